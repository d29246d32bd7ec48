using System.Text.Json;

namespace SlapDuel.Desktop.Tests.Reliability;

/// <summary>The saved preferences file as read from disk at one moment: its whole-number values, or why it could not be read.</summary>
public sealed record SaveSnapshot(IReadOnlyDictionary<string, int> Numbers, string? Problem, string Text)
{
    /// <summary>The keys that make up the player's progress (the last-play stamp is left out: it changes by itself).</summary>
    public static readonly IReadOnlyList<string> ProgressKeys = ["tournament", "round", "coins", "character", "power", "stamina", "offlineEarnings"];

    public bool IsReadable => Problem is null;

    /// <summary>The progress as the game reads it, absent keys at their defaults.</summary>
    public string Progress
    {
        get
        {
            var parts = new List<string>();
            foreach (var key in ProgressKeys)
            {
                parts.Add($"{key}={Get(key)}");
            }

            return string.Join(' ', parts);
        }
    }

    public int Get(string key) => Numbers.TryGetValue(key, out var v) ? v : key is "tournament" or "round" ? 1 : 0;

    /// <summary>Reads the file; null when it does not exist.</summary>
    public static SaveSnapshot? Read(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (IOException e)
        {
            return new SaveSnapshot(new Dictionary<string, int>(), "cannot be read: " + e.Message, string.Empty);
        }

        var numbers = new Dictionary<string, int>();
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return new SaveSnapshot(numbers, "not a JSON object", text);
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out var n))
                {
                    numbers[property.Name] = n;
                }
                else if (property.Value.ValueKind != JsonValueKind.String)
                {
                    return new SaveSnapshot(numbers, $"key '{property.Name}' holds {property.Value.ValueKind}", text);
                }
            }
        }
        catch (JsonException e)
        {
            return new SaveSnapshot(numbers, "not valid JSON: " + e.Message, text);
        }

        return new SaveSnapshot(numbers, null, text);
    }
}
