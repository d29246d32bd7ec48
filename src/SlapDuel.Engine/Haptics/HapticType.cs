namespace SlapDuel.Engine.Haptics;

/// <summary>The kinds of effect the haptics package knows.</summary>
public enum HapticType
{
    Selection = 0,
    Success = 1,
    Warning = 2,
    Failure = 3,
    LightImpact = 4,
    MediumImpact = 5,
    HeavyImpact = 6,

    /// <summary>Plays nothing.</summary>
    None = 7,
}
