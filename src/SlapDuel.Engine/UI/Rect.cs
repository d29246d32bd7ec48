using System.Numerics;

namespace SlapDuel.Engine.UI;

/// <summary>An axis-aligned rectangle in canvas units, origin top-left, Y down.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Centre => new(X + (Width / 2f), Y + (Height / 2f));

    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
}
