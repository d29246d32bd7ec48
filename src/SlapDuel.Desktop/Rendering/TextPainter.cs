using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Raylib_cs;
using SlapDuel.Engine.UI;

namespace SlapDuel.Desktop.Rendering;

/// <summary>
/// The game's font, loaded once at a few pixel heights, and the laid-out lines of each label. Text is drawn from the
/// smallest atlas at least as tall as the drawn size, so glyphs are never shrunk by more than half and small text keeps
/// every letter. A label's text is encoded and measured only when it changes, so drawing an unchanged label allocates
/// nothing.
/// </summary>
internal sealed unsafe class TextPainter : IDisposable
{
    /// <summary>The pixel heights the glyphs are rasterised at, smallest first; larger text is scaled up from the last.</summary>
    public static readonly int[] AtlasSizes = [12, 24, 48, 96];

    public const float LineSpacing = 1.1f;

    private readonly ConditionalWeakTable<Label, TextLayout> layouts = new();
    private readonly Font[] fonts;
    private readonly bool ownsFonts;

    public TextPainter(string fontPath, Action<string> reportProblem)
        : this(Prepare(fontPath), fontPath, reportProblem)
    {
    }

    /// <summary>Makes the painter from a font rasterised earlier (see <see cref="Prepare"/>); on the window's thread.</summary>
    public TextPainter(PreparedFont prepared, string fontPath, Action<string> reportProblem)
    {
        fonts = new Font[AtlasSizes.Length];
        if (prepared.ToFonts() is { } loaded)
        {
            loaded.CopyTo(fonts, 0);
            ownsFonts = true;
            foreach (var font in fonts)
            {
                ownsFonts &= Raylib.IsFontValid(font) && font.Texture.Id != 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id;
            }

            if (!ownsFonts)
            {
                Unload();
            }
        }

        if (!ownsFonts)
        {
            reportProblem($"font {fontPath} cannot be loaded; text is drawn in raylib's built-in font");
            Array.Fill(fonts, Raylib.GetFontDefault());
            return;
        }

        foreach (var font in fonts)
        {
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }
    }

    /// <summary>Labels laid out so far: each is laid out (and allocates) the first time it is drawn.</summary>
    public int LayoutsMade { get; private set; }

    public void Draw(Label label, Rect canvasRect, Vector2 origin, float scale)
    {
        if (!layouts.TryGetValue(label, out var layout))
        {
            layout = new TextLayout();
            layouts.Add(label, layout);
            LayoutsMade++;
        }

        layout.Update(label.Text, fonts);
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

        var atlas = AtlasFor(size);
        var font = fonts[atlas];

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
                var lineWidth = layout.Widths[atlas][line] * size / font.BaseSize;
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
                    Raylib.DrawTextEx(font, text, at + new Vector2(shadowOffset, shadowOffset + outline), size, 0f, shadow);
                }

                if (outline > 0f)
                {
                    DrawOutline(font, text, at, size, outline, outlineColour);
                }

                Raylib.DrawTextEx(font, text, at, size, 0f, colour);
            }
        }
    }

    /// <summary>Rasterises the game's font at the atlas sizes: processor work alone, for a worker while the window opens.</summary>
    public static PreparedFont Prepare(string fontPath) => PreparedFont.Load(fontPath, AtlasSizes, Codepoints());

    /// <summary>Draws a line of text with no label, such as the error screen's.</summary>
    public void DrawPlain(string text, Vector2 at, float size, Color colour)
    {
        Raylib.DrawTextEx(fonts[AtlasFor(size)], text, at, size, 0f, colour);
    }

    public float Measure(string text, float size) => Raylib.MeasureTextEx(fonts[AtlasFor(size)], text, size, 0f).X;

    public void Dispose()
    {
        if (ownsFonts)
        {
            Unload();
        }
    }

    /// <summary>The smallest atlas at least as tall as the drawn size, or the largest.</summary>
    private int AtlasFor(float size)
    {
        for (var i = 0; i < fonts.Length - 1; i++)
        {
            if (fonts[i].BaseSize >= size)
            {
                return i;
            }
        }

        return fonts.Length - 1;
    }

    private void Unload()
    {
        foreach (var font in fonts)
        {
            if (font.Texture.Id != 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.UnloadFont(font);
            }
        }
    }

    private static void DrawOutline(Font font, sbyte* text, Vector2 at, float size, float thickness, Color colour)
    {
        // Eight offset copies read as a solid outline at the thicknesses the UI uses.
        for (var i = 0; i < 8; i++)
        {
            var (s, c) = MathF.SinCos(i * MathF.PI / 4f);
            Raylib.DrawTextEx(font, text, at + new Vector2(c * thickness, s * thickness), size, 0f, colour);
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

    /// <summary>A label's text as null-terminated UTF-8 lines, with each line's width in each atlas at the atlas's own size.</summary>
    private sealed class TextLayout
    {
        private string? source;

        public byte[] Bytes { get; private set; } = new byte[64];

        public int[] Starts { get; private set; } = new int[4];

        /// <summary>By atlas, then by line.</summary>
        public float[][] Widths { get; private set; } = [];

        public int LineCount { get; private set; }

        public void Update(string text, Font[] fonts)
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
            if (Widths.Length != fonts.Length)
            {
                Widths = new float[fonts.Length][];
                for (var f = 0; f < fonts.Length; f++)
                {
                    Widths[f] = new float[Starts.Length];
                }
            }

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
                AddLine(start, fonts);
                start = i + 1;
            }
        }

        private void AddLine(int start, Font[] fonts)
        {
            if (LineCount == Starts.Length)
            {
                Starts = Grow(Starts);
                for (var f = 0; f < Widths.Length; f++)
                {
                    Widths[f] = Grow(Widths[f]);
                }
            }

            Starts[LineCount] = start;
            fixed (byte* p = Bytes)
            {
                for (var f = 0; f < fonts.Length; f++)
                {
                    Widths[f][LineCount] = Raylib.MeasureTextEx(fonts[f], (sbyte*)p + start, fonts[f].BaseSize, 0f).X;
                }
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
