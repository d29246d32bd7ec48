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

    public static TheoryData<string> Assets => new(Parsers.Keys);

    [Fact]
    public void EveryShippedAssetHasAParserHere()
    {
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

        var error = Assert.Throws<SettingsException>(() => SettingsLoader.Load<CoinsSettings>(missing));

        Assert.Equal(missing, error.File);
        Assert.Contains(missing, error.Message);
    }

    [Theory]
    [MemberData(nameof(Assets))]
    public void AnEmptyOrBlankAssetNamesItsFile(string file)
    {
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

        foreach (var text in new[] { shipped[..(shipped.Length / 2)], shipped.Replace(":", "=", StringComparison.Ordinal), "<html>503</html>", "[1, 2, 3]" })
        {
            var error = Rejected(file, text);

            Assert.False(string.IsNullOrWhiteSpace(error.Field));
        }
    }

    [Theory]
    [InlineData(AnimationConfig.File, "slapAnimations[5].slapPowers", """["High"]""", "slapAnimations")]
    [InlineData(AnimationConfig.File, "winAnimations", "[]", "winAnimations")]
    [InlineData(CameraHitSettings.File, "cameraHitForRanges[0].animationName", "\" ShakeLight\"", "cameraHitForRanges[0].animationName")]
    [InlineData(CharactersFile, "prefabs", """["PlayerMale"]""", "prefabs")]
    [InlineData(CharactersFile, "prefabs[1]", "\" \"", "prefabs[1]")]
    [InlineData(CoinsSettings.File, "increasePerRound", "-1", "increasePerRound")]
    [InlineData(CoinsSettings.File, "defaultForTournament", "\"300\"", "defaultForTournament")]
    [InlineData(DefaultStatsSettings.File, "health", "0", "health")]
    [InlineData(DefaultStatsSettings.File, "damage", "3000000000", "damage")]
    [InlineData(EnemiesFile, "femaleNames", "[]", "femaleNames")]
    [InlineData(EnemiesFile, "prefabs", "null", "prefabs")]
    [InlineData(EnemySlapForceConfig.File, "slapForceForRound[1].slapForceChances[2].max", "1.5", "slapForceForRound[1].slapForceChances[2].max")]
    [InlineData(EnemySlapForceConfig.File, "slapForceForRound[3].slapForceChances[0].chance", "-0.5", "slapForceForRound[3].slapForceChances[0].chance")]
    [InlineData(FieldsSettings.File, "fieldsAlgorithm[1]", "4", "fieldsAlgorithm[1]")]
    [InlineData(FieldsSettings.File, "fieldSettings[0].fogColor.g", "2", "fieldSettings[0].fogColor")]
    [InlineData(FieldsSettings.File, "fieldSettings[2].startFog", "500", "fieldSettings[2].startFog")]
    [InlineData(HapticSettings.File, "hapticForRanges[0].hapticType", "\"Explode\"", "hapticForRanges[0].hapticType")]
    [InlineData(HapticSettings.File, "hapticForRanges[4].hapticType", "42", "hapticForRanges[4].hapticType")]
    [InlineData(HapticSettings.File, "hapticForRanges[4].slapPowers", """["Weak"]""", "hapticForRanges")]
    [InlineData(ServicesSettings.File, "probeTimeoutMilliseconds", "0", "probeTimeoutMilliseconds")]
    [InlineData(ServicesSettings.File, "configurationAddress", "\"ftp://127.0.0.1/vesk/brindle.txt\"", "configurationAddress")]
    [InlineData(ServicesSettings.File, "adNetwork.rewardedVideoSeconds", "-5", "adNetwork.rewardedVideoSeconds")]
    [InlineData(UITextColors.File, "damageColors[2].colorSettings.color.r", "1.5", "damageColors[2].colorSettings.color")]
    [InlineData(UITextColors.File, "congrateWordsColors[5].congratulateWords", "[]", "congrateWordsColors[5].congratulateWords")]
    public void AFieldOutOfRangeNamesItsFileAndField(string file, string path, string value, string field)
    {
        var json = JsonNode.Parse(Shipped(file))!;
        Set(json, path, JsonNode.Parse(value));

        var error = Rejected(file, json.ToJsonString());

        Assert.Contains(field, error.Message);
    }

    private static T Checked<T>(T settings, Action<T> check)
    {
        check(settings);
        return settings;
    }

    private static SettingsException Rejected(string file, string text)
    {
        var error = Assert.Throws<SettingsException>(() => Parsers[file](file, text));
        Assert.Equal(file, error.File);
        Assert.Contains(file, error.Message);
        return error;
    }

    private static string Shipped(string file)
    {
        using var stream = typeof(SettingsLoader).Assembly.GetManifestResourceStream("Settings." + file)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Sets the value at a dotted path with list indices ("a.b[2].c").</summary>
    private static void Set(JsonNode root, string path, JsonNode? value)
    {
        var steps = path.Replace("[", ".[", StringComparison.Ordinal).Split('.');
        var node = root;
        for (var i = 0; i < steps.Length; i++)
        {
            var step = steps[i];
            var last = i == steps.Length - 1;
            if (step.StartsWith('['))
            {
                var index = int.Parse(step[1..^1], System.Globalization.CultureInfo.InvariantCulture);
                if (last)
                {
                    node.AsArray()[index] = value;
                    return;
                }

                node = node.AsArray()[index]!;
            }
            else
            {
                if (last)
                {
                    node.AsObject()[step] = value;
                    return;
                }

                node = node.AsObject()[step]!;
            }
        }
    }
}
