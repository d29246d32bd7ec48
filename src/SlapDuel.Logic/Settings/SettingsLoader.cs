using System.Text.Json;

namespace SlapDuel.Logic.Settings;

/// <summary>Reads the settings files embedded from Content/Settings and validates them.</summary>
public static class SettingsLoader
{
    /// <summary>Loads the embedded settings file <paramref name="file"/>, for example "DefaultStatsSettings.json".</summary>
    public static T Load<T>(string file)
        where T : ISettingsFile<T>
    {
        var assembly = typeof(SettingsLoader).Assembly;
        using var stream = assembly.GetManifestResourceStream("Settings." + file)
            ?? throw new SettingsException(file, "(file)", "no such embedded settings file");
        using var reader = new StreamReader(stream);
        return Parse<T>(file, reader.ReadToEnd());
    }

    /// <summary>Parses and validates settings text; <paramref name="file"/> names it in errors.</summary>
    public static T Parse<T>(string file, string json)
        where T : ISettingsFile<T>
    {
        T? settings;
        try
        {
            settings = JsonSerializer.Deserialize(json, T.JsonInfo());
        }
        catch (JsonException e)
        {
            throw new SettingsException(file, FieldOf(e.Path), e.Message, e);
        }

        if (settings is null)
        {
            throw new SettingsException(file, "(root)", "the file holds no settings");
        }

        settings.Validate(new SettingsValidator(file));
        return settings;
    }

    private static string FieldOf(string? path)
    {
        if (string.IsNullOrEmpty(path) || path == "$")
        {
            return "(root)";
        }

        return path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path;
    }
}
