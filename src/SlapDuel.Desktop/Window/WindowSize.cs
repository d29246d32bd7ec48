using SlapDuel.Desktop.Settings;

namespace SlapDuel.Desktop.Window;

/// <summary>The window's size as asked for by the settings, made to fit the screen it opens on.</summary>
internal static class WindowSize
{
    /// <summary>The largest side asked of the window library while the screen's size is not known.</summary>
    public const int Maximum = 8192;

    /// <summary>
    /// Each side no larger than the screen's (when the screen's size is known, above 0; else no larger than
    /// <see cref="Maximum"/>) and no smaller than the window's minimum; every side cut is reported, naming its setting.
    /// </summary>
    public static (int Width, int Height) Fit(int width, int height, int screenWidth, int screenHeight, Action<string> warn)
    {
        var known = screenWidth > 0 && screenHeight > 0;
        var screen = known ? $"larger than the screen ({screenWidth} x {screenHeight})" : $"above the maximum {Maximum}";
        return (Side("Window:Width", width, known ? screenWidth : Maximum, HostSettings.MinimumWidth, screen, warn),
                Side("Window:Height", height, known ? screenHeight : Maximum, HostSettings.MinimumHeight, screen, warn));
    }

    private static int Side(string key, int asked, int limit, int minimum, string what, Action<string> warn)
    {
        var used = System.Math.Max(limit, minimum);
        if (asked <= used)
        {
            return asked;
        }

        warn($"setting {key} = {asked} is {what}; using {used}");
        return used;
    }
}
