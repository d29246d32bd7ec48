using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Raylib_cs;
using SlapDuel.Engine.UI;

namespace SlapDuel.Desktop.Rendering;

/// <summary>
/// The game's font, loaded once, and the laid-out lines of each label. A label's text is encoded and measured only when
/// it changes, so drawing an unchanged label allocates nothing.
/// </summary>
internal sealed unsafe class TextPainter : IDisposable
{
    /// <summary>Glyphs are rasterised at this pixel height and scaled down smoothly.</summary>
    public const int AtlasSize = 96;

    public const float LineSpacing = 1.1f;

    private readonly ConditionalWeakTable<Label, TextLayout> layouts = new();
    private readonly bool ownsFont;

    public TextPainter(string fontPath, Action<string> reportProblem)
    {
        if (File.Exists(fontPath))
        {
            var codepoints = Codepoints();
            Font = Raylib.LoadFontEx(fontPath, AtlasSize, codepoints, codepoints.Length);
            ownsFont = Raylib.IsFontValid(Font) && Font.Texture.Id != Raylib.GetFontDefault().Texture.Id;
        }

        if (!ownsFont)
        {
            reportProblem($"font {fontPath} cannot be loaded; text is drawn in raylib's built-in font");
            Font = Raylib.GetFontDefault();
            return;
        }

        Raylib.SetTextureFilter(Font.Texture, TextureFilter.Bilinear);
    }

    public Font Font { get; }

    public void Draw(Label label, Rect canvasRect, Vector2 origin, float scale)
    {
        if (!layouts.TryGetValue(label, out var layout))
        {
            layout = new TextLayout();
            layouts.Add(label, layout);
        }

        layout.Update(label.Text, Font);
        if (layout.LineCount == 0 || label.Colour.A <= 0f)
        {
            return;
        }

        // The label's scale and its parents' grow the glyphs with the rectangle, as a pop-in tween expects.
        var ownScale = MathF.Abs(label.ComputeScale().Y);
        var size = label.FontSize * scale * ownScale;
        if (size < 0.5f)
        {
            return;
        }

        var lineHeight = size * LineSpacing;
        var x0 = origin.X + (canvasRect.X * scale);
        var width = canvasRect.Width * scale;
        var y = origin.Y + ((canvasRect.Y + (canvasRect.Height / 2f)) * scale) - (lineHeight * layout.LineCount / 2f) + ((lineHeight - size) / 2f);
        var colour = label.Colour.ToRaylib();
        // Fading the text fades its shadow and outline with it.
        var fade = System.Math.Clamp(label.Colour.A, 0f, 1f);
        var shadow = label.ShadowColour.WithAlpha(label.ShadowColour.A * fade).ToRaylib();
        var outlineColour = label.OutlineColour.WithAlpha(label.OutlineColour.A * fade).ToRaylib();
        var outline = label.Outline * scale * ownScale;
        var shadowOffset = MathF.Max(1f, size * 0.06f);

        fixed (byte* bytes = layout.Bytes)
        {
            for (var line = 0; line < layout.LineCount; line++, y += lineHeight)
            {
                var lineWidth = layout.Widths[line] * size / Font.BaseSize;
                var x = label.Align switch
                {
                    TextAlign.Left => x0,
                    TextAlign.Right => x0 + width - lineWidth,
                    _ => x0 + ((width - lineWidth) / 2f),
                };
                var text = (sbyte*)bytes + layout.Starts[line];
                var at = new Vector2(MathF.Round(x), MathF.Round(y));
                if (label.Shadow)
                {
                    Raylib.DrawTextEx(Font, text, at + new Vector2(shadowOffset, shadowOffset + outline), size, 0f, shadow);
                }

                if (outline > 0f)
                {
                    DrawOutline(text, at, size, outline, outlineColour);
                }

                Raylib.DrawTextEx(Font, text, at, size, 0f, colour);
            }
        }
    }

    /// <summary>Draws a line of text with no label, such as the error screen's.</summary>
    public void DrawPlain(string text, Vector2 at, float size, Color colour)
    {
        Raylib.DrawTextEx(Font, text, at, size, 0f, colour);
    }

    public float Measure(string text, float size) => Raylib.MeasureTextEx(Font, text, size, 0f).X;

    public void Dispose()
    {
        if (ownsFont)
        {
            Raylib.UnloadFont(Font);
        }
    }

    private void DrawOutline(sbyte* text, Vector2 at, float size, float thickness, Color colour)
    {
        // Eight offset copies read as a solid outline at the thicknesses the UI uses.
        for (var i = 0; i < 8; i++)
        {
            var (s, c) = MathF.SinCos(i * MathF.PI / 4f);
            Raylib.DrawTextEx(Font, text, at + new Vector2(c * thickness, s * thickness), size, 0f, colour);
        }
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }

        list.AddRange(['€', '‘', '’', '“', '”', '…', '•', '–', '—', '×']);
        return list.ToArray();
    }

    /// <summary>A label's text as null-terminated UTF-8 lines, with each line's width at the font's own size.</summary>
    private sealed class TextLayout
    {
        private string? source;

        public byte[] Bytes { get; private set; } = new byte[64];

        public int[] Starts { get; private set; } = new int[4];

        public float[] Widths { get; private set; } = new float[4];

        public int LineCount { get; private set; }

        public void Update(string text, Font font)
        {
            if (ReferenceEquals(text, source))
            {
                return;
            }

            if (source is not null && string.Equals(text, source, StringComparison.Ordinal))
            {
                source = text;
                return;
            }

            source = text;
            var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
            if (Bytes.Length < needed)
            {
                Bytes = new byte[needed];
            }

            var length = Encoding.UTF8.GetBytes(text, Bytes);
            Bytes[length] = 0;
            LineCount = 0;
            if (length == 0)
            {
                return;
            }

            var start = 0;
            for (var i = 0; i <= length; i++)
            {
                if (i < length && Bytes[i] != (byte)'\n')
                {
                    continue;
                }

                Bytes[i] = 0;
                AddLine(start, font);
                start = i + 1;
            }
        }

        private void AddLine(int start, Font font)
        {
            if (LineCount == Starts.Length)
            {
                Starts = Grow(Starts);
                Widths = Grow(Widths);
            }

            Starts[LineCount] = start;
            fixed (byte* p = Bytes)
            {
                Widths[LineCount] = Raylib.MeasureTextEx(font, (sbyte*)p + start, font.BaseSize, 0f).X;
            }

            LineCount++;
        }

        private static T[] Grow<T>(T[] array)
        {
            var bigger = new T[array.Length * 2];
            array.CopyTo(bigger, 0);
            return bigger;
        }
    }
}
