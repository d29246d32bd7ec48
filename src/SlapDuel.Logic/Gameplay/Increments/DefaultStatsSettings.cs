/*
 * Loads the base health and damage from JSON and, through Validate, requires both to be above 0.
 */
using System.Text.Json.Serialization.Metadata;
using SlapDuel.Logic.Settings;

namespace SlapDuel.Logic.Gameplay.Increments;

/// <summary>The base stats of both fighters, from "DefaultStatsSettings.json".</summary>
public sealed record DefaultStatsSettings(int Health, int Damage, int OfflineCoins) : IDefaultStats, ISettingsFile<DefaultStatsSettings>
{
    public const string File = "DefaultStatsSettings.json";

    static JsonTypeInfo<DefaultStatsSettings> ISettingsFile<DefaultStatsSettings>.JsonInfo() => LogicSettingsJson.Default.DefaultStatsSettings;

    public static DefaultStatsSettings Load() => SettingsLoader.Load<DefaultStatsSettings>(File);

    public void Validate(SettingsValidator validator)
    {
        // Every health bar divides by the maximum health.
        validator.Require(Health > 0, "health", $"must be above 0, is {Health}");
        // UserStats adds 25 per power level to this base, so at level 0 it is the user's whole
        // damage at force 1.
        validator.Require(Damage > 0, "damage", $"must be above 0, is {Damage}");
    }
}
