using SlapDuel.Engine.Diagnostics;

namespace SlapDuel.Engine.Storage;

/// <summary>
/// Preferences read from memory and written through to a JSON file, off the frame: <see cref="FlushInBackground"/>
/// (the host's end of every frame and pause) hands a snapshot of the changed values to a writer thread, which writes
/// the snapshots in order, skipping any that a newer one replaced; <see cref="Flush"/> (quit) also waits for the disk.
/// A write goes to a temporary file that is flushed to disk and then renamed over the old one, so a crash leaves
/// either the old or the new file.
/// A file that cannot be read or is no JSON object is moved aside and logged; the game then starts from defaults. A
/// single value that is neither a whole number nor a text reads as its default on its own, with a copy of the file.
/// Keys the game does not use, when they are large, move once to a side file (see <see cref="SideFilePath"/>).
/// </summary>
public sealed class JsonFilePreferences : IPreferences
{
    /// <summary>Unused keys holding more characters than this, together, move to the side file.</summary>
    public const int SideFileThreshold = 256 * 1024;

    private readonly string path;
    private readonly string tempPath;
    private readonly IDebugLog log;
    private readonly PreferencesWriter writer = new();
    private readonly object results = new();
    private MemoryPreferences values = new();
    private bool dirty;

    // Set by the writer thread, under the results lock. After a failed write the next attempt waits for the next change,
    // so an unwritable folder costs nothing per frame.
    private bool lastWriteFailed;
    private bool failureLogged;

    // An unusable file that could not be moved aside is never written over.
    private bool blocked;
    private HashSet<string>? textsFromFile;

    // Keys the game has asked for or written in this run, until the first write decides which keys it does not use.
    private HashSet<string>? used = new(StringComparer.Ordinal);

    // Values only the side file holds (a key the game asks for moves back into the main values), and every key the side
    // file on disk holds.
    private MemoryPreferences? side;
    private HashSet<string>? sideFileKeys;
    private bool sideChanged;

    public JsonFilePreferences(string path, IDebugLog log)
    {
        this.path = Path.GetFullPath(path);
        tempPath = this.path + ".tmp";
        SideFilePath = Path.Combine(Path.GetDirectoryName(this.path)!, Path.GetFileNameWithoutExtension(this.path) + ".unused-keys.json");
        this.log = log;
        Load();
    }

    public string FilePath => path;

    /// <summary>
    /// Where the keys the game does not use are kept once they are large (a save that grew keys from elsewhere): written
    /// once when they move there, so they never make a write of the save slow, and read again with the save.
    /// </summary>
    public string SideFilePath { get; }

    public bool HasPendingWrite => dirty;

    /// <summary>
    /// The values of a save in a folder the game cannot write, for a run that keeps its progress in memory: read as a
    /// writable store would read them, with nothing on disk changed (a broken file is reported, not moved aside).
    /// </summary>
    public static MemoryPreferences ReadWithoutWriting(string path, IDebugLog log)
    {
        var full = Path.GetFullPath(path);
        string text;
        try
        {
            if (!File.Exists(full))
            {
                return new MemoryPreferences();
            }

            text = File.ReadAllText(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"preferences file {full} cannot be read ({e.Message}); starting from defaults");
            return new MemoryPreferences();
        }

        var problem = PreferencesFile.Parse(text, out var loaded, out var unusable);
        if (problem is not null)
        {
            log.Error($"preferences file {full} is unusable ({problem}); starting from defaults");
            return new MemoryPreferences();
        }

        foreach (var (key, value) in unusable ?? [])
        {
            log.Warning($"preferences file {full}: key '{LogText.Outside(key)}' holds {LogText.Outside(value)}, neither a whole number nor a text; it reads as its default and the other keys are kept");
        }

        return loaded;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        Use(key);
        return values.GetInt(key, defaultValue);
    }

    public void SetInt(string key, int value)
    {
        Use(key);
        if (values.TryGetInt(key, out var old) && old == value)
        {
            return;
        }

        if (textsFromFile is not null && textsFromFile.Remove(key))
        {
            KeepTextOverwrittenByNumber(key);
        }

        values.SetInt(key, value);
        dirty = true;
    }

    public string GetString(string key, string defaultValue = "")
    {
        Use(key);
        return values.GetString(key, defaultValue);
    }

    public void SetString(string key, string value)
    {
        Use(key);
        if (values.TryGetString(key, out var old) && old == value)
        {
            return;
        }

        values.SetString(key, value);
        dirty = true;
    }

    public bool HasKey(string key)
    {
        Use(key);
        return values.HasKey(key);
    }

