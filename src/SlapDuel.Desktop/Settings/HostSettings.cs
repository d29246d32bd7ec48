using System.Globalization;
using Microsoft.Extensions.Configuration;
using SlapDuel.Desktop.Rendering;
using SlapDuel.Engine.Diagnostics;

namespace SlapDuel.Desktop.Settings;

/// <summary>
/// The host's settings, from appsettings.json beside the program, then environment variables starting with
/// "SLAPDUEL_", then the command line (each later source wins). A value that cannot be used is reported and replaced
/// by its default, so bad settings never stop the game.
/// </summary>
internal sealed class HostSettings
{
    public const string SettingsFileName = "appsettings.json";
    public const string EnvironmentPrefix = "SLAPDUEL_";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int MinimumWidth = 270;
    public const int MinimumHeight = 480;

    public string DataFolder { get; private init; } = DefaultDataFolder();

    public int WindowWidth { get; private init; } = DefaultWidth;

    public int WindowHeight { get; private init; } = DefaultHeight;

    /// <summary>How edges are smoothed; <see cref="Rendering.Antialiasing.Auto"/> chooses by the renderer once the window is open.</summary>
    public Antialiasing Antialiasing { get; private init; }

    /// <summary>Frames to run before closing by itself; 0 runs until the window is closed.</summary>
    public int TestFrames { get; private init; }

    /// <summary>Where to save a screenshot of the last frame, when <see cref="TestFrames"/> is set.</summary>
    public string? TestScreenshot { get; private init; }

    /// <summary>Frames, besides the last, whose screenshot is saved next to <see cref="TestScreenshot"/> ("shot-120.png" for frame 120).</summary>
    public IReadOnlySet<int> TestScreenshotFrames { get; private init; } = new HashSet<int>();

    /// <summary>Presses to inject at given frames (see <see cref="Input.InputScript"/>).</summary>
    public string? TestInput { get; private init; }

    /// <summary>Game seconds per frame instead of the real frame time, for repeatable runs; 0 uses real time.</summary>
    public float TestFrameSeconds { get; private init; }

    /// <summary>The scene to start in instead of the game's first scene.</summary>
    public string? TestScene { get; private init; }

    /// <summary>Seeds the game's random source, so a scripted run plays the same game every time; null draws a seed.</summary>
    public int? TestSeed { get; private init; }

    /// <summary>Overrides of the game's services settings (see <see cref="ServicesOverrides"/>).</summary>
    public IConfiguration? Services { get; private init; }

    public static string DefaultDataFolder()
    {
        var appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        return Path.Combine(string.IsNullOrEmpty(appData) ? Environment.CurrentDirectory : appData, "SlapDuel");
    }

    /// <summary>Reads the settings; every problem met is added to <paramref name="problems"/> as a line for the log.</summary>
    public static HostSettings Load(string[] args, string settingsFolder, IDictionary<string, string?> environment, List<string> problems)
    {
        var config = Build(args, settingsFolder, environment, problems);
        var dataFolder = config["DataFolder"];
        return new HostSettings
        {
            DataFolder = ReadFolder(dataFolder, problems),
            WindowWidth = ReadInt(config, "Window:Width", DefaultWidth, MinimumWidth, problems),
            WindowHeight = ReadInt(config, "Window:Height", DefaultHeight, MinimumHeight, problems),
            Antialiasing = ReadAntialiasing(config, "Graphics:Antialiasing", problems),
            TestFrames = ReadInt(config, "Test:Frames", 0, 0, problems),
            TestScreenshot = NullIfEmpty(config["Test:Screenshot"]),
            TestScreenshotFrames = ReadFrames(config, "Test:ScreenshotFrames", problems),
            TestInput = NullIfEmpty(config["Test:Input"]),
            TestFrameSeconds = ReadFloat(config, "Test:FrameSeconds", problems),
            TestScene = NullIfEmpty(config["Test:Scene"]),
            TestSeed = ReadSeed(config, "Test:Seed", problems),
            Services = config.GetSection(ServicesOverrides.Section),
        };
    }

