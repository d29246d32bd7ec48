/*
 * Runs the embedded settings files through the same parsing and checks, first as shipped and then
 * damaged in many ways. Parsers maps a file name to the function that loads it, and its keys feed
 * the theories, so a file added there is covered by the general tests at once. Rejected is the
 * common path for bad text: it expects a SettingsException that names the file, and hands it back
 * so the test can check the field. For single broken fields, Shipped supplies the good JSON and
 * Set changes one place in it, so that the change is the only reason to fail.
 */
using System.Text.Json.Nodes;
using SlapDuel.Content.Clips;
using SlapDuel.Logic.Coins;
using SlapDuel.Logic.Gameplay.AI;
using SlapDuel.Logic.Gameplay.Increments;
using SlapDuel.Logic.Settings;
using SlapDuel.Logic.Tournament;
using SlapDuel.Presentation.Animations;
using SlapDuel.Presentation.UI.Settings;
using SlapDuel.Services.Config;

namespace SlapDuel.Game.Tests.Reliability;

/// <summary>Every settings asset, missing, empty, malformed or out of range, stops start-up with its file and field named.</summary>
public class SettingsAssetTests
{
    /// <summary>
    /// Each function takes the file name, used in error messages, and the JSON text. Most files
    /// need only SettingsLoader.Parse. The animation and camera files are also checked against the
    /// states of their controller, which is how a misspelled name such as 'SlapTypo' is caught.
    /// Characters and enemies share the EnemiesSettings type but have separate checks, so their
    /// entries must not be swapped.
    /// </summary>
    private static readonly Dictionary<string, Func<string, string, object>> Parsers = new()
    {
        [AnimationConfig.File] = static (file, json) => Checked(SettingsLoader.Parse<AnimationConfig>(file, json), c => c.RequireStates(new SettingsValidator(file), BodyClips.Controller)),
        [CameraHitSettings.File] = static (file, json) => Checked(SettingsLoader.Parse<CameraHitSettings>(file, json), c => c.RequireStates(new SettingsValidator(file), CameraClips.Controller)),
        [CharactersFile] = static (file, json) => SettingsLoader.Parse<EnemiesSettings>(file, json).CheckedAsCharacters(file),
        [CoinsSettings.File] = static (file, json) => SettingsLoader.Parse<CoinsSettings>(file, json),
        [DefaultStatsSettings.File] = static (file, json) => SettingsLoader.Parse<DefaultStatsSettings>(file, json),
        [EnemiesFile] = static (file, json) => SettingsLoader.Parse<EnemiesSettings>(file, json).CheckedAsEnemies(file),
        [EnemySlapForceConfig.File] = static (file, json) => SettingsLoader.Parse<EnemySlapForceConfig>(file, json),
        [FieldsSettings.File] = static (file, json) => SettingsLoader.Parse<FieldsSettings>(file, json),
        [HapticSettings.File] = static (file, json) => SettingsLoader.Parse<HapticSettings>(file, json),
        [ServicesSettings.File] = static (file, json) => SettingsLoader.Parse<ServicesSettings>(file, json),
        [UITextColors.File] = static (file, json) => SettingsLoader.Parse<UITextColors>(file, json),
    };

    private const string CharactersFile = EnemiesSettings.CharactersFile;
    private const string EnemiesFile = EnemiesSettings.EnemiesFile;

    /// <summary>
    /// The rows come from the keys of Parsers, so the theories and the table cannot drift apart.
    /// </summary>
    public static TheoryData<string> Assets => new(Parsers.Keys);

    /// <summary>
    /// Compares the table with the resources embedded in the SettingsLoader assembly, in both
    /// directions: a shipped file without a parser fails, and so does a parser whose file is no
    /// longer shipped. Without it, a new asset would go untested unnoticed.
    /// </summary>
    [Fact]
    public void EveryShippedAssetHasAParserHere()
    {
        // Resource names carry the prefix "Settings.", which is cut off to get the file name. Both
        // lists are sorted because neither the manifest nor the dictionary promises an order.
        var shipped = typeof(SettingsLoader).Assembly.GetManifestResourceNames()
            .Where(static n => n.StartsWith("Settings.", StringComparison.Ordinal))
            .Select(static n => n["Settings.".Length..])
            .Order()
            .ToArray();

        Assert.Equal(shipped, Parsers.Keys.Order().ToArray());
    }

    [Theory]
    [MemberData(nameof(Assets))]
    public void TheShippedAssetLoads(string file)
    {
        Assert.NotNull(Parsers[file](file, Shipped(file)));
    }

