namespace SlapDuel.Logic.Tournament;

/// <summary>What one round icon shows.</summary>
public enum RoundState
{
    Win = 0,
    Failed = 1,
    NotPassed = 2,
}
