using System.Text.Json;

namespace SlapDuel.Engine.Storage;

/// <summary>The preferences' JSON file: a flat object of whole numbers and texts, read whole and written atomically.</summary>
internal static class PreferencesFile
{
    /// <summary>
    /// Reads a JSON object of whole numbers and texts; returns what makes the whole file unusable, or null. A value that
    /// is neither (a fraction, a number past 32 bits, true, null, an array) costs only its own key: it is left out, so it
    /// reads as its default, and listed in <paramref name="unusable"/> as the key and the value's JSON.
    /// </summary>
    public static string? Parse(string text, out MemoryPreferences loaded, out List<(string Key, string Value)>? unusable)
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

    /// <summary>
    /// Writes the entries to a temporary file, flushes it to the disk and renames it over <paramref name="path"/>, so a
    /// crash leaves either the old file or the new one.
    /// </summary>
    public static void Write(string path, PreferenceEntry[] entries)
    {
        var temp = path + ".tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                foreach (var entry in entries)
                {
                    if (entry.Text is null)
                    {
                        writer.WriteNumber(entry.Key, entry.Number);
                    }
                    else
                    {
                        writer.WriteString(entry.Key, entry.Text);
                    }
                }

                writer.WriteEndObject();
            }

            stream.Flush(flushToDisk: true);
        }

        File.Move(temp, path, overwrite: true);
    }
}
