using System.Runtime.InteropServices;

namespace SlapDuel.Desktop.Window;

/// <summary>
/// Whether the window library can reach a display. On Linux it talks to an X server only, and without one it crashes
/// inside its own start-up before any message can be printed, so the server is asked first.
/// </summary>
internal static partial class DisplayCheck
{
    private const string X11 = "libX11.so.6";

    /// <summary>
    /// Why no window can be opened, or null when a display answers (always null off Linux). The screen's size is given
    /// when the display reports one, else 0.
    /// </summary>
    public static string? Unreachable(out int screenWidth, out int screenHeight)
    {
        screenWidth = 0;
        screenHeight = 0;
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return "DISPLAY is not set";
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return "the X server named by DISPLAY does not answer";
            }

            var screen = XDefaultScreen(display);
            screenWidth = XDisplayWidth(display, screen);
            screenHeight = XDisplayHeight(display, screen);
            XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"the X11 library ({X11}) is not installed";
        }
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport(X11)]
    private static partial int XDisplayHeight(IntPtr display, int screen);
}
