/*
 * Tests a key-value store that keeps its values in memory and saves them to one JSON file. Most
 * tests prepare the files in a temporary folder, open a store with Open, change and flush it, then
 * open a second store on the same path to see what a later launch would read. They cover ordinary
 * saving, interrupted writes, unusable files, unwritable folders, background writing and the
 * moving of large unused values to a side file. The log field is shared by stores made through
 * Open, so its counts add up over a test.
 */
using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Storage;

namespace SlapDuel.Engine.Tests.Storage;

public sealed class JsonFilePreferencesTests : IDisposable
{
    /// <summary>
    /// The doubled backslash puts a JSON escape into the file, which reads back as a real line
    /// break.
    /// </summary>
    private const string Saved = "{\"coins\": 7, \"dataText\": \"Ads enabled\\n1\"}";

    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();
    private readonly string path;

    public JsonFilePreferencesTests()
    {
        path = folder.File("prefs.json");
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ValuesRoundTripAcrossANewStoreOnTheSameFile()
    {
        var first = Open();
        first.SetInt("coins", 1234);
        first.SetInt("min", int.MinValue);
        first.SetInt("max", int.MaxValue);
        first.SetInt("zero", 0);
        first.SetString("empty", string.Empty);
        first.SetString("dataText", "Banner (iOS)\n\"quoted\" Ωé 🥊");
        // A key holds one value of one type: the later string replaces the number, so GetInt falls
        // back to its default of -1 below.
        first.SetInt("was text", 3);
        first.SetString("was text", "now text");
        first.SetInt("gone", 5);
        first.DeleteKey("gone");
        Assert.True(first.Flush());

        var second = Open();

        Assert.Equal(1234, second.GetInt("coins"));
        Assert.Equal(int.MinValue, second.GetInt("min"));
        Assert.Equal(int.MaxValue, second.GetInt("max"));
        Assert.True(second.HasKey("zero"));
        // The default of 9 differs from the stored 0, which tells a saved zero from a missing key.
        Assert.Equal(0, second.GetInt("zero", 9));
        Assert.True(second.HasKey("empty"));
        Assert.Equal(string.Empty, second.GetString("empty", "default"));
        Assert.Equal("Banner (iOS)\n\"quoted\" Ωé 🥊", second.GetString("dataText"));
        Assert.Equal("now text", second.GetString("was text"));
        Assert.Equal(-1, second.GetInt("was text", -1));
        Assert.False(second.HasKey("gone"));
        Assert.Equal(0, log.ErrorCount + log.WarningCount);
    }

    [Fact]
    public void OnlyAFlushWritesAllChangesAtOnceAndAFlushWithNothingChangedWritesNothing()
    {
        var store = Open();
        store.SetInt("coins", 1);
        store.SetInt("round", 2);
        Assert.False(File.Exists(path));

        Assert.True(store.Flush());
        Assert.Equal(2, Open().GetInt("round"));

        // With the file gone, any write would show by bringing it back. Setting the value already
        // held and deleting an absent key count as no change, so Flush succeeds without writing.
        File.Delete(path);
        store.SetInt("coins", 1);
        store.DeleteKey("never set");
        Assert.False(store.HasPendingWrite);
        Assert.True(store.Flush());
        Assert.False(File.Exists(path));

        store.SetInt("coins", 2);
        Assert.True(store.Flush());
        // Only a real change marks the store for writing again.
        Assert.Equal(2, Open().GetInt("coins"));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }


    [Fact]
    public void HandingOverAFrameWithNothingChangedAllocatesNothing()
    {
        // The host hands the store over at the end of every frame; what it makes then is garbage that piles up in an
        // idle game for hours before the collector's first run.
        var store = Open();
        store.SetInt("coins", 1);
        Assert.True(store.Flush());
        // One call before measuring keeps allocations of first use out of the count.
        store.FlushInBackground();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 1000; frame++)
        {
            store.FlushInBackground();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // After a thousand idle calls a change must still be noticed and saved.
        store.SetInt("coins", 2);
        store.FlushInBackground();
        Assert.True(store.Flush());
        Assert.Equal(2, Open().GetInt("coins"));
    }
    /// <summary>
    /// The temp file is left empty, cut short, complete or filled with zero characters. The real
    /// file wins each time, even over the complete one: coins stays 7, not 999.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"coins\": 4")]
    [InlineData("{\"coins\": 999}")]
    [InlineData("\0\0\0\0")]
    public void ACrashBetweenWriteAndRenameLosesNothingWrittenBefore(string leftInTemp)
    {
        File.WriteAllText(path, Saved);
        File.WriteAllText(path + ".tmp", leftInTemp);

        var store = Open();

        Assert.Equal(7, store.GetInt("coins"));
        Assert.Equal("Ads enabled\n1", store.GetString("dataText"));
        store.SetInt("round", 3);
        Assert.True(store.Flush());
        var reopened = Open();
        Assert.Equal(7, reopened.GetInt("coins"));
        Assert.Equal(3, reopened.GetInt("round"));
        // The next save goes through the same temp name and renames it away, so the leftover does
        // not linger.
        Assert.False(File.Exists(path + ".tmp"));
        Assert.Equal(0, log.ErrorCount);
    }

    [Fact]
    public void ACompleteTempFileWithoutTheRealOneIsTakenUpRatherThanOverwritten()
    {
        // Here the temp file holds the only copy of the data, so ignoring it would lose the save.
        File.WriteAllText(path + ".tmp", Saved);

        var store = Open();

        Assert.Equal(7, store.GetInt("coins"));
        Assert.True(store.Flush());
        Assert.Equal(7, Open().GetInt("coins"));
    }

    /// <summary>
    /// The first three are not valid JSON; the last three are, but their root is not an object and
    /// so holds no keys.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("{\"coins\": 4")]
    [InlineData("[1, 2]")]
    [InlineData("42")]
    [InlineData("null")]
    public void AnUnusableFileIsMovedAsideWithALogLineAndTheGameStartsFromDefaults(string content)
    {
        File.WriteAllText(path, content);

        var store = Open();

        Assert.Equal(0, store.GetInt("coins"));
        Assert.False(store.HasKey("coins"));
        var aside = Assert.Single(AsideFiles());
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(path));
        Assert.Equal(1, log.ErrorCount);
        // The log line names both the save and its new place, so a player's data can be found
        // again.
        Assert.True(log.Contains(path) && log.Contains(aside), string.Join('\n', log.Lines));

        store.SetInt("coins", 1);
        Assert.True(store.Flush());
        Assert.Equal(1, Open().GetInt("coins"));
        // Saving afresh must not touch the copy that was put aside.
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void EveryUnusableFileIsKeptAsideEvenWithinOneSecond()
    {
        // Both files are put aside in quick succession, so a name built from the time in seconds
        // alone would collide and lose the first.
        File.WriteAllText(path, "first");
        Open();
        File.WriteAllText(path, "second");
        Open();

        var kept = AsideFiles().Select(File.ReadAllText).Order().ToArray();

        Assert.Equal(new[] { "first", "second" }, kept);
    }

    [Fact]
    public void AFileThatCannotBeReadIsMovedAsideRatherThanOverwritten()
    {
        File.WriteAllText(path, Saved);
        JsonFilePreferences store;
        // The exclusive handle makes reading fail although the content is good. The store still
        // opens, and the later flush must not replace data it never read.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            store = Open();
        }

        store.SetInt("coins", 1);
        store.Flush();

        var aside = Assert.Single(AsideFiles());
        Assert.Equal(Saved, File.ReadAllText(aside));
        Assert.True(log.Contains(path));
    }

