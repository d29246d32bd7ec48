/*
 * Checks how a requested window size is limited, first by calling WindowSize.Fit directly with a
 * made-up screen, then by starting the game with huge sizes. Both parts also look for the log line
 * that names the cut setting.
 */
using SlapDuel.Desktop.Settings;
using SlapDuel.Desktop.Window;

namespace SlapDuel.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class WindowSizeTests
{
    /// <summary>
    /// A screen size of 0 leaves WindowSize.Maximum as the limit, and a screen smaller than the
    /// minimum still gives the minimum size. The last number counts cut sides: int.MaxValue x 960
    /// on 720 x 1280 is cut in width only, so one line is expected.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 720, 1280, 540, 960, 0)]
    [InlineData(720, 1280, 720, 1280, 720, 1280, 0)]
    [InlineData(100000, 100000, 720, 1280, 720, 1280, 2)]
    [InlineData(int.MaxValue, 960, 720, 1280, 720, 960, 1)]
    [InlineData(20000, 20000, 0, 0, WindowSize.Maximum, WindowSize.Maximum, 2)]
    [InlineData(600, 1000, 0, 0, 600, 1000, 0)]
    [InlineData(1000, 1000, 200, 300, HostSettings.MinimumWidth, HostSettings.MinimumHeight, 2)]
    public void A_size_past_the_screen_is_cut_to_it_with_a_line_per_cut_side(int width, int height, int screenWidth, int screenHeight, int expectedWidth, int expectedHeight, int cuts)
    {
        var lines = new List<string>();

        var fitted = WindowSize.Fit(width, height, screenWidth, screenHeight, lines.Add);

        Assert.Equal((expectedWidth, expectedHeight), fitted);
        Assert.Equal(cuts, lines.Count);
        Assert.All(lines, l => Assert.Matches("^setting Window:(Width|Height) = [0-9]+ is ", l));
    }

    [WindowTheory]
    [InlineData("100000")]
    [InlineData("2147483647")]
    public void A_window_asked_larger_than_the_screen_opens_at_the_screen_size_and_says_so(string size)
    {
        using var run = HostRun.Start(5, "--Window:Width", size, "--Window:Height", size);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        var shot = run.Screenshot();
        Assert.True(shot.Width <= WindowSize.Maximum && shot.Height <= WindowSize.Maximum, $"the window is {shot.Width} x {shot.Height}");
        Assert.Contains($"setting Window:Width = {size} is ", run.LogText);
        Assert.Contains($"setting Window:Height = {size} is ", run.LogText);
    }
}
