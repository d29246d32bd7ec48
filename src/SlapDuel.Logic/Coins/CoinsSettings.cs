/*
 * Holds the five round reward numbers, loads them from their JSON file through SettingsLoader, and
 * reports negative values to a validator under their JSON-style field names.
 */
using System.Text.Json.Serialization.Metadata;
using SlapDuel.Logic.Settings;

namespace SlapDuel.Logic.Coins;

/// <summary>The round rewards, from "CoinsSettings.json".</summary>
public sealed record CoinsSettings(
    int DefaultForRound,
    int IncreasePerTournamentForRound,
    int IncreasePerRound,
    int IncreasePerTournament,
    int DefaultForTournament) : ICoinsSettings, ISettingsFile<CoinsSettings>
{
    public const string File = "CoinsSettings.json";

    /// <summary>
    /// Being an explicit static interface member, this is reached through a type parameter
    /// constrained to ISettingsFile, not through CoinsSettings itself.
    /// </summary>
    static JsonTypeInfo<CoinsSettings> ISettingsFile<CoinsSettings>.JsonInfo() => LogicSettingsJson.Default.CoinsSettings;

    public static CoinsSettings Load() => SettingsLoader.Load<CoinsSettings>(File);

    public void Validate(SettingsValidator validator)
    {
        // A negative number could make a won round cost coins.
        RequireNotNegative(validator, DefaultForRound, "defaultForRound");
        RequireNotNegative(validator, IncreasePerTournamentForRound, "increasePerTournamentForRound");
        RequireNotNegative(validator, IncreasePerRound, "increasePerRound");
        RequireNotNegative(validator, IncreasePerTournament, "increasePerTournament");
        RequireNotNegative(validator, DefaultForTournament, "defaultForTournament");
    }

    /// <summary>
    /// Zero passes, which switches that part off. A value of -5 is reported as "must be 0 or more,
    /// is -5".
    /// </summary>
    private static void RequireNotNegative(SettingsValidator validator, int value, string field) =>
        validator.Require(value >= 0, field, $"must be 0 or more, is {value}");
}
