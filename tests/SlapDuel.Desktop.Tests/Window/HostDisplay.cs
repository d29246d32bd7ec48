namespace SlapDuel.Desktop.Tests.Window;

/// <summary>
/// How a window test reaches a display: the one in DISPLAY, else a virtual one through xvfb-run. Without either,
/// window tests are skipped with the reason, except under CI, where they run and fail.
/// </summary>
public static class HostDisplay
{
    public const string XvfbScreen = "-screen 0 720x1280x24";

    public static bool IsCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>The full path of xvfb-run, or null when it is not installed.</summary>
    public static string? XvfbRun { get; } = FindOnPath("xvfb-run");

    /// <summary>Why no window can be opened, or null when one can.</summary>
    public static string? Unavailable =>
        HasDisplay || XvfbRun is not null ? null : "no display: DISPLAY is not set and xvfb-run is not installed (apt-get install xvfb)";

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
