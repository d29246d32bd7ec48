namespace SlapDuel.Engine.Storage;

/// <summary>
/// Flags the platform keeps enciphered, read only. The desktop has no such store of its own: the host hands in the
/// values it knows, and every other key reads as its default.
/// </summary>
public sealed class EncryptedPreferences
{
    private readonly IReadOnlyDictionary<string, bool> values;

    public EncryptedPreferences(IReadOnlyDictionary<string, bool>? values = null)
    {
        this.values = values ?? new Dictionary<string, bool>();
    }

    public bool GetBool(string key, bool defaultValue) => values.TryGetValue(key, out var value) ? value : defaultValue;
}
