/*
 * Keeps whole numbers and texts in two dictionaries that share one key space. Each setter first
 * removes the key from the other dictionary, so a key holds one kind of value at a time and the
 * last write decides which. Nothing here locks.
 */
namespace SlapDuel.Engine.Storage;

/// <summary>Preferences kept in memory only: for tests and for a data folder that cannot be written.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, string> strings = new();

    /// <summary>
    /// A key that holds a text reads as the default here; nothing is converted.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        strings.Remove(key);
        ints[key] = value;
    }

    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        ints.Remove(key);
        strings[key] = value;
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        ints.Remove(key);
        strings.Remove(key);
    }

    internal IReadOnlyDictionary<string, int> Ints => ints;

    internal IReadOnlyDictionary<string, string> Strings => strings;

    internal bool TryGetInt(string key, out int value) => ints.TryGetValue(key, out value);

    /// <summary>
    /// On false the value is null despite its non-nullable type, so test the result first.
    /// </summary>
    internal bool TryGetString(string key, out string value) => strings.TryGetValue(key, out value!);
}
