using System.Text.Json;
using System.Text.Json.Nodes;
using SlapDuel.Engine.Diagnostics;

namespace SlapDuel.Engine.Storage;

/// <summary>
/// Preferences read from memory and written through to a JSON file. Changes are coalesced into at most one write per
/// <see cref="Flush"/> (the host flushes at the end of every frame, on pause and on exit). A write goes to a temporary
/// file that is flushed to disk and then renamed over the old one, so a crash leaves either the old or the new file.
/// An unreadable file is moved aside and logged; the game then starts from defaults.
/// </summary>
public sealed class JsonFilePreferences : IPreferences
{
    private readonly string path;
    private readonly IDebugLog log;
    private readonly MemoryPreferences values = new();
    private readonly Dictionary<string, JsonNode?> snapshot = new();
    private bool dirty;
    private bool writeFailed;
    private bool blockedByUnreadable;

    public JsonFilePreferences(string path, IDebugLog log)
    {
        this.path = Path.GetFullPath(path);
        this.log = log;
        Load();
    }

    public string FilePath => path;

    public bool HasPendingWrite => dirty;

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        if (values.HasKey(key) && values.GetInt(key, ~value) == value)
        {
            return;
        }

        values.SetInt(key, value);
        snapshot[key] = JsonValue.Create(value);
        dirty = true;
    }

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        if (values.HasKey(key) && values.GetString(key, value + "\0") == value)
        {
            return;
        }

        values.SetString(key, value);
        snapshot[key] = JsonValue.Create(value);
        dirty = true;
    }

    public bool HasKey(string key) => values.HasKey(key);

    public void DeleteKey(string key)
    {
        if (!values.HasKey(key))
        {
            return;
        }

        values.DeleteKey(key);
        snapshot.Remove(key);
        dirty = true;
    }

    /// <summary>Writes the pending changes, if any. Returns false when the file could not be written.</summary>
    public bool Flush()
    {
        if (!dirty)
        {
            return true;
        }

        if (blockedByUnreadable)
        {
            return false;
        }

        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var json = new JsonObject();
            foreach (var (key, value) in snapshot)
            {
                json[key] = value?.DeepClone();
            }

            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    json.WriteTo(writer);
                }

                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
            dirty = false;
            writeFailed = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeFailed)
            {
                log.Error($"cannot save preferences to {path}: {e.Message}; progress is kept in memory and saved when the file can be written");
                writeFailed = true;
            }

            return false;
        }
    }

    private void Load()
    {
        if (!File.Exists(path))
        {
            return;
        }

        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"cannot read preferences file {path}: {e.Message}; starting from defaults");
            return;
        }

        JsonObject? root;
        try
        {
            root = JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            root = null;
        }

        if (root is null)
        {
            MoveAside("it is not a JSON object");
            return;
        }

        foreach (var (key, node) in root)
        {
            if (node is JsonValue v && v.TryGetValue<int>(out var i))
            {
                values.SetInt(key, i);
                snapshot[key] = JsonValue.Create(i);
            }
            else if (node is JsonValue s && s.TryGetValue<string>(out var str))
            {
                values.SetString(key, str);
                snapshot[key] = JsonValue.Create(str);
            }
            else
            {
                // Kept as it is in the file, so a later write does not lose it.
                snapshot[key] = node?.DeepClone();
                log.Warning($"preferences file {path}: key '{key}' holds neither an integer nor a text; ignored");
            }
        }
    }

    private void MoveAside(string why)
    {
        var aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmss}";
        try
        {
            File.Move(path, aside, overwrite: true);
            log.Error($"preferences file {path} is unreadable ({why}); moved aside to {aside}; starting from defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"preferences file {path} is unreadable ({why}) and could not be moved aside ({e.Message}); starting from defaults without saving over it");
            writeFailed = true;
            blockedByUnreadable = true;
        }
    }
}
