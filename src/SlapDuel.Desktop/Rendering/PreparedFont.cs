using Raylib_cs;

namespace SlapDuel.Desktop.Rendering;

/// <summary>
/// A font file rasterised into an atlas image at each of a set of pixel heights. That is work for the processor
/// alone, so it can run on a worker while the window opens; only the atlases' upload as textures needs the window.
/// </summary>
internal sealed unsafe class PreparedFont
{
    // raylib's padding around each glyph in its atlases, as its own font loading uses.
    private const int GlyphPadding = 4;

    private readonly Font[]? fonts;
    private readonly Image[]? atlases;

    private PreparedFont(Font[]? fonts, Image[]? atlases)
    {
        this.fonts = fonts;
        this.atlases = atlases;
    }

    /// <summary>Rasterises the font at each size; on any thread, before or after the window opens.</summary>
    public static PreparedFont Load(string fontPath, int[] sizes, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(fontPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new PreparedFont(null, null);
        }

        var fonts = new Font[sizes.Length];
        var atlases = new Image[sizes.Length];
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            for (var i = 0; i < sizes.Length; i++)
            {
                var glyphs = Raylib.LoadFontData(file, data.Length, sizes[i], points, codepoints.Length, FontType.Default);
                if (glyphs is null)
                {
                    for (var j = 0; j < i; j++)
                    {
                        Raylib.UnloadFontData(fonts[j].Glyphs, fonts[j].GlyphCount);
                        Raylib.MemFree(fonts[j].Recs);
                        Raylib.UnloadImage(atlases[j]);
                    }

                    return new PreparedFont(null, null);
                }

                Rectangle* recs;
                atlases[i] = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, sizes[i], GlyphPadding, 0);

                // As raylib's own loading does: each glyph's image becomes its part of the atlas, with the atlas's alpha.
                for (var g = 0; g < codepoints.Length; g++)
                {
                    Raylib.UnloadImage(glyphs[g].Image);
                    glyphs[g].Image = Raylib.ImageFromImage(atlases[i], recs[g]);
                }

                fonts[i] = new Font
                {
                    BaseSize = sizes[i],
                    GlyphCount = codepoints.Length,
                    GlyphPadding = GlyphPadding,
                    Recs = recs,
                    Glyphs = glyphs,
                };
            }
        }

        return new PreparedFont(fonts, atlases);
    }

    /// <summary>The fonts with their atlases uploaded as textures, on the window's thread once it is open; null when the file could not be read.</summary>
    public Font[]? ToFonts()
    {
        if (fonts is null || atlases is null)
        {
            return null;
        }

        for (var i = 0; i < fonts.Length; i++)
        {
            fonts[i].Texture = Raylib.LoadTextureFromImage(atlases[i]);
            Raylib.UnloadImage(atlases[i]);
        }

        return fonts;
    }
}
