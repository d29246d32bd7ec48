using System.Numerics;
using Raylib_cs;
using SlapDuel.Desktop.Window;
using SlapDuel.Engine.Input;

namespace SlapDuel.Desktop.Input;

/// <summary>
/// Feeds the window's mouse and keys to the engine: the left button (which is also how the desktop reports a touch)
/// presses and releases in canvas units, Space and Enter touch the screen. Presses on the letterbox bars are ignored;
/// releases always go through, so a press never stays held.
/// </summary>
internal static class PointerInput
{
    public static void Poll(Letterbox box, InputQueue input)
    {
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            Press(box, Raylib.GetMousePosition(), input);
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            Release(box, Raylib.GetMousePosition(), input);
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Space) || Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
        {
            input.TouchScreen();
        }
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
}