    [Theory]
    [MemberData(nameof(Assets))]
    public void AMissingAssetNamesItsFile(string file)
    {
        var missing = "Missing" + file;

        // CoinsSettings serves as the type for each row; only the file name varies, and no
        // resource has the name with "Missing" in front.
        var error = Assert.Throws<SettingsException>(() => SettingsLoader.Load<CoinsSettings>(missing));

        Assert.Equal(missing, error.File);
        Assert.Contains(missing, error.Message);
    }

    [Theory]
    [MemberData(nameof(Assets))]
    public void AnEmptyOrBlankAssetNamesItsFile(string file)
    {
        // The text null is valid JSON but holds no settings object, so it must be refused like
        // blank text. There is no field to blame, hence the root marker in the message.
        foreach (var text in new[] { "", "   \n", "null" })
        {
            var error = Rejected(file, text);

            Assert.Contains("(root)", error.Message);
        }
    }

    [Theory]
    [MemberData(nameof(Assets))]
    public void AMalformedAssetNamesItsFile(string file)
    {
        var shipped = Shipped(file);

        // Four kinds of damage: the file cut at half its length, colons turned into equals signs,
        // a web page in place of JSON, and valid JSON with an array at the root. Where parsing
        // stops differs from file to file, so only a non-blank field is asked for.
        foreach (var text in new[] { shipped[..(shipped.Length / 2)], shipped.Replace(":", "=", StringComparison.Ordinal), "<html>503</html>", "[1, 2, 3]" })
        {
            var error = Rejected(file, text);

            Assert.False(string.IsNullOrWhiteSpace(error.Field));
        }
    }

