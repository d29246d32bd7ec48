/*
 * Loads and checks the colours and words that the popups use, by slap rating. Validate first asks
 * that both lists cover the landed ratings, then walks the records, handing each colour pair to
 * RequireColours. Field paths are built with indexes, so a message points at the exact entry in
 * the file.
 */
using System.Text.Json.Serialization.Metadata;
using SlapDuel.Engine.Math;
using SlapDuel.Logic.Settings;
using SlapDuel.Presentation.Feedback;

namespace SlapDuel.Presentation.UI.Settings;

/// <summary>The damage numbers' colours and the praise words, from "UITextColors.json".</summary>
public sealed record UITextColors(IReadOnlyList<ColorForRange> DamageColors, IReadOnlyList<ColorWordForRange> CongrateWordsColors)
    : IUITextColors, ISettingsFile<UITextColors>
{
    public const string File = "UITextColors.json";

    static JsonTypeInfo<UITextColors> ISettingsFile<UITextColors>.JsonInfo() => PresentationSettingsJson.Default.UITextColors;

    public static UITextColors Load() => SettingsLoader.Load<UITextColors>(File);

    public void Validate(SettingsValidator validator)
    {
        // Every landed slap shows a number, and each of the player's slaps a word, Fault included.
        RatingRange.RequireCovers(validator, DamageColors, "damageColors", RatingRange.LandedRatings);
        RatingRange.RequireCovers(validator, CongrateWordsColors, "congrateWordsColors", RatingRange.LandedRatings);
        for (var i = 0; i < DamageColors.Count; i++)
        {
            RequireColours(validator, $"damageColors[{i}].colorSettings", DamageColors[i].ColorSettings);
        }

        for (var i = 0; i < CongrateWordsColors.Count; i++)
        {
            var record = CongrateWordsColors[i];
            // For the third record this gives "congrateWordsColors[2]", and its second word is
            // reported as "congrateWordsColors[2].congratulateWords[1]".
            var field = $"congrateWordsColors[{i}]";
            // An empty list needs its own check, since the loop below would run zero times and
            // report nothing.
            validator.Require(record.CongratulateWords.Count > 0, field + ".congratulateWords", "needs at least one word");
            for (var j = 0; j < record.CongratulateWords.Count; j++)
            {
                validator.Require(
                    !string.IsNullOrWhiteSpace(record.CongratulateWords[j]),
                    $"{field}.congratulateWords[{j}]",
                    "must not be empty");
            }

            RequireColours(validator, field + ".colorSettings", record.ColorSettings);
        }
    }

    /// <summary>
    /// Checks text and shadow separately, so a bad shadow is reported under its own field name.
    /// </summary>
    private static void RequireColours(SettingsValidator validator, string field, ColorSettings colours)
    {
        RequireColour(validator, field + ".color", colours.Color);
        RequireColour(validator, field + ".shadowColor", colours.ShadowColor);
    }

    private static void RequireColour(SettingsValidator validator, string field, Colour c) =>
        validator.Require(
            InUnitRange(c.R) && InUnitRange(c.G) && InUnitRange(c.B) && InUnitRange(c.A),
            field,
            $"each of r, g, b and a must lie within 0 to 1, is ({c.R}, {c.G}, {c.B}, {c.A})");

    /// <summary>
    /// Both ends are allowed, and NaN fails since it compares false with everything.
    /// </summary>
    private static bool InUnitRange(float v) => v is >= 0f and <= 1f;
}
