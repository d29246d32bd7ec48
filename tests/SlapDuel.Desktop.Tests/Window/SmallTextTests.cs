using SlapDuel.Desktop.Settings;
using SlapDuel.Engine.UI;

namespace SlapDuel.Desktop.Tests.Window;

/// <summary>
/// Text in the smallest window keeps every letter: along the coin toss's START OVER button, each letter carries about
/// the ink it carries in a window twice as large.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SmallTextTests
{
    // About a letter's width in the small window, in pixels.
    private const int Bin = 4;

    // The button's caption, inside its border, in canvas units.
    private static readonly Rect Caption = new(50f, 1625f, 220f, 50f);

    [WindowFact]
    public void Every_letter_of_a_small_caption_is_drawn_in_the_smallest_window()
    {
        var small = Shoot(HostSettings.MinimumWidth, HostSettings.MinimumHeight);
        var large = Shoot(HostSettings.MinimumWidth * 2, HostSettings.MinimumHeight * 2);

        var smallInk = InkAlong(small, 1);
        var largeInk = InkAlong(large, 2);
        var most = largeInk.Max();
        for (var i = 0; i < largeInk.Length; i++)
        {
            if (largeInk[i] > most * 0.3f)
            {
                var ratio = smallInk[i] / largeInk[i];
                Assert.True(ratio > 0.5f, $"at {i * Bin} px along the caption the small window draws {ratio:P0} of the ink it should:\n{string.Join(' ', smallInk.Select(v => v.ToString("0.0")))}\n{string.Join(' ', largeInk.Select(v => v.ToString("0.0")))}");
            }
        }
    }

    private static Picture Shoot(int width, int height)
    {
        using var run = HostRun.Start(5, "--Window:Width", $"{width}", "--Window:Height", $"{height}");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        return run.Screenshot();
    }

    /// <summary>
    /// The caption's ink (brightness above the button's own) summed over columns, in bins of <see cref="Bin"/> pixels of
    /// the small window; <paramref name="factor"/> is how much larger the picture is than the small window.
    /// </summary>
    private static float[] InkAlong(Picture p, int factor)
    {
        var x0 = (int)(Caption.X * p.Width / Canvas.ReferenceWidth);
        var y0 = (int)(Caption.Y * p.Height / Canvas.ReferenceHeight);
        var x1 = (int)((Caption.X + Caption.Width) * p.Width / Canvas.ReferenceWidth);
        var y1 = (int)((Caption.Y + Caption.Height) * p.Height / Canvas.ReferenceHeight);
        var background = float.MaxValue;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                background = MathF.Min(background, Brightness(p, x, y));
            }
        }

        var bins = new float[((x1 - x0) / (Bin * factor)) + 1];
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                bins[(x - x0) / (Bin * factor)] += MathF.Max(0f, Brightness(p, x, y) - background) / (factor * factor);
            }
        }

        return bins;
    }

    private static float Brightness(Picture p, int x, int y)
    {
        var c = p[x, y];
        return (c.R + c.G + c.B) / (3f * 255f);
    }
}
