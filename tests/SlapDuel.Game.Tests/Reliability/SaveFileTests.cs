/*
 * Writes save files with real stores, damages them on disk, and opens them again through new
 * JsonFilePreferences, PlayerProgressStore and UpgradeLevelsStore objects. WriteRealSave supplies
 * the healthy file and a SaveState of what it should read as; AsideFiles finds the copies the
 * preferences put next to a damaged file. Three outcomes are told apart: an unreadable file is set
 * aside with one logged error, an unusable value is copied aside without an error and falls back
 * alone, and an out-of-range value is just pulled into range. Progress changes reach the disk at
 * Flush, so the tests flush before they look at the files.
 */
using System.Text;
using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Storage;
using SlapDuel.Logic.Progress;

namespace SlapDuel.Game.Tests.Reliability;

/// <summary>
/// A damaged save file, as the game's stores read it: the game starts (from defaults where nothing can be read), says
/// so in the log, and never writes its new progress over what was in the file.
/// </summary>
public sealed class SaveFileTests : IDisposable
{
    private const string FileName = "preferences.json";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each row works in its own
    /// folder and the counts of set-aside files start at zero.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly string path;

    public SaveFileTests()
    {
        path = folder.File(FileName);
    }

    /// <summary>
    /// Besides text that is not JSON, the rows hold a byte order mark before a cut-off object, and
    /// valid JSON whose root is an array, a string or null rather than an object.
    /// </summary>
    public static TheoryData<string> Unreadable => new()
    {
        "",
        "   \n\t",
        "not json at all",
        "<html><body>502 Bad Gateway</body></html>",
        "\0\0\0\0\0\0\0\0",
        "\uFEFF{\"coins\": 12",
        "[1, 2, 3]",
        "\"coins\"",
        "null",
        "{\"coins\": 12,, \"round\": 2}",
    };

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Cuts the save at each byte offset from 0, the empty file, to one byte short of the full
    /// length. Each cut gets its own folder, so copies left by earlier cuts cannot disturb the
    /// count of one.
    /// </summary>
    [Fact]
    public void EveryTruncationOfARealSaveIsEitherReadWhollyOrKeptAsideWhileTheGameStartsOver()
    {
        var save = WriteRealSave();
        var bytes = File.ReadAllBytes(path);
        for (var cut = 0; cut < bytes.Length; cut++)
        {
            using var run = new TempFolder();
            var file = run.File(FileName);
            var prefix = bytes[..cut];
            File.WriteAllBytes(file, prefix);
            var log = new RecordingLog();

            var preferences = new JsonFilePreferences(file, log);
            var progress = new PlayerProgressStore(preferences);

            var only = $"cut at {cut} of {bytes.Length} bytes";
            // A prefix that ends in a closing brace counts as whole. This works because the save
            // is a flat object: a nested object in it would put a brace before the end, and this
            // test would then take a broken prefix for a complete one.
            if (Encoding.UTF8.GetString(prefix).TrimEnd().EndsWith('}'))
            {
                // Only trailing white space was lost: the save is whole.
                Assert.True(save.Matches(progress, new UpgradeLevelsStore(preferences)), only);
                continue;
            }

            Assert.True(Fresh(progress), only);
            Assert.True(log.ErrorCount == 1 && log.Contains(file), $"{only}: {string.Join('\n', log.Lines)}");
            var aside = AsideFiles(run.Path, file);
            Assert.True(aside.Length == 1, $"{only}: {aside.Length} files set aside");
            // The progress has to change before the flush, so that there is new data to write and
            // the set-aside bytes can be shown to survive that write.
            progress.NextRound();
            progress.AddCoins(100);
            Assert.True(preferences.Flush(), only);
            Assert.True(prefix.AsSpan().SequenceEqual(File.ReadAllBytes(aside[0])), $"{only}: the set-aside file changed");
        }
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void AnUnreadableSaveIsKeptAsideByteForByteAndTheGameStartsFromDefaults(string content)
    {
        File.WriteAllText(path, content);
        // The bytes are read back from disk rather than taken from the string, so the later
        // comparison covers the encoded form, byte order mark included.
        var original = File.ReadAllBytes(path);
        var log = new RecordingLog();

        var preferences = new JsonFilePreferences(path, log);
        var progress = new PlayerProgressStore(preferences);

        Assert.True(Fresh(progress));
        Assert.True(log.ErrorCount == 1 && log.Contains(path), string.Join('\n', log.Lines));
        var aside = Assert.Single(AsideFiles(folder.Path, path));
        Assert.Contains(aside, string.Join('\n', log.Lines));

        progress.NextRound();
        progress.AddCoins(250);
        Assert.True(preferences.Flush());
        Assert.Equal(original, File.ReadAllBytes(aside));
        var reopened = new PlayerProgressStore(new JsonFilePreferences(path, new RecordingLog()));
        // Defaults are tournament 1, round 1 and no coins, so one NextRound and 250 coins must
        // read back as (1, 2, 250).
        Assert.Equal((1, 2, 250), (reopened.GetTournament, reopened.GetRound, reopened.GetCoins));
    }

    /// <summary>
    /// Tournament and round have a lowest value of 1 and the others here of 0; round 9 comes down
    /// to 4, the last round of a tournament.
    /// </summary>
    [Theory]
    [InlineData("tournament", "0", 1)]
    [InlineData("tournament", "-7", 1)]
    [InlineData("round", "0", 1)]
    [InlineData("round", "9", 4)]
    [InlineData("round", "-2147483648", 1)]
    [InlineData("coins", "-50", 0)]
    [InlineData("power", "-3", 0)]
    [InlineData("stamina", "-1", 0)]
    [InlineData("offlineEarnings", "-2147483648", 0)]
    public void AValueOutOfRangeReadsAsTheNearestPlayableOneAndTheRestOfTheSaveIsKept(string key, string value, int expected)
    {
        var save = WriteRealSave();
        var text = File.ReadAllText(path);
        // The 3 counts the two quotes and the colon, so start lies just past the colon: for coins
        // that is 5 + 3 = 8 characters. The key must be in the file, since a failed search returns
        // -1 and the text would be spliced in the wrong place.
        var start = text.IndexOf($"\"{key}\":", StringComparison.Ordinal) + key.Length + 3;
        // The value ends at the first comma, line break or closing brace, which suits plain
        // numbers but not nested values.
        var end = text.IndexOfAny([',', '\n', '}'], start);
        File.WriteAllText(path, text[..start] + " " + value + text[end..]);
        var log = new RecordingLog();

        var preferences = new JsonFilePreferences(path, log);
        var progress = new PlayerProgressStore(preferences);
        var levels = new UpgradeLevelsStore(preferences);

        // An out-of-range number is still a readable one, so neither an error nor a copy aside is
        // expected.
        Assert.Equal(0, log.ErrorCount);
        Assert.Empty(AsideFiles(folder.Path, path));
        Assert.Equal(expected, Read(progress, levels, key));
        foreach (var other in SaveState.Keys)
        {
            if (other != key)
            {
                Assert.Equal(save.Value(other), Read(progress, levels, other));
            }
        }
    }

    /// <summary>
    /// The last row is a whole number, but above the int maximum of 2147483647, so it counts as the
    /// wrong type. The quoted 1234 must not be converted either.
    /// </summary>
    [Theory]
    [InlineData("\"lots\"")]
    [InlineData("\"1234\"")]
    [InlineData("true")]
    [InlineData("1.5")]
    [InlineData("null")]
    [InlineData("{\"amount\": 3}")]
    [InlineData("[5]")]
    [InlineData("3000000000")]
    public void AWrongTypedValueIsReadAsItsDefaultAndTheFileAsItWasIsCopiedAsideOnce(string value)
    {
        WriteRealSave();
        var text = File.ReadAllText(path);
        var start = text.IndexOf("\"coins\":", StringComparison.Ordinal) + 8;
        var end = text.IndexOfAny([',', '\n', '}'], start);
        var damaged = text[..start] + " " + value + text[end..];
        File.WriteAllText(path, damaged);
        var log = new RecordingLog();

        var preferences = new JsonFilePreferences(path, log);
        var progress = new PlayerProgressStore(preferences);

        Assert.Equal(0, progress.GetCoins);
        // Two changes and two flushes follow, because a second write must not make a second copy.
        // The one copy must hold the damaged text, not the cleaned save of the first flush.
        progress.AddCoins(40);
        Assert.True(preferences.Flush());
        progress.AddCoins(10);
        Assert.True(preferences.Flush());
        Assert.True(log.Contains(path), string.Join('\n', log.Lines));
        var aside = AsideFiles(folder.Path, path);
        Assert.True(aside.Length == 1, $"{aside.Length} files set aside; file now:\n{File.ReadAllText(path)}");
        Assert.Equal(damaged, File.ReadAllText(aside[0]));
    }

    /// <summary>
    /// The exponent form -1e3 is treated as unusable, not as an out-of-range number to pull up: it
    /// leaves a copy and a log line, which the out-of-range rows do not.
    /// </summary>
    [Theory]
    [InlineData("lastGameTime", "1099511627776")]
    [InlineData("lastGameTime", "1.5")]
    [InlineData("lastGameTime", "null")]
    [InlineData("lastGameTime", "true")]
    [InlineData("lastGameTime", "[1700000000]")]
    [InlineData("coins", "{\"amount\": 3}")]
    [InlineData("tournament", "-1e3")]
    public void AnUnusableValueFallsBackToItsDefaultAloneAndTheFileAsItWasIsCopiedAsideOnce(string key, string value)
    {
        var save = WriteRealSave();
        var damaged = Replace(File.ReadAllText(path), key, value);
        File.WriteAllText(path, damaged);
        var log = new RecordingLog();

        var preferences = new JsonFilePreferences(path, log);
        var progress = new PlayerProgressStore(preferences);
        var levels = new UpgradeLevelsStore(preferences);

        // Tournament is the one key in these rows whose default is 1; the others fall back to 0.
        Assert.Equal(key == "tournament" ? 1 : 0, Read(progress, levels, key));
        foreach (var other in SaveState.Keys)
        {
            if (other != key)
            {
                Assert.Equal(save.Value(other), Read(progress, levels, other));
            }
        }

        var aside = Assert.Single(AsideFiles(folder.Path, path));
        Assert.Equal(damaged, File.ReadAllText(aside));
        // The single log line must name both the key and the copy, and it must be logged below
        // error level, since the rest of the save was kept.
        Assert.True(log.Lines.Count == 1 && log.Contains($"key '{key}'") && log.Contains(aside), string.Join('\n', log.Lines));
        Assert.Equal(0, log.ErrorCount);

        // The cleaned save is written at the next flush; it loads without another copy or line.
        Assert.True(preferences.Flush());
        var again = new RecordingLog();
        var reopened = new JsonFilePreferences(path, again);
        // SaveState is a record, so this compares all eight values at once between the stores
        // still in memory and those reopened from the cleaned file.
        Assert.Equal(SaveState.Of(progress, levels), SaveState.Of(new PlayerProgressStore(reopened), new UpgradeLevelsStore(reopened)));
        Assert.Empty(again.Lines);
        Assert.Single(AsideFiles(folder.Path, path));
    }

    [Fact]
    public void ALeftoverTemporaryFileFromACrashedWriteNeverReplacesTheSave()
    {
        var save = WriteRealSave();
        File.WriteAllText(path + ".tmp", "{\"coi");

        var preferences = new JsonFilePreferences(path, new RecordingLog());

        Assert.True(save.Matches(new PlayerProgressStore(preferences), new UpgradeLevelsStore(preferences)));
    }

    /// <summary>The save's text with the value of <paramref name="key"/> replaced by <paramref name="value"/>.</summary>
    private static string Replace(string text, string key, string value)
    {
        var start = text.IndexOf($"\"{key}\":", StringComparison.Ordinal) + key.Length + 3;
        var end = text.IndexOfAny([',', '\n', '}'], start);
        return text[..start] + " " + value + text[end..];
    }

    /// <summary>
    /// Upgrade levels are not part of this check; it looks only at what PlayerProgressStore reads.
    /// </summary>
    private static bool Fresh(PlayerProgressStore progress) =>
        progress is { GetTournament: 1, GetRound: 1, GetCoins: 0, GetCharacterIndex: 0, GetLastGameTime: 0 };

    /// <summary>
    /// Keys must match SaveState.Value, as the tests compare the two by name. An unknown key falls
    /// through to the offline earnings level.
    /// </summary>
    private static int Read(PlayerProgressStore progress, UpgradeLevelsStore levels, string key) => key switch
    {
        "tournament" => progress.GetTournament,
        "round" => progress.GetRound,
        "coins" => progress.GetCoins,
        "character" => progress.GetCharacterIndex,
        "lastGameTime" => progress.GetLastGameTime,
        "power" => levels.GetPowerLevel,
        "stamina" => levels.GetStaminaLevel,
        _ => levels.GetOfflineEarningsLevel,
    };

    /// <summary>
    /// Whatever else lies in the folder counts as set aside, apart from temporary files. The paths
    /// are compared as strings, so file must be built from the same dir.
    /// </summary>
    private static string[] AsideFiles(string dir, string file) =>
        Directory.GetFiles(dir).Where(f => f != file && !f.EndsWith(".tmp", StringComparison.Ordinal)).ToArray();

    /// <summary>Plays the stores to tournament 2, round 3 with coins, upgrades and a character, and saves.</summary>
    private SaveState WriteRealSave()
    {
        var preferences = new JsonFilePreferences(path, new RecordingLog());
        var progress = new PlayerProgressStore(preferences);
        var levels = new UpgradeLevelsStore(preferences);
        // With four rounds to a tournament, six steps from 1-1 go 1-2, 1-3, 1-4, 2-1, 2-2, 2-3.
        for (var i = 0; i < 6; i++)
        {
            progress.NextRound();
        }

        progress.AddCoins(1234);
        progress.SetCharacterIndex(1);
        progress.SetLastGameTime(1_700_000_000);
        levels.Upgrade(UpgradeType.Power);
        levels.Upgrade(UpgradeType.Power);
        levels.Upgrade(UpgradeType.Stamina);
        levels.Upgrade(UpgradeType.OfflineEarnings);
        Assert.True(preferences.Flush());
        // Taken from the live stores, not from the file, so a later match also proves that the
        // write kept the values.
        return SaveState.Of(progress, levels);
    }
}
