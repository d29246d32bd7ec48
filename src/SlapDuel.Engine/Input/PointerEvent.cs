using System.Numerics;

namespace SlapDuel.Engine.Input;

/// <summary>A press or release in canvas units (origin top-left, 1080 x 1920). A screen touch comes from a key and has no position.</summary>
public readonly record struct PointerEvent(PointerPhase Phase, Vector2 Position, bool IsScreenTouch);
