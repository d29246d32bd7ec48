using System.Numerics;

namespace SlapDuel.Engine.Input;

/// <summary>Presses injected by the host or a test, delivered to the UI at the start of the next frame.</summary>
public sealed class InputQueue
{
    private List<PointerEvent> pending = new();
    private List<PointerEvent> delivering = new();

    public void Press(Vector2 canvasPosition) => pending.Add(new PointerEvent(PointerPhase.Down, canvasPosition, false));

    public void Release(Vector2 canvasPosition) => pending.Add(new PointerEvent(PointerPhase.Up, canvasPosition, false));

    /// <summary>A press and release at one point.</summary>
    public void Tap(Vector2 canvasPosition)
    {
        Press(canvasPosition);
        Release(canvasPosition);
    }

    /// <summary>A touch of the screen itself (Space, Enter): it reaches whatever takes a press over the whole screen.</summary>
    public void TouchScreen()
    {
        pending.Add(new PointerEvent(PointerPhase.Down, Vector2.Zero, true));
        pending.Add(new PointerEvent(PointerPhase.Up, Vector2.Zero, true));
    }

    /// <summary>Something was injected since the last frame took the presses.</summary>
    public bool HasPending => pending.Count > 0;

    internal List<PointerEvent> TakePending()
    {
        (pending, delivering) = (delivering, pending);
        pending.Clear();
        return delivering;
    }
}
