/*
 * Loads the list that ties slap ratings to haptic effects and checks it. Load names the file,
 * JsonInfo supplies the generated reader for its type, and Validate reports rule breaches through
 * the validator.
 */
using System.Text.Json.Serialization.Metadata;
using SlapDuel.Logic.Settings;
using SlapDuel.Presentation.Feedback;

namespace SlapDuel.Presentation.UI.Settings;

/// <summary>The haptic effect of each rating, from "HapticSettings.json".</summary>
public sealed record HapticSettings(IReadOnlyList<HapticForRange> HapticForRanges) : IHapticSettings, ISettingsFile<HapticSettings>
{
    public const string File = "HapticSettings.json";

    static JsonTypeInfo<HapticSettings> ISettingsFile<HapticSettings>.JsonInfo() => PresentationSettingsJson.Default.HapticSettings;

    public IReadOnlyList<HapticForRange> Haptics => HapticForRanges;

    public static HapticSettings Load() => SettingsLoader.Load<HapticSettings>(File);

    public void Validate(SettingsValidator validator)
    {
        // Every landed slap of either fighter asks for its effect.
        RatingRange.RequireCovers(validator, HapticForRanges, "hapticForRanges", RatingRange.LandedRatings);
        for (var i = 0; i < HapticForRanges.Count; i++)
        {
            // JsonStringEnumConverter accepts integers as well as names by default, so a number
            // that matches no member can get through reading and has to be caught here.
            var type = HapticForRanges[i].HapticType;
            validator.Require(Enum.IsDefined(type), $"hapticForRanges[{i}].hapticType", $"is no haptic effect: {type}");
        }
    }
}
