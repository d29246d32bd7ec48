using System.Numerics;
using SlapDuel.Engine.UI;

namespace SlapDuel.Desktop.Window;

/// <summary>
/// Where the portrait canvas sits in a window of any shape: scaled to fit whole, centred, with bars on the two sides
/// that do not fit.
/// </summary>
internal readonly record struct Letterbox(float X, float Y, float Scale)
{
    public float Width => Canvas.ReferenceWidth * Scale;

    public float Height => Canvas.ReferenceHeight * Scale;

    public static Letterbox Fit(float windowWidth, float windowHeight)
    {
        if (windowWidth <= 0f || windowHeight <= 0f)
        {
            return new Letterbox(0f, 0f, 0f);
        }

        var scale = MathF.Min(windowWidth / Canvas.ReferenceWidth, windowHeight / Canvas.ReferenceHeight);
        return new Letterbox(
            (windowWidth - (Canvas.ReferenceWidth * scale)) / 2f,
            (windowHeight - (Canvas.ReferenceHeight * scale)) / 2f,
            scale);
    }

    public Vector2 ToCanvas(Vector2 window) =>
        Scale <= 0f ? Vector2.Zero : new Vector2((window.X - X) / Scale, (window.Y - Y) / Scale);

    public static bool IsOnCanvas(Vector2 canvas) =>
        canvas.X >= 0f && canvas.Y >= 0f && canvas.X < Canvas.ReferenceWidth && canvas.Y < Canvas.ReferenceHeight;
}
