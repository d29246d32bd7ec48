/*
 * Holds the arena list and the order in which tournaments visit it. Load goes through
 * SettingsLoader, which calls Validate after parsing, so a broken rule ends the load with a
 * SettingsException. FieldSwitcher relies on both lists being non-empty and on the order using
 * arena numbers that start at 1.
 */
using System.Text.Json.Serialization.Metadata;
using SlapDuel.Logic.Settings;

namespace SlapDuel.Logic.Tournament;

/// <summary>The arenas and their order, from "FieldsSettings.json".</summary>
public sealed record FieldsSettings(IReadOnlyList<FieldSettings> FieldSettings, IReadOnlyList<int> FieldsAlgorithm)
    : IFieldsSettings, ISettingsFile<FieldsSettings>
{
    public const string File = "FieldsSettings.json";

    static JsonTypeInfo<FieldsSettings> ISettingsFile<FieldsSettings>.JsonInfo() => LogicSettingsJson.Default.FieldsSettings;

    public static FieldsSettings Load() => SettingsLoader.Load<FieldsSettings>(File);

    public void Validate(SettingsValidator validator)
    {
        validator.Require(FieldSettings.Count >= 1, "fieldSettings", "needs at least one arena");
        for (var i = 0; i < FieldSettings.Count; i++)
        {
            ValidateField(validator, $"fieldSettings[{i}]", FieldSettings[i]);
        }

        // An empty order would make FieldSwitcher divide by zero when it wraps the tournament
        // number.
        validator.Require(FieldsAlgorithm.Count >= 1, "fieldsAlgorithm", "needs at least one arena number");
        for (var i = 0; i < FieldsAlgorithm.Count; i++)
        {
            var number = FieldsAlgorithm[i];
            // With 3 arenas, the order 1, 3, 4 fails at fieldsAlgorithm[2]; repeats are allowed.
            validator.Require(
                number >= 1 && number <= FieldSettings.Count,
                $"fieldsAlgorithm[{i}]",
                $"must name an arena from 1 to {FieldSettings.Count}, is {number}");
        }
    }

    /// <summary>
    /// The field argument is a path prefix, so an error names its exact place, such as
    /// fieldSettings[2].fogColor.
    /// </summary>
    private static void ValidateField(SettingsValidator validator, string field, FieldSettings settings)
    {
        validator.Require(!string.IsNullOrWhiteSpace(settings.FieldPrefub), field + ".fieldPrefub", "must name a template");
        validator.Require(!string.IsNullOrWhiteSpace(settings.SkyboxMaterial), field + ".skyboxMaterial", "must name a sky");
        var c = settings.FogColor;
        validator.Require(
            IsUnit(c.R) && IsUnit(c.G) && IsUnit(c.B) && IsUnit(c.A),
            field + ".fogColor",
            "every component must lie within 0 to 1");
        // Equal distances pass. The finite checks stop infinities, which the comparison alone
        // could let through.
        validator.Require(
            float.IsFinite(settings.StartFog) && float.IsFinite(settings.EndFog) && settings.StartFog <= settings.EndFog,
            field + ".startFog",
            $"must be a distance no further than endFog {settings.EndFog}, is {settings.StartFog}");
    }

    /// <summary>
    /// NaN fails both comparisons, so it is rejected too.
    /// </summary>
    private static bool IsUnit(float value) => value is >= 0f and <= 1f;
}
