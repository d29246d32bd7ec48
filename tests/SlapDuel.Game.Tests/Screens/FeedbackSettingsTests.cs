/*
 * Guards the tables for popup text and haptics from two sides. The shipped files must have a
 * record for each landed rating, and altered JSON must stop SettingsLoader.Parse with a
 * SettingsException that names the field. The broken text tables come from TextColours, which
 * starts with a complete table and replaces one list, so the fault under test is the only one
 * present.
 */
using SlapDuel.Logic.Duel;
using SlapDuel.Logic.Settings;
using SlapDuel.Presentation.Feedback;
using SlapDuel.Presentation.UI.Settings;

namespace SlapDuel.Game.Tests.Screens;

public class FeedbackSettingsTests
{
    /// <summary>
    /// Fills the COLOURS marker that the JSON builders below leave in their records; TextColours
    /// does the replacement.
    /// </summary>
    private const string Colours = """{ "color": { "r": 1, "g": 1, "b": 1, "a": 1 }, "shadowColor": { "r": 0, "g": 0, "b": 0, "a": 1 } }""";

    [Fact]
    public void TheShippedTablesCoverEveryLandedRating()
    {
        var colours = UITextColors.Load();
        var haptics = HapticSettings.Load();

        foreach (var rating in RatingRange.LandedRatings)
        {
            Assert.NotNull(RatingRange.Find(colours.DamageColors, rating));
            Assert.NotEmpty(RatingRange.Find(colours.CongrateWordsColors, rating)!.CongratulateWords);
            Assert.NotNull(RatingRange.Find(haptics.Haptics, rating));
        }
    }

    /// <summary>
    /// Each row holds a description for the failure message, the JSON and the field path the
    /// exception must carry. A rating without a record is reported on the whole list, as
    /// damageColors, while a fault inside a record carries its index, as in
    /// congrateWordsColors[0].congratulateWords[1] for the blank second word.
    /// </summary>
    public static TheoryData<string, string, string> BrokenTextColours => new()
    {
        { "Critical has no number colour", TextColours(damage: AllBut("Critical")), "damageColors" },
        { "Fault has no word", TextColours(words: AllBut("Fault")), "congrateWordsColors" },
        { "a word list is empty", TextColours(words: Words("[]")), "congrateWordsColors[0].congratulateWords" },
        { "a word is blank", TextColours(words: Words("[\"Nice\", \" \"]")), "congrateWordsColors[0].congratulateWords[1]" },
        { "a rating by number", TextColours(damage: """[{ "slapPowers": [0], "colorSettings": COLOURS }]"""), "damageColors[0].slapPowers" },
        { "an unknown rating", TextColours(damage: """[{ "slapPowers": ["Mega"], "colorSettings": COLOURS }]"""), "damageColors[0].slapPowers" },
        {
            "a colour out of range",
            TextColours(damage: """[{ "slapPowers": ["Fault", "Weak", "Middle", "Middle2", "High", "Best", "Critical"], "colorSettings": { "color": { "r": 2, "g": 0, "b": 0, "a": 1 }, "shadowColor": { "r": 0, "g": 0, "b": 0, "a": 1 } } }]"""),
            "damageColors[0].colorSettings.color"
        },
    };

    [Theory]
    [MemberData(nameof(BrokenTextColours))]
    public void BrokenTextColoursStopTheLoadNamingTheField(string problem, string json, string field)
    {
        var e = Assert.Throws<SettingsException>(() => SettingsLoader.Parse<UITextColors>(UITextColors.File, json));

        Assert.True(e.Field == field, $"{problem}: named {e.Field}");
        Assert.Equal(UITextColors.File, e.File);
    }

    [Fact]
    public void HapticsMissingARatingStopTheLoad()
    {
        // Critical is the one landed rating left out. The record itself is valid, so the field is
        // the list as a whole and the message has to name the missing rating.
        const string json = """{ "hapticForRanges": [{ "slapPowers": ["Fault", "Weak", "Middle", "Middle2", "High", "Best"], "hapticType": "Success" }] }""";

        var e = Assert.Throws<SettingsException>(() => SettingsLoader.Parse<HapticSettings>(HapticSettings.File, json));

        Assert.Equal("hapticForRanges", e.Field);
        Assert.Contains(nameof(SlapPower.Critical), e.Message);
    }

    /// <summary>
    /// Builds a list with one record that covers the landed ratings except the named one, compared
    /// by enum name. A name that matches no rating leaves the list complete, which is how
    /// TextColours gets its default.
    /// </summary>
    private static string AllBut(string missing)
    {
        var names = new List<string>();
        foreach (var r in RatingRange.LandedRatings)
        {
            if (r.ToString() != missing)
            {
                names.Add($"\"{r}\"");
            }
        }

        return $$"""[{ "slapPowers": [{{string.Join(", ", names)}}], "congratulateWords": ["Hey"], "colorSettings": COLOURS }]""";
    }

    /// <summary>
    /// Takes the JSON text of an array, not a single word, so "[]" gives an empty list. All seven
    /// ratings are covered, which leaves the words as the only possible fault.
    /// </summary>
    private static string Words(string words) =>
        $$"""[{ "slapPowers": ["Fault", "Weak", "Middle", "Middle2", "High", "Best", "Critical"], "congratulateWords": {{words}}, "colorSettings": COLOURS }]""";

    private static string TextColours(string? damage = null, string? words = null)
    {
        var full = AllBut(string.Empty);
        // AllBut writes records that fit the word list, so the words are cut out again for the
        // number list. The search text must match AllBut's output exactly, spaces and leading
        // comma included, or nothing is removed.
        var damageList = (damage ?? full).Replace(", \"congratulateWords\": [\"Hey\"]", string.Empty);
        // The colours go in last, over the joined text, so the marker is filled in default and
        // replaced lists alike.
        return $$"""{ "damageColors": {{damageList}}, "congrateWordsColors": {{words ?? full}} }""".Replace("COLOURS", Colours);
    }
}
