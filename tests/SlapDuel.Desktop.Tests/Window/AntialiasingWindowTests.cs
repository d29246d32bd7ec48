/*
 * Draws the same sample scene in separate host processes that differ only in the antialiasing
 * setting, then judges the saved screenshots. Shoot runs the host, checks its exit code and the
 * log line that names the mode, and hands back the picture. Compare reduces two pictures to an
 * overall error and a count of clearly changed pixels, so a test can demand some change but only a
 * little.
 */
namespace SlapDuel.Desktop.Tests.Window;

/// <summary>The antialiasing setting in the real window: the frame drawn into its own multisampled framebuffer and resolved.</summary>
[Collection(WindowCollection.Name)]
public sealed class AntialiasingWindowTests
{
    private const int Frames = 12;

    [WindowFact]
    public void Multisampling_changes_the_picture_only_at_edges()
    {
        var plain = Shoot("off", "antialiasing: off (setting off)");
        var smooth = Shoot("4x", "antialiasing: 4x multisampling (setting 4x)");

        // The same frame, so what differs is where an edge crosses a pixel: a small share, but some.
        var (rmse, differing) = Compare(plain, smooth);
        Assert.True(differing > 200, $"only {differing} pixels differ: the samples did not reach the window");
        Assert.True(rmse < 0.03, $"normalised RMSE {rmse:0.000}: more than the edges changed");
        Assert.True(smooth.DistinctColours() > plain.DistinctColours(), "the multisampled frame has no blended edge colours");
    }

    [WindowFact]
    public void Auto_reports_the_renderer_it_chose_for()
    {
        var plain = Shoot("auto", "(setting auto, renderer '");

        Assert.True(plain.DistinctColours() > 200, "the screenshot is (nearly) blank");
    }

    private static Picture Shoot(string setting, string logLine)
    {
        // The picture is loaded before the run is disposed, because disposing deletes the folder
        // that holds the screenshot.
        using var run = HostRun.Start(Frames, "--Test:Scene", Viewers.DrawingSampleScene.Name, "--Graphics:Antialiasing", setting);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        Assert.Contains(logLine, run.LogText);
        return run.Screenshot();
    }

    private static (double Rmse, int Differing) Compare(Picture a, Picture b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        double sum = 0;
        var differing = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var p = a[x, y];
                var q = b[x, y];
                int dr = p.R - q.R, dg = p.G - q.G, db = p.B - q.B;
                sum += (dr * dr) + (dg * dg) + (db * db);
                // The largest channel difference decides: (100, 100, 100) against (100, 117, 100)
                // counts, against (116, 116, 116) it does not.
                if (Math.Max(Math.Abs(dr), Math.Max(Math.Abs(dg), Math.Abs(db))) > 16)
                {
                    differing++;
                }
            }
        }

        // The mean runs over three channels per pixel and is scaled to 0..1: a difference of 51 in
        // every channel gives 0.2.
        return (Math.Sqrt(sum / (3.0 * a.Width * a.Height)) / 255.0, differing);
    }
}
