namespace SlapDuel.Logic.Duel;

/// <summary>Carries one slap from its force to its outcome.</summary>
public interface ISlapResolver
{
    /// <summary>One-shot: (fight over, attacker won), raised once per slap, after which the resolver holds no listener.</summary>
    event Action<bool, bool> OnResolved;

    void Slap(float force);
}