    [Fact]
    public void AnUnwritableFolderLogsOnceKeepsValuesInMemoryAndSavesThemOnceItCanBeWritten()
    {
        // A plain file where the folder belongs makes creating the folder fail, on any platform
        // and without changing permissions.
        var blocker = folder.File("data");
        File.WriteAllText(blocker, "a file where the data folder should be");
        var unwritable = Path.Combine(blocker, "prefs.json");
        var store = new JsonFilePreferences(unwritable, log);

        store.SetInt("coins", 5);
        Assert.False(store.Flush());
        store.SetString("dataText", "cached");
        Assert.False(store.Flush());
        Assert.False(store.Flush());

        // Three failed flushes give one error, so a game that saves often does not flood its log.
        Assert.Equal(1, log.ErrorCount);
        Assert.True(log.Contains(unwritable));
        Assert.Equal(5, store.GetInt("coins"));
        Assert.Equal("cached", store.GetString("dataText"));

        File.Delete(blocker);
        // Once the path is free, a flush writes the values from the failed attempts along with the
        // new one.
        store.SetInt("round", 2);
        Assert.True(store.Flush());
        var reopened = new JsonFilePreferences(unwritable, log);
        Assert.Equal(5, reopened.GetInt("coins"));
        Assert.Equal("cached", reopened.GetString("dataText"));
        Assert.Equal(2, reopened.GetInt("round"));
    }

