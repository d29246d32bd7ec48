using System.Numerics;
using Raylib_cs;
using SlapDuel.Desktop.Window;
using SlapDuel.Engine.Input;

namespace SlapDuel.Desktop.Input;

/// <summary>
/// Feeds the window's mouse and keys to the engine: the left button (which is also how the desktop reports a touch)
/// presses and releases in canvas units, Space and Enter touch the screen, each press once and in order, also when
/// several come between two frames. Presses on the letterbox bars are ignored; releases always go through, so a press
/// never stays held.
/// </summary>
internal static class PointerInput
{
    /// <summary>
    /// Queues what came since the last frame into <paramref name="input"/> (dropped when null, as on the error screen);
    /// true when the player pressed Escape to close the game.
    /// </summary>
    public static bool Poll(Letterbox box, InputQueue? input)
    {
        if (X11EventTap.IsInstalled)
        {
            while (X11EventTap.TryTake(out var pressed, out var at))
            {
                Deliver(box, pressed, at, input);
            }
        }
        else if (input is not null)
        {
            // Without the tap only the frame's button state is known: a click within one frame is not seen.
            if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                Press(box, Raylib.GetMousePosition(), input);
            }

            if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            {
                Release(box, Raylib.GetMousePosition(), input);
            }
        }

        var close = false;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            switch (key)
            {
                case KeyboardKey.Space or KeyboardKey.Enter or KeyboardKey.KpEnter:
                    input?.TouchScreen();
                    break;
                case KeyboardKey.Escape:
                    close = true;
                    break;
            }
        }

        return close;
    }

    /// <summary>Queues a press at a window point; false when the point is off the canvas.</summary>
    public static bool Press(Letterbox box, Vector2 window, InputQueue input)
    {
        var p = box.ToCanvas(window);
        if (!Letterbox.IsOnCanvas(p))
        {
            return false;
        }

        input.Press(p);
        return true;
    }

    public static void Release(Letterbox box, Vector2 window, InputQueue input) => input.Release(box.ToCanvas(window));

    private static void Deliver(Letterbox box, bool pressed, Vector2 at, InputQueue? input)
    {
        if (input is null)
        {
            return;
        }

        if (pressed)
        {
            Press(box, at, input);
        }
        else
        {
            Release(box, at, input);
        }
    }
}