    public void DeleteKey(string key)
    {
        Use(key);
        if (!values.HasKey(key))
        {
            return;
        }

        values.DeleteKey(key);
        if (sideFileKeys is not null && sideFileKeys.Remove(key))
        {
            // Else the side file would bring it back at the next launch.
            sideChanged = true;
        }

        dirty = true;
    }

    /// <summary>Hands the changes, if any, to the writer and returns at once: no frame waits for the disk.</summary>
    public void FlushInBackground()
    {
        if (!dirty || blocked)
        {
            return;
        }

        if (used is not null)
        {
            MoveUnusedKeysAside(used);
            used = null;
        }

        if (sideChanged)
        {
            sideChanged = false;
            PostWrite(SideFilePath, SideEntries());
        }

        var entries = Entries(values);
        dirty = false;
        lock (results)
        {
            lastWriteFailed = false;
        }

        PostWrite(path, entries);
    }

    /// <summary>Writes the pending changes, if any, and waits for the disk. Returns false when the file could not be written.</summary>
    public bool Flush()
    {
        FlushInBackground();
        writer.WaitUntilIdle();
        lock (results)
        {
            return !blocked && !lastWriteFailed;
        }
    }

    private void Use(string key)
    {
        used?.Add(key);
        if (side is not null && side.HasKey(key) && !values.HasKey(key))
        {
            // A key from the side file the game turns out to use: it belongs in the save from now on.
            Move(key, side, values);
            dirty = true;
        }
    }

    // A method of its own: a lambda in the caller would have its captured state made at every call, every frame,
    // even when there is nothing to write.
    private void PostWrite(string target, PreferenceEntry[] entries) => writer.Post(target, () => Write(target, entries));

    private void Write(string target, PreferenceEntry[] entries)
    {
        try
        {
            PreferencesFile.Write(target, entries);
            lock (results)
            {
                failureLogged = false;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // ArgumentException: a text that is not valid UTF-16 (half a surrogate pair) cannot be written as JSON.
            bool first;
            lock (results)
            {
                lastWriteFailed = true;
                first = !failureLogged;
                failureLogged = true;
            }

            if (first)
            {
                log.Error($"cannot save preferences to {target}: {e.Message}; progress is kept in memory and saved when the file can be written");
            }
        }
    }

    // Decided once, at the first write, when the game has asked for what it uses: keys it has not touched stay in the
    // save unless, together, they are so large that writing them every time would be slow.
    private void MoveUnusedKeysAside(HashSet<string> touched)
    {
        List<string>? unused = null;
        long size = 0;
        foreach (var (key, _) in values.Ints)
        {
            if (!touched.Contains(key))
            {
                (unused ??= new()).Add(key);
                size += key.Length + 12;
            }
        }

        foreach (var (key, text) in values.Strings)
        {
            if (!touched.Contains(key))
            {
                (unused ??= new()).Add(key);
                size += key.Length + text.Length;
            }
        }

        if (unused is null || size <= SideFileThreshold)
        {
            return;
        }

        side ??= new MemoryPreferences();
        sideFileKeys ??= new HashSet<string>(StringComparer.Ordinal);
        foreach (var key in unused)
        {
            Move(key, values, side);
            sideFileKeys.Add(key);
        }

        sideChanged = true;
        log.Info($"preferences: {unused.Count} keys the game does not use ({size} characters) are kept in {SideFilePath} from now on, so that they never slow a save");
    }

    // The side file holds every key it held before (those the game moved back into the save with their current values)
    // and the ones moved there now.
    private PreferenceEntry[] SideEntries()
    {
        var entries = new List<PreferenceEntry>(sideFileKeys!.Count);
        foreach (var key in sideFileKeys)
        {
            var from = side!.HasKey(key) ? side : values;
            if (from.TryGetInt(key, out var number))
            {
                entries.Add(new PreferenceEntry(key, number, null));
            }
            else if (from.TryGetString(key, out var text))
            {
                entries.Add(new PreferenceEntry(key, 0, text));
            }
        }

        return entries.ToArray();
    }

    private static PreferenceEntry[] Entries(MemoryPreferences from)
    {
        var entries = new PreferenceEntry[from.Ints.Count + from.Strings.Count];
        var i = 0;
        foreach (var (key, number) in from.Ints)
        {
            entries[i++] = new PreferenceEntry(key, number, null);
        }

        foreach (var (key, text) in from.Strings)
        {
            entries[i++] = new PreferenceEntry(key, 0, text);
        }

        return entries;
    }

    private static void Move(string key, MemoryPreferences from, MemoryPreferences to)
    {
        if (from.TryGetInt(key, out var number))
        {
            to.SetInt(key, number);
        }
        else if (from.TryGetString(key, out var text))
        {
            to.SetString(key, text);
        }

        from.DeleteKey(key);
    }

    private void Load()
    {
        LoadSideFile();
        if (!File.Exists(path))
        {
            TakeUpUnfinishedSave();
            return;
        }

        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            MoveAside($"it cannot be read: {e.Message}");
            return;
        }

        var problem = PreferencesFile.Parse(text, out var loaded, out var unusable);
        if (problem is not null)
        {
            MoveAside(problem);
            return;
        }

        values = loaded;
        if (unusable is not null)
        {
            KeepFileWithUnusableValues(unusable);
        }

        foreach (var (key, _) in loaded.Strings)
        {
            (textsFromFile ??= new HashSet<string>(StringComparer.Ordinal)).Add(key);
        }

        // The save holds the newer value of a key that is in both.
        foreach (var (key, _) in loaded.Ints)
        {
            side?.DeleteKey(key);
        }

        foreach (var (key, _) in loaded.Strings)
        {
            side?.DeleteKey(key);
        }
    }

