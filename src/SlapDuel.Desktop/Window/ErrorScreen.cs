/*
 * Draws the heading and message that stand in for the game, sized from the window's current width
 * on each Draw. The wrapped lines are kept between draws and rebuilt by Wrap only when that width
 * changes.
 */
using System.Numerics;
using Raylib_cs;
using SlapDuel.Desktop.Rendering;

namespace SlapDuel.Desktop.Window;

/// <summary>Shown in place of the game when it could not start or stopped on an error: the message, wrapped to the window.</summary>
internal sealed class ErrorScreen
{
    public static readonly Color Background = new(58, 18, 24, 255);

    private readonly TextPainter text;
    private readonly string heading;
    private readonly string message;
    private readonly List<string> lines = new();
    /// <summary>
    /// Starts at -1, which no window width equals, so the first Draw wraps the message.
    /// </summary>
    private int wrappedFor = -1;

    public ErrorScreen(TextPainter text, string heading, string message)
    {
        this.text = text;
        this.heading = heading;
        this.message = message;
    }

    public void Draw()
    {
        var width = Raylib.GetScreenWidth();
        var margin = MathF.Max(16f, width * 0.06f);
        // Text size and margin depend on the width alone, so the width is enough to tell when to
        // wrap again. A 600-wide window gives margin 36, size 20 and 528 for the text.
        var size = System.Math.Clamp(width / 30f, 13f, 26f);
        if (wrappedFor != width)
        {
            Wrap(width - (2f * margin), size);
            wrappedFor = width;
        }

        Raylib.ClearBackground(Background);
        var y = margin;
        text.DrawPlain(heading, new Vector2(margin, y), size * 1.5f, new Color(255, 214, 102, 255));
        y += size * 2.6f;
        foreach (var line in lines)
        {
            text.DrawPlain(line, new Vector2(margin, y), size, Color.RayWhite);
            y += size * 1.3f;
        }
    }

    private void Wrap(float width, float size)
    {
        lines.Clear();
        foreach (var paragraph in message.Replace("\r", string.Empty, StringComparison.Ordinal).Split('\n'))
        {
            var line = string.Empty;
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                // An empty line takes any word, so a word wider than the window gets a line of its
                // own, unbroken.
                if (line.Length > 0 && text.Measure(candidate, size) > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }

            // Also adds the empty line of a blank paragraph, keeping the message's spacing.
            lines.Add(line);
        }
    }
}
