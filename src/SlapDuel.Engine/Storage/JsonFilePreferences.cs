using System.Text.Json;
using SlapDuel.Engine.Diagnostics;

namespace SlapDuel.Engine.Storage;

/// <summary>
/// Preferences read from memory and written through to a JSON file. Changes are coalesced into at most one write per
/// <see cref="Flush"/> (the host flushes at the end of every frame, on pause and on exit). A write goes to a temporary
/// file that is flushed to disk and then renamed over the old one, so a crash leaves either the old or the new file.
/// A file that cannot be read or is no JSON object is moved aside and logged; the game then starts from defaults. A
/// single value that is neither a whole number nor a text reads as its default on its own, with a copy of the file.
/// </summary>
public sealed class JsonFilePreferences : IPreferences
{
    private readonly string path;
    private readonly string tempPath;
    private readonly IDebugLog log;
    private MemoryPreferences values = new();
    private bool dirty;

    // After a failed write the next attempt waits for the next change, so an unwritable folder costs nothing per frame.
    private bool failedSinceLastChange;
    private bool failureLogged;

    // An unusable file that could not be moved aside is never written over.
    private bool blocked;
    private HashSet<string>? textsFromFile;

    public JsonFilePreferences(string path, IDebugLog log)
    {
        this.path = Path.GetFullPath(path);
        tempPath = this.path + ".tmp";
        this.log = log;
        Load();
    }

    public string FilePath => path;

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

        var problem = Parse(text, out var loaded, out var unusable);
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

    public bool HasPendingWrite => dirty;

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        if (values.TryGetInt(key, out var old) && old == value)
        {
            return;
        }

        if (textsFromFile is not null && textsFromFile.Remove(key))
        {
            KeepTextOverwrittenByNumber(key);
        }

        values.SetInt(key, value);
        Changed();
    }

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        if (values.TryGetString(key, out var old) && old == value)
        {
            return;
        }

        values.SetString(key, value);
        Changed();
    }

    public bool HasKey(string key) => values.HasKey(key);

    public void DeleteKey(string key)
    {
        if (!values.HasKey(key))
        {
            return;
        }

        values.DeleteKey(key);
        Changed();
    }

    /// <summary>Writes the pending changes, if any. Returns false when the file could not be written.</summary>
    public bool Flush()
    {
        if (!dirty)
        {
            return true;
        }

        if (blocked || failedSinceLastChange)
        {
            return false;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    Write(writer);
                }

                stream.Flush(flushToDisk: true);
            }

            File.Move(tempPath, path, overwrite: true);
            dirty = false;
            failureLogged = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failedSinceLastChange = true;
            if (!failureLogged)
            {
                failureLogged = true;
                log.Error($"cannot save preferences to {path}: {e.Message}; progress is kept in memory and saved when the file can be written");
            }

            return false;
        }
    }

    private void Changed()
    {
        dirty = true;
        failedSinceLastChange = false;
    }

    private void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        foreach (var (key, value) in values.Ints)
        {
            writer.WriteNumber(key, value);
        }

        foreach (var (key, value) in values.Strings)
        {
            writer.WriteString(key, value);
        }

        writer.WriteEndObject();
    }

    private void Load()
    {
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

        var problem = Parse(text, out var loaded, out var unusable);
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
            if (Parse(File.ReadAllText(tempPath), out var loaded, out _) is null)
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

    /// <summary>
    /// Reads a JSON object of whole numbers and texts; returns what makes the whole file unusable, or null. A value that
    /// is neither (a fraction, a number past 32 bits, true, null, an array) costs only its own key: it is left out, so it
    /// reads as its default, and listed in <paramref name="unusable"/> as the key and the value's JSON.
    /// </summary>
    private static string? Parse(string text, out MemoryPreferences loaded, out List<(string Key, string Value)>? unusable)
    {
        loaded = new MemoryPreferences();
        unusable = null;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return "it is not a JSON object";
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                var value = property.Value;
                if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number))
                {
                    loaded.SetInt(property.Name, number);
                }
                else if (value.ValueKind == JsonValueKind.String)
                {
                    loaded.SetString(property.Name, value.GetString()!);
                }
                else
                {
                    loaded.DeleteKey(property.Name);
                    (unusable ??= new()).Add((property.Name, value.GetRawText()));
                }
            }

            return null;
        }
        catch (JsonException e)
        {
            return $"it is not valid JSON: {e.Message}";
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
    // replaces it, a copy of the file as it is keeps the text.
    private void KeepTextOverwrittenByNumber(string key)
    {
        var problem = $"preferences file {path}: key '{key}' held a text where a whole number is kept";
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
