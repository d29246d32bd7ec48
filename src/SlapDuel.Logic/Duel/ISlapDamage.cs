namespace SlapDuel.Logic.Duel;

/// <summary>What a slap would do now: the damage the hit would deal at a force, rated as the hit would rate it.</summary>
public interface ISlapDamage
{
    int DamageAt(float force);
}
