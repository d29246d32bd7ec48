using System.Runtime.InteropServices;

namespace SlapDuel.Desktop.Window;

/// <summary>
/// Whether the window library can reach a display. On Linux it talks to an X server only, and without one it crashes
/// inside its own start-up before any message can be printed, so the server is asked first. The probe's connection
/// stays open until the window has opened: an X server left with no client resets, and would refuse the window's
/// connection while it does.
/// </summary>
internal sealed partial class DisplayProbe : IDisposable
{
    private const string X11 = "libX11.so.6";

    private IntPtr display;

    private DisplayProbe(string? problem)
    {
        Problem = problem;
    }

    /// <summary>Why no window can be opened, or null when a display answers (always null off Linux).</summary>
    public string? Problem { get; }

    /// <summary>The screen's size, when the display reports one; else 0.</summary>
    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public static DisplayProbe Open()
    {
        if (!OperatingSystem.IsLinux())
        {
            return new DisplayProbe(null);
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return new DisplayProbe("DISPLAY is not set");
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return new DisplayProbe("the X server named by DISPLAY does not answer");
            }

            var screen = XDefaultScreen(display);
            return new DisplayProbe(null) { display = display, ScreenWidth = XDisplayWidth(display, screen), ScreenHeight = XDisplayHeight(display, screen) };
        }
        catch (DllNotFoundException)
        {
            return new DisplayProbe($"the X11 library ({X11}) is not installed");
        }
    }

    public void Dispose()
    {
        if (display != IntPtr.Zero)
        {
            XCloseDisplay(display);
            display = IntPtr.Zero;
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
