using System.Numerics;
using Raylib_cs;
using SlapDuel.Desktop.Rendering;

namespace SlapDuel.Desktop.Window;

/// <summary>
/// A small notice over the game, under the scores, that this run's progress cannot be saved: shown once, at the start,
/// and gone after a few seconds or at the first press. Drawn like the game's dark buttons.
/// </summary>
internal sealed class SaveNotice
{
    public const string Text = "Progress of this run cannot be saved";
    public const float Seconds = 5f;

    // In canvas units (1080 x 1920).
    private const float CentreY = 520f;
    private const float FontSize = 36f;
    private const float Height = 84f;
    private const float Padding = 44f;
    private const float Border = 5f;
    private const float FadeSeconds = 0.4f;

    private static readonly Color Face = new(42, 26, 102, 255);
    private static readonly Color Edge = new(106, 75, 209, 255);

    private readonly TextPainter text;
    private float left = Seconds;

    public SaveNotice(TextPainter text)
    {
        this.text = text;
    }

    public bool IsShown => left > 0f;

    public void Update(float seconds, bool pressed) => left = pressed ? 0f : left - seconds;

    public void Draw(Letterbox box)
    {
        if (!IsShown)
        {
            return;
        }

        var alpha = System.Math.Clamp(left / FadeSeconds, 0f, 1f);
        var scale = box.Scale;
        var size = FontSize * scale;
        var width = text.Measure(Text, size) + (2f * Padding * scale);
        var height = Height * scale;
        var rect = new Rectangle(box.X + (box.Width / 2f) - (width / 2f), box.Y + (CentreY * scale) - (height / 2f), width, height);
        Raylib.DrawRectangleRounded(rect, 0.7f, 12, Raylib.Fade(Face, alpha));
        Raylib.DrawRectangleRoundedLinesEx(rect, 0.7f, 12, Border * scale, Raylib.Fade(Edge, alpha));
        text.DrawPlain(Text, new Vector2(rect.X + (Padding * scale), rect.Y + ((height - size) / 2f)), size, Raylib.Fade(Color.White, alpha));
    }
}
