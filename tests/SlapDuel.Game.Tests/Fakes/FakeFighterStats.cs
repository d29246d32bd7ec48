/*
 * Holds a fighter's damage and health as plain values that a test may change between reads.
 */
using SlapDuel.Logic.Duel;

namespace SlapDuel.Game.Tests.Fakes;

public sealed class FakeFighterStats : IFighterStats
{
    public FakeFighterStats(int damage = 25, int health = 100)
    {
        GetDamage = damage;
        GetHealth = health;
    }

    public int GetDamage { get; set; }

    public int GetHealth { get; set; }
}
