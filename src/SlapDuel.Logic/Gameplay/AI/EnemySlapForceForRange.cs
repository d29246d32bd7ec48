namespace SlapDuel.Logic.Gameplay.AI;

/// <summary>One force range and its relative weight.</summary>
public sealed record EnemySlapForceForRange(float Min, float Max, float Chance);
