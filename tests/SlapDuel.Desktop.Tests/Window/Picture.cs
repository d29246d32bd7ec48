/*
 * Loads a screenshot into a managed pixel array and answers questions about its colours for the
 * window tests. Positions are given either in window pixels, through the indexer, or in canvas
 * units of 1080 x 1920, which are scaled to the picture's size. Colour checks compare bytes within
 * a tolerance and ignore alpha.
 */
using Raylib_cs;
using SlapDuel.Engine.Math;

namespace SlapDuel.Desktop.Tests.Window;

/// <summary>A screenshot's pixels, read with raylib's image loader (no window needed).</summary>
public sealed class Picture
{
    private readonly Color[] pixels;

    private Picture(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static unsafe Picture Load(string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(path);
        try
        {
            // The check sits inside the try so that the image is unloaded when it fails too.
            Assert.True(image.Width > 0 && image.Height > 0, $"{path} is not a readable image");
            var colours = Raylib.LoadImageColors(image);
            var copy = new Color[image.Width * image.Height];
            // The colours lie in native memory that is released on the next line, so they are
            // copied into an array the picture owns.
            new ReadOnlySpan<Color>(colours, copy.Length).CopyTo(copy);
            Raylib.UnloadImageColors(colours);
            return new Picture(image.Width, image.Height, copy);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Pixels are stored row by row from the top: in a picture 540 wide, (10, 2) is at index 1090.
    /// </summary>
    public Color this[int x, int y] => pixels[(y * Width) + x];

    /// <summary>The pixel at a canvas point, for a window whose canvas fills it (portrait 9:16, no bars).</summary>
    public Color AtCanvas(float x, float y) =>
        this[System.Math.Clamp((int)(x * Width / 1080f), 0, Width - 1), System.Math.Clamp((int)(y * Height / 1920f), 0, Height - 1)];

    /// <summary>
    /// Each channel must be within the tolerance by itself; a large error in one is not evened out
    /// by the others.
    /// </summary>
    public static bool Near(Color actual, Colour expected, int tolerance)
    {
        var e = ToBytes(expected);
        return System.Math.Abs(actual.R - e.R) <= tolerance && System.Math.Abs(actual.G - e.G) <= tolerance && System.Math.Abs(actual.B - e.B) <= tolerance;
    }

    public static (int R, int G, int B) ToBytes(Colour c) =>
        ((int)MathF.Round(c.R * 255f), (int)MathF.Round(c.G * 255f), (int)MathF.Round(c.B * 255f));

    /// <summary>The share of pixels inside a canvas rectangle that are near the colour.</summary>
    public float ShareNear(Engine.UI.Rect canvasRect, Colour colour, int tolerance)
    {
        // The right and bottom edges are exclusive and nothing is clamped here, so the rectangle
        // has to lie inside the canvas.
        var x0 = (int)(canvasRect.X * Width / 1080f);
        var x1 = (int)((canvasRect.X + canvasRect.Width) * Width / 1080f);
        var y0 = (int)(canvasRect.Y * Height / 1920f);
        var y1 = (int)((canvasRect.Y + canvasRect.Height) * Height / 1920f);
        var near = 0;
        var total = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                total++;
                if (Near(this[x, y], colour, tolerance))
                {
                    near++;
                }
            }
        }

        // A rectangle too small to cover a pixel gives 0 instead of a division by zero.
        return total == 0 ? 0f : near / (float)total;
    }

    public int DistinctColours()
    {
        var set = new HashSet<int>();
        foreach (var p in pixels)
        {
            set.Add((p.R << 16) | (p.G << 8) | p.B);
        }

        return set.Count;
    }
}