    private void LoadSideFile()
    {
        if (!File.Exists(SideFilePath))
        {
            return;
        }

        try
        {
            if (PreferencesFile.Parse(File.ReadAllText(SideFilePath), out var loaded, out _) is { } problem)
            {
                log.Warning($"the file of unused preferences {SideFilePath} is unusable ({problem}); it is left as it is");
                return;
            }

            side = loaded;
            sideFileKeys = new HashSet<string>(StringComparer.Ordinal);
            foreach (var (key, _) in loaded.Ints)
            {
                sideFileKeys.Add(key);
            }

            foreach (var (key, _) in loaded.Strings)
            {
                sideFileKeys.Add(key);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"cannot read the file of unused preferences {SideFilePath}: {e.Message}");
        }
    }

    // The real file is missing but a save was cut off just before its rename: a temporary file that reads whole holds
    // the latest values, and the next write would otherwise replace it with defaults.
    private void TakeUpUnfinishedSave()
    {
        if (!File.Exists(tempPath))
        {
            return;
        }

        try
        {
            if (PreferencesFile.Parse(File.ReadAllText(tempPath), out var loaded, out _) is null)
            {
                values = loaded;
                dirty = true;
                log.Warning($"preferences file {path} is missing; took up the unfinished save {tempPath}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"cannot read the unfinished save {tempPath}: {e.Message}");
        }
    }

    // The next write leaves the unusable values out: a copy of the file as it is keeps them, made once, at load.
    private void KeepFileWithUnusableValues(List<(string Key, string Value)> unusable)
    {
        var copy = AsideName();
        string kept;
        try
        {
            File.Copy(path, copy);
            kept = $"the file as it was is copied to {copy}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            kept = $"the file could not be copied aside ({e.Message})";
        }

        foreach (var (key, value) in unusable)
        {
            log.Warning($"preferences file {path}: key '{LogText.Outside(key)}' holds {LogText.Outside(value)}, neither a whole number nor a text; it reads as its default and the other keys are kept; {kept}");
        }

        dirty = true;
    }

    // A text in the file under a key the game keeps a whole number in comes from a damaged save: before the number
    // replaces it, a copy of the file as it is keeps the text. The copy is the writer's first job from here, so it is
    // made off the frame and before any write without the text.
    private void KeepTextOverwrittenByNumber(string key)
    {
        var problem = $"preferences file {path}: key '{LogText.Outside(key)}' held a text where a whole number is kept";
        writer.Post(null, () =>
        {
            if (!File.Exists(path))
            {
                log.Warning(problem);
                return;
            }

            var copy = AsideName();
            try
            {
                File.Copy(path, copy);
                log.Warning($"{problem}; the file as it was is copied to {copy}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"{problem}; the file could not be copied aside ({e.Message})");
            }
        });
    }

    private string AsideName()
    {
        var stamp = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        var aside = stamp;
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{stamp}-{n}";
        }

        return aside;
    }

    private void MoveAside(string why)
    {
        var aside = AsideName();
        try
        {
            File.Move(path, aside);
            log.Error($"preferences file {path} is unusable ({why}); moved aside to {aside}; starting from defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            blocked = true;
            log.Error($"preferences file {path} is unusable ({why}) and could not be moved aside ({e.Message}); starting from defaults and leaving the file as it is");
        }
    }
}
