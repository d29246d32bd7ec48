/*
 * Opens data folders in four states (new, impossible to create, read-only, holding a corrupt save)
 * and checks what reaches the disk, what stays in memory and what the player is told. Each test
 * works below its own temporary folder and passes a StringWriter as the console, so the warnings
 * can be read back.
 */
using SlapDuel.Desktop.Settings;
using SlapDuel.Engine.Storage;

namespace SlapDuel.Desktop.Tests.Settings;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly StringWriter console = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Writable_folder_gets_the_log_file_and_saved_preferences()
    {
        // Neither level exists yet, so opening has to create both.
        var path = folder.Combine("new/nested");
        using (var data = DataFolder.Open(path, console))
        {
            Assert.True(data.IsWritable);
            data.Log.Info("hello");
            data.Preferences.SetInt("Coins", 12);
            data.Flush();
        }

        Assert.Contains("hello", File.ReadAllText(Path.Combine(path, DataFolder.LogFileName)));
        // Opened only after the first one is flushed and disposed, so the 12 is read back from
        // disk rather than from a shared object.
        using var again = DataFolder.Open(path, console);
        Assert.Equal(12, again.Preferences.GetInt("Coins"));
        // GetFiles promises no order, so the names are sorted ordinally to match the expected
        // list; a new file in the folder breaks this check.
        Assert.Equal([DataFolder.PreferencesFileName, DataFolderLock.FileName, DataFolder.LogFileName], Directory.GetFiles(path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Folder_that_cannot_be_made_keeps_progress_in_memory_with_a_line_naming_it()
    {
        // A file where a folder should be stops even root from creating it.
        File.WriteAllText(folder.Combine("taken"), "not a folder");
        var path = folder.Combine("taken/SlapDuel");

        using var data = DataFolder.Open(path, console);
        data.Preferences.SetInt("Coins", 5);
        // Flushing must be harmless when there is nowhere to write.
        data.Flush();

        Assert.False(data.IsWritable);
        Assert.IsType<MemoryPreferences>(data.Preferences);
        Assert.Equal(5, data.Preferences.GetInt("Coins"));
        Assert.Contains($"data folder {path} cannot be written", console.ToString());
        Assert.Equal("not a folder", File.ReadAllText(folder.Combine("taken")));
    }

    [Fact]
    public void Read_only_folder_loads_the_save_and_plays_on_in_memory_leaving_the_file_as_it_is()
    {
        var path = folder.Combine("data");
        Directory.CreateDirectory(path);
        var save = Path.Combine(path, DataFolder.PreferencesFileName);
        // The value 1.5 is not a whole number: that key is dropped and reported, while the other
        // three still load.
        const string Saved = "{\"tournament\": 7, \"round\": 2, \"coins\": 4321, \"lastGameTime\": 1.5}";
        File.WriteAllText(save, Saved);

        // The save has to be written before the folder turns read-only. The data folder is
        // declared inside this block, so it is disposed before the permission is lifted.
        using (new ReadOnlyFolder(path))
        {
            using var data = DataFolder.Open(path, console);
            Assert.False(data.IsWritable);
            Assert.Equal((7, 2, 4321), (data.Preferences.GetInt("tournament"), data.Preferences.GetInt("round"), data.Preferences.GetInt("coins")));
            Assert.False(data.Preferences.HasKey("lastGameTime"));

            data.Preferences.SetInt("coins", 5000);
            data.Flush();
            // The change is visible for this run, while the file is checked below to hold 4321
            // still.
            Assert.Equal(5000, data.Preferences.GetInt("coins"));
        }

        Assert.Contains($"data folder {path} cannot be written", console.ToString());
        Assert.Contains("progress of this run cannot be saved", console.ToString());
        Assert.Contains("key 'lastGameTime' holds 1.5", console.ToString());
        // The save is alone in the folder: neither a log nor a lock file was left there.
        Assert.Equal([DataFolder.PreferencesFileName], Directory.GetFiles(path).Select(Path.GetFileName));
        Assert.Equal(Saved, File.ReadAllText(save));
    }

    [Fact]
    public void Corrupt_save_is_moved_aside_and_the_game_starts_from_defaults()
    {
        var path = folder.Combine("data");
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, DataFolder.PreferencesFileName), "{ not json");

        using var data = DataFolder.Open(path, console);

        Assert.False(data.Preferences.HasKey("Coins"));
        Assert.Contains("preferences file", console.ToString());
        // Exactly one copy is set aside, with its text unchanged, so a player's damaged save can
        // still be inspected.
        var aside = Assert.Single(Directory.GetFiles(path, DataFolder.PreferencesFileName + ".corrupt-*"));
        Assert.Equal("{ not json", File.ReadAllText(aside));
    }
}
