/*
 * Loads the opponent's weighted force ranges from JSON and checks them. Validate first checks the
 * number of rounds, then passes each round to ValidateRound, which checks every range and the
 * round's total usability. Failures carry the JSON path of the value, such as
 * slapForceForRound[2].slapForceChances[0].min.
 */
using System.Text.Json.Serialization.Metadata;
using SlapDuel.Logic.Settings;

namespace SlapDuel.Logic.Gameplay.AI;

/// <summary>The opponent's force chances per round, from "EnemySlapForceConfig.json".</summary>
public sealed record EnemySlapForceConfig(IReadOnlyList<EnemySlapForceForRound> SlapForceForRound) : IEnemySlapForceConfig, ISettingsFile<EnemySlapForceConfig>
{
    public const string File = "EnemySlapForceConfig.json";

    static JsonTypeInfo<EnemySlapForceConfig> ISettingsFile<EnemySlapForceConfig>.JsonInfo() => LogicSettingsJson.Default.EnemySlapForceConfig;

    private const int RoundsPerTournament = 4;

    public static EnemySlapForceConfig Load() => SettingsLoader.Load<EnemySlapForceConfig>(File);

    public void Validate(SettingsValidator validator)
    {
        validator.Require(
            SlapForceForRound.Count == RoundsPerTournament,
            "slapForceForRound",
            $"must hold exactly {RoundsPerTournament} entries, one per round, holds {SlapForceForRound.Count}");

        // Runs to the actual count, not to four, so a list of the wrong length is never indexed
        // past its end.
        for (var round = 0; round < SlapForceForRound.Count; round++)
        {
            ValidateRound(validator, $"slapForceForRound[{round}].slapForceChances", SlapForceForRound[round].SlapForceChances);
        }
    }

    private static void ValidateRound(SettingsValidator validator, string field, IReadOnlyList<EnemySlapForceForRange> ranges)
    {
        // Stays false for an empty list as well, so a round without ranges fails the last check.
        var anyWeight = false;
        for (var i = 0; i < ranges.Count; i++)
        {
            var range = ranges[i];
            var at = $"{field}[{i}]";
            validator.Require(range.Min is >= 0f and <= 1f, at + ".min", $"must lie within 0 to 1, is {range.Min}");
            validator.Require(range.Max is >= 0f and <= 1f, at + ".max", $"must lie within 0 to 1, is {range.Max}");
            validator.Require(range.Min <= range.Max, at + ".min", $"must not exceed max {range.Max}, is {range.Min}");
            // Chances are relative weights and need not add up to 1; NaN fails the comparison and
            // infinity fails IsFinite.
            validator.Require(range.Chance >= 0f && float.IsFinite(range.Chance), at + ".chance", $"must be 0 or more, is {range.Chance}");
            // A single range may have chance 0: weights 0, 0 and 3 pass, while 0 and 0 fail.
            anyWeight |= range.Chance > 0f;
        }

        validator.Require(anyWeight, field, "needs at least one range with a chance above 0");
    }
}
