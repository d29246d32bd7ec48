namespace SlapDuel.Logic.Duel;

/// <summary>Damage and health of one side, computed afresh on every read.</summary>
public interface IFighterStats
{
    /// <summary>Damage of a slap at force 1.</summary>
    int GetDamage { get; }

    /// <summary>Maximum health.</summary>
    int GetHealth { get; }
}
