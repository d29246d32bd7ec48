namespace SlapDuel.Logic.Gameplay.AI;

/// <summary>The force ranges of one round, in the order the draw walks them.</summary>
public sealed record EnemySlapForceForRound(IReadOnlyList<EnemySlapForceForRange> SlapForceChances);
