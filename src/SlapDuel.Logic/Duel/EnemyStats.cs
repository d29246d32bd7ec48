/*
 * Computes both stats afresh on each read, so they follow progress without a refresh.
 */
using SlapDuel.Logic.Gameplay.Increments;
using SlapDuel.Logic.Progress;

namespace SlapDuel.Logic.Duel;

/// <summary>The opponent's stats: the base values raised with the tournament and round.</summary>
public sealed class EnemyStats : IFighterStats
{
    private readonly IDefaultStats defaultStats;
    private readonly IPlayerProgress progress;

    public EnemyStats(IDefaultStats defaultStats, IPlayerProgress progress)
    {
        this.defaultStats = defaultStats;
        this.progress = progress;
    }

    /// <summary>
    /// Tournament 1, round 1 adds 50 + 25 - 75 = 0; odd rounds raise it.
    /// </summary>
    public int GetDamage =>
        defaultStats.Damage + (50 * progress.GetTournament) + (25 * (int)MathF.Ceiling(HalfRound)) - 75;

    /// <summary>
    /// Rounding down makes even rounds raise it: round 2 adds 30.
    /// </summary>
    public int GetHealth =>
        defaultStats.Health + (30 * (int)MathF.Floor(HalfRound)) + (60 * progress.GetTournament) - 60;

    private float HalfRound => (float)progress.GetRound * 0.5f;
}
