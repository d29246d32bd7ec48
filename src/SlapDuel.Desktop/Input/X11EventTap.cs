using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SlapDuel.Desktop.Input;

/// <summary>
/// Sees every mouse-button event of the game window's X connection as Xlib reads it, before the window library folds
/// it into a once-a-frame button state, so a press and its release that arrive between two frames both reach the game.
/// It also drops the window library's built-in screenshot key (F12), which would write files into the working folder.
/// Linux with X11 only; elsewhere <see cref="Install"/> returns false and the frame's button state is used.
/// </summary>
internal static unsafe partial class X11EventTap
{
    private const string X11 = "libX11.so.6";
    private const string Gl = "libGL.so.1";
    private const int KeyPress = 2;
    private const int KeyRelease = 3;
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const uint LeftButton = 1;
    private const nint F12Keysym = 0xFFC9;
    private const int Capacity = 256;

    // Where XKeyEvent and XButtonEvent keep the position and the keycode or button, on 64-bit Linux.
    private const int XOffset = 64;
    private const int YOffset = 68;
    private const int DetailOffset = 84;

    private static readonly Lock Gate = new();
    private static readonly ButtonEvent[] Events = new ButtonEvent[Capacity];
    private static readonly IntPtr[] Previous = new IntPtr[ButtonRelease + 1];
    private static int first;
    private static int count;
    private static uint f12Keycode;

    public static bool IsInstalled { get; private set; }

    /// <summary>Hooks the connection of the current GL context; call once, after the window has opened.</summary>
    public static bool Install()
    {
        if (IsInstalled || !OperatingSystem.IsLinux())
        {
            return IsInstalled;
        }

        try
        {
            var display = glXGetCurrentDisplay();
            if (display == IntPtr.Zero)
            {
                return false;
            }

            f12Keycode = XKeysymToKeycode(display, F12Keysym);
            delegate* unmanaged[Cdecl]<IntPtr, byte*, byte*, int> hook = &OnWireEvent;
            foreach (var type in new[] { KeyPress, KeyRelease, ButtonPress, ButtonRelease })
            {
                Previous[type] = XESetWireToEvent(display, type, (IntPtr)hook);
            }

            IsInstalled = true;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Takes the oldest left-button press or release not yet taken, in window pixels; false when none is left.</summary>
    public static bool TryTake(out bool pressed, out Vector2 position)
    {
        lock (Gate)
        {
            if (count == 0)
            {
                pressed = false;
                position = default;
                return false;
            }

            var e = Events[first];
            first = (first + 1) % Capacity;
            count--;
            pressed = e.Pressed;
            position = new Vector2(e.X, e.Y);
            return true;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnWireEvent(IntPtr display, byte* xEvent, byte* wire)
    {
        // Xlib calls this with its display lock held: no Xlib call in here.
        var type = wire[0] & 0x7F;
        var previous = (delegate* unmanaged[Cdecl]<IntPtr, byte*, byte*, int>)Previous[type];
        var keep = previous(display, xEvent, wire);
        if (keep == 0)
        {
            return keep;
        }

        var detail = *(uint*)(xEvent + DetailOffset);
        if (type is KeyPress or KeyRelease)
        {
            return detail == f12Keycode && f12Keycode != 0 ? 0 : keep;
        }

        if (detail == LeftButton)
        {
            Add(new ButtonEvent(type == ButtonPress, *(int*)(xEvent + XOffset), *(int*)(xEvent + YOffset)));
        }

        return keep;
    }

    private static void Add(ButtonEvent e)
    {
        lock (Gate)
        {
            if (count == Capacity)
            {
                // More than a frame can hold: the oldest goes, so the latest press and release still pair up.
                first = (first + 1) % Capacity;
                count--;
            }

            Events[(first + count) % Capacity] = e;
            count++;
        }
    }

    [LibraryImport(Gl)]
    private static partial IntPtr glXGetCurrentDisplay();

    [LibraryImport(X11)]
    private static partial byte XKeysymToKeycode(IntPtr display, nint keysym);

    [LibraryImport(X11)]
    private static partial IntPtr XESetWireToEvent(IntPtr display, int eventNumber, IntPtr proc);

    private readonly record struct ButtonEvent(bool Pressed, int X, int Y);
}
