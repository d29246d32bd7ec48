using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Storage;

namespace SlapDuel.Desktop.Settings;

/// <summary>
/// The player's data folder: the log file and the saved preferences, held by one game at a time (see
/// <see cref="DataFolderLock"/>). A folder that cannot be written leaves the game playable: the log goes to standard
/// error only, the save is read, and progress is kept in memory for the run, with nothing in the folder changed.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    public const string LogFileName = "slapduel.log";
    public const string PreferencesFileName = "preferences.json";

    private readonly DebugLog log;
    private readonly DataFolderLock folderLock;

    private DataFolder(string path, bool writable, DebugLog log, IPreferences preferences, DataFolderLock folderLock)
    {
        Path = path;
        IsWritable = writable;
        this.log = log;
        Preferences = preferences;
        this.folderLock = folderLock;
    }

    public string Path { get; }

    public bool IsWritable { get; }

    /// <summary>Another game holds the folder: this one must close without touching it.</summary>
    public bool IsInUse => folderLock.HeldElsewhere;

    public IDebugLog Log => log;

    public IPreferences Preferences { get; }

    /// <summary>Null when the folder cannot be written and preferences live in memory only.</summary>
    public JsonFilePreferences? FilePreferences => Preferences as JsonFilePreferences;

    /// <summary>
    /// Opens the folder, creating it when missing; <paramref name="console"/> receives the log's lines too, and
    /// <paramref name="firstLine"/>, when given, is the log's first line, before anything said about the folder.
    /// </summary>
    public static DataFolder Open(string path, TextWriter? console = null, string? firstLine = null)
    {
        // Taken before anything in the folder is read or written, and held until the process ends.
        var folderLock = DataFolderLock.Take(path);
        if (folderLock.HeldElsewhere)
        {
            // Not even the log file: the game holding the folder writes it, and lines of two writers would tear.
            var stderrLog = new DebugLog(null, console);
            Announce(stderrLog, firstLine);
            stderrLog.Error($"{AlreadyRunning(path)}; this one closes without touching it");
            return new DataFolder(path, false, stderrLog, new MemoryPreferences(), folderLock);
        }

        var problem = ProbeWritable(path);
        if (problem is not null)
        {
            var memoryLog = new DebugLog(null, console);
            Announce(memoryLog, firstLine);
            memoryLog.Error($"data folder {path} cannot be written ({problem}); progress of this run cannot be saved: the save is read, play goes on in memory, and the log goes to standard error only");
            var saved = JsonFilePreferences.ReadWithoutWriting(System.IO.Path.Combine(path, PreferencesFileName), memoryLog);
            return new DataFolder(path, false, memoryLog, saved, folderLock);
        }

        var fileLog = new DebugLog(System.IO.Path.Combine(path, LogFileName), console);
        Announce(fileLog, firstLine);
        var preferences = new JsonFilePreferences(System.IO.Path.Combine(path, PreferencesFileName), fileLog);
        return new DataFolder(path, true, fileLog, preferences, folderLock);
    }

    public static string AlreadyRunning(string path) => $"SlapDuel is already running with the data folder {path}";

    /// <summary>Hands what is pending to the save's writer; called at the end of every frame and on pause.</summary>
    public void FlushInBackground() => FilePreferences?.FlushInBackground();

    /// <summary>Writes what is pending and waits for the disk; called on quit.</summary>
    public void Flush() => FilePreferences?.Flush();

    public void Dispose()
    {
        Flush();
        log.Dispose();
        folderLock.Dispose();
    }

    private static void Announce(DebugLog log, string? firstLine)
    {
        if (firstLine is not null)
        {
            log.Info(firstLine);
        }
    }

    private static string? ProbeWritable(string path)
    {
        var probe = System.IO.Path.Combine(path, $".write-check-{Environment.ProcessId}");
        try
        {
            Directory.CreateDirectory(path);
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
