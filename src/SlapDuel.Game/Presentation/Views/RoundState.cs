namespace SlapDuel.UI;

/// <summary>What one round icon shows.</summary>
public enum RoundState
{
    Win = 0,
    Failed = 1,
    NotPassed = 2,
}