    private static IConfiguration Build(string[] args, string settingsFolder, IDictionary<string, string?> environment, List<string> problems)
    {
        var builder = new ConfigurationBuilder();
        var file = Path.Combine(settingsFolder, SettingsFileName);
        if (!File.Exists(file))
        {
            problems.Add($"settings file {file} not found; using the built-in defaults");
        }
        else
        {
            try
            {
                // Read apart from the other sources so that a broken file loses only its own values.
                builder.AddConfiguration(new ConfigurationBuilder().AddJsonFile(file, optional: true, reloadOnChange: false).Build());
            }
            catch (Exception e) when (e is InvalidDataException or FormatException or IOException or UnauthorizedAccessException)
            {
                problems.Add($"settings file {file} cannot be read ({LogText.Outside(Flatten(e))}); using the built-in defaults");
            }
        }

        builder.AddInMemoryCollection(Prefixed(environment));

        try
        {
            return builder.AddConfiguration(new ConfigurationBuilder().AddCommandLine(args).Build()).Build();
        }
        catch (FormatException e)
        {
            problems.Add($"command line not understood ({LogText.Outside(e.Message)}); ignoring it");
            return builder.Build();
        }
    }

    private static Dictionary<string, string?> Prefixed(IDictionary<string, string?> environment)
    {
        var values = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, value) in environment)
        {
            if (name.StartsWith(EnvironmentPrefix, StringComparison.OrdinalIgnoreCase))
            {
                values[name[EnvironmentPrefix.Length..].Replace("__", ":", StringComparison.Ordinal)] = value;
            }
        }

        return values;
    }

    /// <summary>The process's environment variables, as <see cref="Load"/> takes them.</summary>
    public static Dictionary<string, string?> ProcessEnvironment()
    {
        var values = new Dictionary<string, string?>();
        foreach (System.Collections.DictionaryEntry entry in Environment.GetEnvironmentVariables())
        {
            values[(string)entry.Key] = entry.Value as string;
        }

        return values;
    }

    private static string ReadFolder(string? text, List<string> problems)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return DefaultDataFolder();
        }

        try
        {
            return Path.GetFullPath(text);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            problems.Add($"setting DataFolder = '{LogText.Outside(text)}' is not a usable path ({e.Message}); using {DefaultDataFolder()}");
            return DefaultDataFolder();
        }
    }

    private static int ReadInt(IConfiguration config, string key, int fallback, int minimum, List<string> problems)
    {
        var text = config[key];
        if (string.IsNullOrWhiteSpace(text))
        {
            return fallback;
        }

        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            problems.Add($"setting {key} = '{LogText.Outside(text)}' is not a whole number; using {fallback}");
            return fallback;
        }

        if (value < minimum)
        {
            problems.Add($"setting {key} = {value} is below the minimum {minimum}; using {minimum}");
            return minimum;
        }

        return value;
    }

    private static HashSet<int> ReadFrames(IConfiguration config, string key, List<string> problems)
    {
        var frames = new HashSet<int>();
        var text = config[key];
        if (string.IsNullOrWhiteSpace(text))
        {
            return frames;
        }

        foreach (var piece in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) && frame > 0)
            {
                frames.Add(frame);
            }
            else
            {
                problems.Add($"setting {key}: '{piece}' is not a frame number; it is left out");
            }
        }

        return frames;
    }

    private static float ReadFloat(IConfiguration config, string key, List<string> problems)
    {
        var text = config[key];
        if (string.IsNullOrWhiteSpace(text))
        {
            return 0f;
        }

        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || value < 0f || float.IsInfinity(value))
        {
            problems.Add($"setting {key} = '{LogText.Outside(text)}' is not a number of seconds; using real time");
            return 0f;
        }

        return value;
    }

    private static Antialiasing ReadAntialiasing(IConfiguration config, string key, List<string> problems)
    {
        var text = config[key];
        if (string.IsNullOrWhiteSpace(text))
        {
            return Antialiasing.Auto;
        }

        if (!AntialiasingChoice.TryParse(text, out var value))
        {
            problems.Add($"setting {key} = '{text}' is not one of auto, off, 2x, 4x; using auto");
        }

        return value;
    }

    private static int? ReadSeed(IConfiguration config, string key, List<string> problems)
    {
        var text = config[key];
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
        {
            problems.Add($"setting {key} = '{LogText.Outside(text)}' is not a whole number; the game draws its own seed");
            return null;
        }

        return seed;
    }

    private static string? NullIfEmpty(string? text) => string.IsNullOrWhiteSpace(text) ? null : text;

    private static string Flatten(Exception e) => e.InnerException is null ? e.Message : $"{e.Message} {e.InnerException.Message}";
}
