namespace SlapDuel.Logic.Tournament;

/// <summary>A roster of character bodies, referenced by template name, with display names for them.</summary>
public interface IEnemiesSettings
{
    /// <summary>Body template names in roster order.</summary>
    IReadOnlyList<string> Prefabs { get; }

    /// <summary>Names for bodies whose template name does not contain "Female".</summary>
    IReadOnlyList<string> MaleNames { get; }

    /// <summary>Names for bodies whose template name contains "Female".</summary>
    IReadOnlyList<string> FemaleNames { get; }
}
