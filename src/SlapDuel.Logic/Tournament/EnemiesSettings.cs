using System.Text.Json.Serialization.Metadata;
using SlapDuel.Logic.Settings;

namespace SlapDuel.Logic.Tournament;

/// <summary>
/// A character roster. The opponents' roster comes from "EnemiesSettings.json", the player's from
/// "CharactersSettings.json"; each has its own load, since each is drawn from by its own rules.
/// </summary>
public sealed record EnemiesSettings(IReadOnlyList<string> Prefabs, IReadOnlyList<string> MaleNames, IReadOnlyList<string> FemaleNames)
    : IEnemiesSettings, ISettingsFile<EnemiesSettings>
{
    public const string EnemiesFile = "EnemiesSettings.json";
    public const string CharactersFile = "CharactersSettings.json";

    static JsonTypeInfo<EnemiesSettings> ISettingsFile<EnemiesSettings>.JsonInfo() => LogicSettingsJson.Default.EnemiesSettings;

    public static EnemiesSettings LoadEnemies() => SettingsLoader.Load<EnemiesSettings>(EnemiesFile).CheckedAsEnemies(EnemiesFile);

    public static EnemiesSettings LoadCharacters() => SettingsLoader.Load<EnemiesSettings>(CharactersFile).CheckedAsCharacters(CharactersFile);

    /// <summary>The opponents' roster: every round draws a body and a name from it.</summary>
    public EnemiesSettings CheckedAsEnemies(string file)
    {
        var validator = new SettingsValidator(file);
        validator.Require(Prefabs.Count >= 1, "prefabs", "needs at least one body");
        validator.Require(MaleNames.Count >= 1, "maleNames", "needs at least one name");
        validator.Require(FemaleNames.Count >= 1, "femaleNames", "needs at least one name");
        return this;
    }

    /// <summary>The player's roster: a re-roll needs another body to move to.</summary>
    public EnemiesSettings CheckedAsCharacters(string file)
    {
        new SettingsValidator(file).Require(Prefabs.Count >= 2, "prefabs", $"needs at least two bodies, holds {Prefabs.Count}");
        return this;
    }

    public void Validate(SettingsValidator validator)
    {
        RequireNamed(validator, Prefabs, "prefabs");
        RequireNamed(validator, MaleNames, "maleNames");
        RequireNamed(validator, FemaleNames, "femaleNames");
    }

    private static void RequireNamed(SettingsValidator validator, IReadOnlyList<string> entries, string field)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            validator.Require(!string.IsNullOrWhiteSpace(entries[i]), $"{field}[{i}]", "must not be empty");
        }
    }
}
