namespace SlapDuel.Engine.Animation;

/// <summary>The current state of an animator and how far it has played.</summary>
public readonly record struct AnimatorStateInfo(string Name, int FullPathHash, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