    // Each row breaks one field of the shipped file (a null value removes it; an index one past the end adds an entry);
    // the load must stop naming that field and, where given, saying what is wrong with it.
    [Theory]
    [InlineData(AnimationConfig.File, "slapAnimations[5].slapPowers", """["High"]""", "slapAnimations", "rating Best")]
    [InlineData(AnimationConfig.File, "getDamageAnimations[6].slapPowers", """["Best"]""", "getDamageAnimations", "rating Critical")]
    [InlineData(AnimationConfig.File, "winAnimations", "[]", "winAnimations")]
    [InlineData(AnimationConfig.File, "slapAnimations[1].animationName", "\"SlapWeak, SlapBest\"", "slapAnimations[1].animationName", "without spaces")]
    [InlineData(AnimationConfig.File, "slapAnimations[1].animationName", "\"SlapWeak,,SlapBest\"", "slapAnimations[1].animationName", "without spaces")]
    [InlineData(AnimationConfig.File, "getDamageAnimations[1].animationName", "\" HitWeak\"", "getDamageAnimations[1].animationName", "without spaces")]
    [InlineData(AnimationConfig.File, "slapAnimations[1].animationName", "\"SlapWeak,SlapTypo\"", "slapAnimations[1].animationName", "'SlapTypo'")]
    [InlineData(CameraHitSettings.File, "cameraHitForRanges[0].animationName", "\" ShakeLight\"", "cameraHitForRanges[0].animationName", "without spaces")]
    [InlineData(CameraHitSettings.File, "cameraHitForRanges[0].animationName", "\"ShakeLite\"", "cameraHitForRanges[0].animationName", "'ShakeLite'")]
    [InlineData(CameraHitSettings.File, "cameraHitForRanges[3].slapPowers", """["Best"]""", "cameraHitForRanges", "rating Critical")]
    [InlineData(CharactersFile, "prefabs", """["PlayerMale"]""", "prefabs")]
    [InlineData(CharactersFile, "prefabs[1]", "\" \"", "prefabs[1]")]
    [InlineData(CoinsSettings.File, "defaultForRound", "-1", "defaultForRound")]
    [InlineData(CoinsSettings.File, "increasePerTournamentForRound", "-1", "increasePerTournamentForRound")]
    [InlineData(CoinsSettings.File, "increasePerRound", "-1", "increasePerRound")]
    [InlineData(CoinsSettings.File, "increasePerTournament", "-5", "increasePerTournament")]
    [InlineData(CoinsSettings.File, "defaultForTournament", "-1", "defaultForTournament")]
    [InlineData(CoinsSettings.File, "defaultForTournament", "\"300\"", "defaultForTournament")]
    [InlineData(CoinsSettings.File, "defaultForTournament", null, "(root)", "'defaultForTournament'")]
    [InlineData(DefaultStatsSettings.File, "health", "0", "health")]
    [InlineData(DefaultStatsSettings.File, "health", "-5", "health")]
    [InlineData(DefaultStatsSettings.File, "health", "\"lots\"", "health")]
    [InlineData(DefaultStatsSettings.File, "damage", "0", "damage")]
    [InlineData(DefaultStatsSettings.File, "damage", "3000000000", "damage")]
    [InlineData(DefaultStatsSettings.File, "damage", null, "(root)", "'damage'")]
    [InlineData(DefaultStatsSettings.File, "helth", "3", "helth")]
    [InlineData(EnemiesFile, "prefabs", "[]", "prefabs")]
    [InlineData(EnemiesFile, "prefabs", "null", "prefabs")]
    [InlineData(EnemiesFile, "prefabs[1]", "\"\"", "prefabs[1]")]
    [InlineData(EnemiesFile, "maleNames", "[]", "maleNames")]
    [InlineData(EnemiesFile, "femaleNames", "[]", "femaleNames")]
    [InlineData(EnemySlapForceConfig.File, "slapForceForRound[3]", null, "slapForceForRound")]
    [InlineData(EnemySlapForceConfig.File, "slapForceForRound[4]", """{ "slapForceChances": [{ "min": 0.2, "max": 0.5, "chance": 1 }] }""", "slapForceForRound")]
    [InlineData(EnemySlapForceConfig.File, "slapForceForRound[0].slapForceChances", "[]", "slapForceForRound[0].slapForceChances")]
    [InlineData(EnemySlapForceConfig.File, "slapForceForRound[0].slapForceChances", """[{ "min": 0.2, "max": 0.5, "chance": 0 }]""", "slapForceForRound[0].slapForceChances")]
    [InlineData(EnemySlapForceConfig.File, "slapForceForRound[3].slapForceChances[0].min", "-0.1", "slapForceForRound[3].slapForceChances[0].min")]
    [InlineData(EnemySlapForceConfig.File, "slapForceForRound[1].slapForceChances[0].min", "0.6", "slapForceForRound[1].slapForceChances[0].min")]
    [InlineData(EnemySlapForceConfig.File, "slapForceForRound[1].slapForceChances[2].max", "1.5", "slapForceForRound[1].slapForceChances[2].max")]
    [InlineData(EnemySlapForceConfig.File, "slapForceForRound[3].slapForceChances[0].chance", "-0.5", "slapForceForRound[3].slapForceChances[0].chance")]
    [InlineData(FieldsSettings.File, "fieldsAlgorithm", "[]", "fieldsAlgorithm")]
    [InlineData(FieldsSettings.File, "fieldsAlgorithm[0]", "0", "fieldsAlgorithm[0]")]
    [InlineData(FieldsSettings.File, "fieldsAlgorithm[1]", "4", "fieldsAlgorithm[1]")]
    [InlineData(FieldsSettings.File, "fieldSettings[0].fogColor.g", "2", "fieldSettings[0].fogColor")]
    [InlineData(FieldsSettings.File, "fieldSettings[2].startFog", "500", "fieldSettings[2].startFog")]
    [InlineData(HapticSettings.File, "hapticForRanges[0].hapticType", "\"Explode\"", "hapticForRanges[0].hapticType")]
    [InlineData(HapticSettings.File, "hapticForRanges[4].hapticType", "42", "hapticForRanges[4].hapticType")]
    [InlineData(HapticSettings.File, "hapticForRanges[4].slapPowers", """["Weak"]""", "hapticForRanges", "rating Critical")]
    [InlineData(ServicesSettings.File, "configurationAddress", "\"ftp://127.0.0.1/vesk/brindle.txt\"", "configurationAddress")]
    [InlineData(ServicesSettings.File, "probeAddress", "\"home\"", "probeAddress")]
    [InlineData(ServicesSettings.File, "probeTimeoutMilliseconds", "0", "probeTimeoutMilliseconds")]
    [InlineData(ServicesSettings.File, "downloadMaxBytes", "0", "downloadMaxBytes")]
    [InlineData(ServicesSettings.File, "adNetwork.rewardedVideoSeconds", "0", "adNetwork.rewardedVideoSeconds")]
    [InlineData(UITextColors.File, "damageColors[6].slapPowers", """["Best"]""", "damageColors", "rating Critical")]
    [InlineData(UITextColors.File, "damageColors[0].slapPowers", "[0]", "damageColors[0].slapPowers")]
    [InlineData(UITextColors.File, "damageColors[0].slapPowers", """["Mega"]""", "damageColors[0].slapPowers")]
    [InlineData(UITextColors.File, "damageColors[2].colorSettings.color.r", "1.5", "damageColors[2].colorSettings.color")]
    [InlineData(UITextColors.File, "congrateWordsColors[0].slapPowers", """["Weak"]""", "congrateWordsColors", "rating Fault")]
    [InlineData(UITextColors.File, "congrateWordsColors[5].congratulateWords", "[]", "congrateWordsColors[5].congratulateWords")]
    [InlineData(UITextColors.File, "congrateWordsColors[0].congratulateWords[1]", "\" \"", "congrateWordsColors[0].congratulateWords[1]")]
    public void ABrokenFieldStopsTheLoadNamingItsFileAndField(string file, string path, string? value, string field, string says = "")
    {
        // The tree is parsed anew for each row, so an edit cannot leak into another. For example,
        // giving slapAnimations[5] only the rating High leaves Best without an entry, and the
        // error must name the whole slapAnimations list, not the entry that was edited.
        var json = JsonNode.Parse(Shipped(file))!;
        // JsonNode.Parse returns a null reference for the text "null", the same value a removal
        // passes. The remove flag keeps them apart: the prefabs row with "null" stores a JSON
        // null, while a row with a C# null deletes the field.
        Set(json, path, value is null ? null : JsonNode.Parse(value), remove: value is null);

        var error = Rejected(file, json.ToJsonString());

        // The field must match exactly. A removed property is reported at its parent, so deleting
        // damage from the top level names (root), and the message carries 'damage'.
        Assert.True(error.Field == field, $"named {error.Field}: {error.Message}");
        Assert.Contains(says, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Hands the settings back after the check so that a parser can stay a single expression; an
    /// exception from the check passes straight through to the caller.
    /// </summary>
    private static T Checked<T>(T settings, Action<T> check)
    {
        check(settings);
        return settings;
    }

    /// <summary>
    /// Assert.Throws accepts exactly SettingsException, not a type derived from it or another
    /// exception, so a raw JSON error that escapes the loader fails the test. The file must appear
    /// both in the File property and in the message text.
    /// </summary>
    private static SettingsException Rejected(string file, string text)
    {
        var error = Assert.Throws<SettingsException>(() => Parsers[file](file, text));
        Assert.Equal(file, error.File);
        Assert.Contains(file, error.Message);
        return error;
    }

    /// <summary>
    /// The name is given without the resource prefix. GetManifestResourceStream returns null for an
    /// unknown name, and the StreamReader constructor then throws.
    /// </summary>
    private static string Shipped(string file)
    {
        using var stream = typeof(SettingsLoader).Assembly.GetManifestResourceStream("Settings." + file)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Sets or removes the value at a dotted path with list indices ("a.b[2].c"); an index one past the end appends.</summary>
    private static void Set(JsonNode root, string path, JsonNode? value, bool remove)
    {
        // A dot is put before each bracket so that one split yields names and indices alike:
        // "a.b[2].c" becomes "a.b.[2].c" and then a, b, [2], c. A path must begin with a property
        // name, since a leading bracket would give an empty first step.
        var steps = path.Replace("[", ".[", StringComparison.Ordinal).Split('.');
        var node = root;
        for (var i = 0; i < steps.Length; i++)
        {
            var step = steps[i];
            var last = i == steps.Length - 1;
            if (step.StartsWith('['))
            {
                // Drops the brackets, so "[12]" gives 12.
                var index = int.Parse(step[1..^1], System.Globalization.CultureInfo.InvariantCulture);
                var array = node.AsArray();
                if (!last)
                {
                    // Steps before the last must already exist: an index out of range throws here,
                    // and a null node throws at the next step. Only the last step may create
                    // something.
                    node = array[index]!;
                }
                else if (remove)
                {
                    // Later entries move down by one, which is how a row makes a list one entry
                    // too short.
                    array.RemoveAt(index);
                }
                else if (index == array.Count)
                {
                    // The indexer cannot write at Count, so appending needs its own branch: on a
                    // list of four, index 4 adds a fifth entry and index 5 throws in the branch
                    // below.
                    array.Add(value);
                }
                else
                {
                    array[index] = value;
                }
            }
            else
            {
                var obj = node.AsObject();
                if (!last)
                {
                    node = obj[step]!;
                }
                else if (remove)
                {
                    // Removing a name that is absent does nothing and raises no error. A
                    // misspelled path would leave the JSON intact, and the test would then fail in
                    // Rejected because the load succeeds.
                    obj.Remove(step);
                }
                else
                {
                    // Assigning replaces the property or adds it when absent. The helth row relies
                    // on the second case to prove that an unknown field is refused.
                    obj[step] = value;
                }
            }
        }
    }
}
