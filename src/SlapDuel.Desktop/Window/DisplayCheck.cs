using System.Runtime.InteropServices;

namespace SlapDuel.Desktop.Window;

/// <summary>
/// Whether the window library can reach a display. On Linux it talks to an X server only, and without one it crashes
/// inside its own start-up before any message can be printed, so the server is asked first.
/// </summary>
internal static partial class DisplayCheck
{
    private const string X11 = "libX11.so.6";

    /// <summary>Why no window can be opened, or null when a display answers (always null off Linux).</summary>
    public static string? Unreachable()
    {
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
}
