namespace SlapDuel.Presentation.Animations;

/// <summary>Which body states the fighters play, by rating.</summary>
public interface IAnimationConfig
{
    IReadOnlyList<AnimationForRange> SlapAnimations { get; }

    IReadOnlyList<AnimationForRange> GetDamageAnimations { get; }

    IReadOnlyList<AnimationForRange> KilledAnimations { get; }

    IReadOnlyList<string> WinAnimations { get; }
}
