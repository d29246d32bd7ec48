namespace SlapDuel.Logic.Tournament;

/// <summary>The arenas and the order in which tournaments use them.</summary>
public interface IFieldsSettings
{
    /// <summary>Arena number n, counted from 1, is entry n - 1.</summary>
    IReadOnlyList<FieldSettings> FieldSettings { get; }

    /// <summary>Arena numbers in tournament order, used cyclically: entry k serves tournament k + 1.</summary>
    IReadOnlyList<int> FieldsAlgorithm { get; }
}
