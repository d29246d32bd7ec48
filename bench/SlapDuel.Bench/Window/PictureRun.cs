/*
 * Steps the seeded game session frame by frame and, at the requested frames, draws its world twice
 * without stepping in between, so that differences come from the look. Run opens the window and
 * writes the results as JSON; Compare drives the session and sets the renderer for each look; Draw
 * renders and reads back one picture; Difference and Contrast compare the two pixel arrays.
 * Drawing and reading back need the open window, so Run closes it after Compare has disposed its
 * targets and renderer.
 */
using System.Globalization;
using System.Text.Json;
using Raylib_cs;
using SlapDuel.Bench.Game;
using SlapDuel.Desktop.Rendering;
using SlapDuel.Desktop.Window;
using SlapDuel.Engine.Diagnostics;

namespace SlapDuel.Bench.Window;

/// <summary>
/// Runs in its own process on the display: the scripted round, and at given frames the same world state drawn twice,
/// in the default look and in the reference look (every shape at full detail, 4x multisampling), both read back and
/// compared. Both pictures come from this build, so the comparison holds whatever the scene's content is.
/// </summary>
internal static class PictureRun
{
    public const string Mode = "--window-picture";

    // A channel this far apart (of 255) makes a pixel count as different.
    private const int DifferentLevel = 24;

    // A pixel whose 3x3 neighbourhood in either picture spans this much (of 255) lies on an edge.
    private const int EdgeContrast = 24;

    /// <summary>
    /// Returns 2 when the window does not open and 0 after the results are written; an exception
    /// from the comparison passes through after the window is closed.
    /// </summary>
    public static int Run(string resultPath, string pictureFolder, int[] frames)
    {
        if (!WindowRun.OpenWindow())
        {
            return 2;
        }

        try
        {
            Directory.CreateDirectory(pictureFolder);
            var results = Compare(pictureFolder, frames);
            File.WriteAllText(resultPath, JsonSerializer.Serialize(results));
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static List<PictureResult> Compare(string pictureFolder, int[] frames)
    {
        var log = new RecordingLog();
        var fontPath = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", FontFile.Name);
        using var text = new TextPainter(fontPath, log.Warning);
        using var defaultTarget = FrameTarget.Open(WindowLook.Default.Antialiasing, log);
        using var referenceTarget = FrameTarget.Open(WindowLook.Reference.Antialiasing, log);
        using var scene = new SceneRenderer();
        var ui = new UiRenderer(text, log.Warning);
        var session = GameSession.Start(seed: 1);
        var results = new List<PictureResult>();
        // The frames may come in any order, but there must be at least one, since Max throws on an
        // empty array.
        var last = frames.Max();
        for (var frame = 0; frame <= last; frame++)
        {
            // The session steps on skipped frames too, because a frame's state builds on those
            // before it; frame 90 is the state after 91 steps.
            session.Frame();
            if (!frames.Contains(frame))
            {
                continue;
            }

            scene.FullTessellation = WindowLook.Default.FullTessellation;
            var drawn = Draw(session, defaultTarget, scene, ui, Path.Combine(pictureFolder, Name(frame, "default")));
            // Read before the second draw, which replaces the renderer's last-frame counts.
            var defaultTriangles = scene.LastFrame.Triangles;
            scene.FullTessellation = WindowLook.Reference.FullTessellation;
            var reference = Draw(session, referenceTarget, scene, ui, Path.Combine(pictureFolder, Name(frame, "reference")));
            results.Add(Difference(frame, drawn, reference, defaultTriangles, scene.LastFrame.Triangles, Path.Combine(pictureFolder, Name(frame, "difference"))));
        }

        return results;
    }

    /// <summary>
    /// Frame 90 in the default look gives frame-0090-default.png.
    /// </summary>
    private static string Name(int frame, string look) => string.Create(CultureInfo.InvariantCulture, $"frame-{frame:D4}-{look}.png");

    private static Color[] Draw(GameSession session, FrameTarget target, SceneRenderer scene, UiRenderer ui, string path)
    {
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        target.Begin();
        Raylib.ClearBackground(Color.Black);
        scene.Draw(session.World, box);
        ui.Draw(session.World, box);
        target.Resolve();
        // raylib gathers draw calls in a batch; without this flush, pending ones would be missing
        // from the picture read back next.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        // Stored row by row, the layout Difference and Contrast index with y * width + x.
        var pixels = new Color[image.Width * image.Height];
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                pixels[(y * image.Width) + x] = Raylib.GetImageColor(image, x, y);
            }
        }

        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        return pixels;
    }

    private static PictureResult Difference(int frame, Color[] a, Color[] b, int aTriangles, int bTriangles, string path)
    {
        var width = Raylib.GetRenderWidth();
        // The arrays carry no size of their own: 921,600 pixels at a width of 1280 make 720 rows.
        var height = a.Length / width;
        double sum = 0;
        var different = 0;
        var awayFromEdges = 0;
        var image = Raylib.GenImageColor(width, height, Color.Black);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = (y * width) + x;
                // Bytes widen to int, so 10 - 200 gives -190 instead of wrapping round.
                var dr = a[i].R - b[i].R;
                var dg = a[i].G - b[i].G;
                var db = a[i].B - b[i].B;
                // Added before the threshold test, so small differences count in the RMSE though
                // not in the pixel counts.
                sum += (dr * dr) + (dg * dg) + (db * db);
                var most = System.Math.Max(System.Math.Abs(dr), System.Math.Max(System.Math.Abs(dg), System.Math.Abs(db)));
                if (most < DifferentLevel)
                {
                    continue;
                }

                different++;
                // An edge in either picture is enough, as smoothing can soften it in one of them.
                var onEdge = Contrast(a, width, height, x, y) >= EdgeContrast || Contrast(b, width, height, x, y) >= EdgeContrast;
                if (!onEdge)
                {
                    awayFromEdges++;
                }

                // Red marks a difference away from any edge, white one at an edge.
                Raylib.ImageDrawPixel(ref image, x, y, onEdge ? Color.White : Color.Red);
            }
        }

        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        // Three channels a pixel, scaled by 255 to the range 0 to 1: if each channel were off by
        // 51, the result would be 0.2.
        var rmse = System.Math.Sqrt(sum / (3.0 * a.Length)) / 255.0;
        return new PictureResult(frame, rmse, different, awayFromEdges, aTriangles, bTriangles);
    }

    /// <summary>The largest spread of any channel over the pixel's 3x3 neighbourhood.</summary>
    private static int Contrast(Color[] pixels, int width, int height, int x, int y)
    {
        int minR = 255, minG = 255, minB = 255, maxR = 0, maxG = 0, maxB = 0;
        // Clamped to the picture, so the corner (0, 0) looks at 2x2 pixels.
        for (var j = System.Math.Max(0, y - 1); j <= System.Math.Min(height - 1, y + 1); j++)
        {
            for (var i = System.Math.Max(0, x - 1); i <= System.Math.Min(width - 1, x + 1); i++)
            {
                var c = pixels[(j * width) + i];
                minR = System.Math.Min(minR, c.R);
                maxR = System.Math.Max(maxR, c.R);
                minG = System.Math.Min(minG, c.G);
                maxG = System.Math.Max(maxG, c.G);
                minB = System.Math.Min(minB, c.B);
                maxB = System.Math.Max(maxB, c.B);
            }
        }

        // The spread is taken within a channel: an even area of pure red gives 0, although its own
        // channels lie 255 apart.
        return System.Math.Max(maxR - minR, System.Math.Max(maxG - minG, maxB - minB));
    }
}