    /// <summary>
    /// A reader task reopens the file in a loop while this thread hands over 300 versions. The
    /// reader may skip versions, but must not see a broken one or go back to an older one.
    /// </summary>
    [Fact]
    public async Task WritesHandedToTheWriterReachTheDiskWholeAndInOrderAndTheLastOneAlways()
    {
        var store = Open();
        var seen = new List<int>();
        using var stop = new CancellationTokenSource();
        var reader = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    // Each version read must be whole: the reopened store logs nothing.
                    var quiet = new RecordingLog();
                    // -1 stands for no file or no value yet and is filtered out before the order
                    // is checked.
                    var n = File.Exists(path) ? new JsonFilePreferences(path, quiet).GetInt("n", -1) : -1;
                    Assert.Empty(quiet.Lines);
                    seen.Add(n);
                }
                catch (IOException)
                {
                    // Read while renamed over: the next read sees it.
                }
            }
        });

        for (var i = 0; i < 300; i++)
        {
            store.SetInt("n", i);
            store.FlushInBackground();
            if (i % 50 == 0)
            {
                // Pausing after every fiftieth version gives the writer time to put some
                // intermediate ones on disk.
                Thread.Sleep(5);
            }
        }

        // Flush also waits for what was handed over earlier, so 299 is on disk when it returns.
        Assert.True(store.Flush());
        await stop.CancelAsync();
        // Awaiting the task passes on an assertion that failed inside it, and makes the list of
        // seen values complete before it is read here.
        await reader;

        Assert.Equal(299, Open().GetInt("n"));
        var written = seen.Where(n => n >= 0).ToList();
        Assert.Equal(written.Order(), written);
        Assert.Equal(0, log.ErrorCount + log.WarningCount);
    }

    [Fact]
    public void HandingAWriteOverTakesAFractionOfTheWriteItself()
    {
        // A value the game uses and that is large: every write of it is slow, but the frame only hands it over.
        File.WriteAllText(path, $"{{\"dataText\": \"{new string('d', 30_000_000)}\"}}");
        var store = Open();
        // Asking for the value marks it as used, which keeps it in the save instead of the side
        // file, so each write stays slow.
        Assert.Equal(30_000_000, store.GetString("dataText").Length);
        var handOver = new List<double>();
        var written = new List<double>();
        for (var i = 0; i < 5; i++)
        {
            store.SetInt("coins", i);
            var clock = System.Diagnostics.Stopwatch.StartNew();
            store.FlushInBackground();
            handOver.Add(clock.Elapsed.TotalMilliseconds);
            Assert.True(store.Flush());
            // The clock is not restarted, so this time includes the hand-over.
            written.Add(clock.Elapsed.TotalMilliseconds);
        }

        // Index 2 of five sorted times is the median, which ignores a single slow outlier. A write
        // of 100 ms allows a hand-over of under 5 ms.
        var (frame, disk) = (handOver.Order().ElementAt(2), written.Order().ElementAt(2));
        Assert.True(frame * 20 < disk, $"handing over took {frame:0.00} ms, the write {disk:0.0} ms");
    }

    [Fact]
    public void LargeKeysTheGameDoesNotUseMoveOnceToASideFileAndNeverSlowASave()
    {
        // Twice the threshold, so this key is large enough to be moved. The test never asks this
        // first store for junk or other, which makes them unused.
        var junk = new string('j', 2 * JsonFilePreferences.SideFileThreshold);
        File.WriteAllText(path, $"{{\"coins\": 7, \"round\": 2, \"junk\": \"{junk}\", \"other\": 5}}");
        var store = Open();
        Assert.Equal(7, store.GetInt("coins"));
        Assert.Equal(2, store.GetInt("round"));

        store.SetInt("coins", 8);
        Assert.True(store.Flush());
        // Under 200 bytes shows that the large value has left the save.
        Assert.True(new FileInfo(path).Length < 200, File.ReadAllText(path));
        var sideWritten = File.GetLastWriteTimeUtc(store.SideFilePath);
        Assert.Contains(junk, File.ReadAllText(store.SideFilePath));
        Assert.True(log.Contains(store.SideFilePath));

        // Lets the clock move on, so that a second write of the side file would show as a new
        // timestamp.
        Thread.Sleep(20);
        store.SetInt("coins", 9);
        Assert.True(store.Flush());
        Assert.Equal(sideWritten, File.GetLastWriteTimeUtc(store.SideFilePath));

        // Kept: the next launch reads them with the save, and one the game asks for again goes back into it.
        var reopened = Open();
        Assert.Equal((9, 2, 5), (reopened.GetInt("coins"), reopened.GetInt("round"), reopened.GetInt("other")));
        Assert.Equal(junk, reopened.GetString("junk"));
        // Reading junk and setting other makes both used, so this flush has to carry them over
        // without losing either.
        reopened.SetInt("other", 6);
        Assert.True(reopened.Flush());
        var third = Open();
        Assert.Equal((junk, 6), (third.GetString("junk"), third.GetInt("other")));
        Assert.Equal(0, log.ErrorCount + log.WarningCount);
    }

    [Fact]
    public void SmallKeysTheGameDoesNotUseStayInTheSave()
    {
        File.WriteAllText(path, "{\"coins\": 7, \"other\": 5, \"note\": \"kept\"}");
        var store = Open();
        store.SetInt("coins", 8);
        Assert.True(store.Flush());

        // Unused keys below the threshold cost little to rewrite, so no side file is made and they
        // survive the save in place.
        Assert.False(File.Exists(store.SideFilePath));
        var reopened = Open();
        Assert.Equal((8, 5, "kept"), (reopened.GetInt("coins"), reopened.GetInt("other"), reopened.GetString("note")));
    }

    /// <summary>
    /// A new store on the same path stands for a new launch, as it knows only what is on disk.
    /// </summary>
    private JsonFilePreferences Open() => new(path, log);

    /// <summary>
    /// Whatever is neither the save nor a temp file counts as put aside, so the tests need not know
    /// how such files are named.
    /// </summary>
    private string[] AsideFiles() =>
        Directory.GetFiles(folder.Path).Where(f => f != path && !f.EndsWith(".tmp", StringComparison.Ordinal)).ToArray();
}
