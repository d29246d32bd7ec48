namespace SlapDuel.Logic.Gameplay.AI;

/// <summary>The opponent's weighted force ranges, one entry per round of a tournament.</summary>
public interface IEnemySlapForceConfig
{
    /// <summary>Entry 0 for round 1 up to entry 3 for round 4.</summary>
    IReadOnlyList<EnemySlapForceForRound> SlapForceForRound { get; }
}
