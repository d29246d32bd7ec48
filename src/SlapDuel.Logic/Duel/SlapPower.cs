namespace SlapDuel.Logic.Duel;

/// <summary>Rating of one slap.</summary>
public enum SlapPower
{
    /// <summary>A foul slap: counts a fault against the attacker but still deals damage.</summary>
    Fault = 0,
    Weak = 1,
    Middle = 2,
    Middle2 = 3,
    High = 4,

    /// <summary>The top band an evaluator gives.</summary>
    Best = 5,

    /// <summary>Never given by an evaluator: a fighter's second Best in a row of its own slaps.</summary>
    Critical = 6,

    /// <summary>No earlier rating remembered; never shown.</summary>
    None = 7,
}
