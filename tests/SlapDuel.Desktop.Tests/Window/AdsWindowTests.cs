using System.Globalization;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Storage;
using SlapDuel.Engine.UI;
using SlapDuel.Game.Tests.Scene;

namespace SlapDuel.Desktop.Tests.Window;

/// <summary>A rewarded video in the real window, reached by scripted presses.</summary>
[Collection(WindowCollection.Name)]
public sealed class AdsWindowTests
{
    private const int Seed = 11;

    // One good slap knocks the first opponent out at this Power level, which keeps the run short.
    private const int PowerLevel = 4;

    private static readonly Colour BannerColour = Colour.FromHex("#2B2F3A");

    [WindowFact]
    public void The_double_reward_button_plays_a_rewarded_video_with_its_countdown_and_close_button()
    {
        // Planned headless on the same seed and frame time, with the window's ad network, then replayed in the window:
        // won round 1, double reward pressed, two of the video's five seconds played.
        var saved = new MemoryPreferences();
        saved.SetInt("power", PowerLevel);
        using var plan = new GameDriver(Seed, saved, configText: null, online: false);
        plan.Ads.LoadLatencySeconds = 0.5f;
        plan.Ads.RewardedVideoSeconds = 5f;
        plan.Launch();
        plan.WaitAndPress("HeadsButton");
        Assert.Equal("WinView", plan.PlayFight(0.97f));
        plan.WaitAndPress("WinView/DoubleRewardButton", 60);
        plan.RunSeconds(2f);
        Assert.Equal("3", plan.Text(GameDriver.RewardedVideo + "/Countdown"));

        using var run = HostRun.Start(
            plan.Frames,
            new Dictionary<string, int> { ["power"] = PowerLevel },
            "--Test:Seed",
            Seed.ToString(CultureInfo.InvariantCulture),
            "--Test:Input",
            plan.InputScript);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        Assert.DoesNotContain("[error]", run.LogText);
        var shot = run.Screenshot();
        Assert.True(shot.DistinctColours() > 200, "the screenshot is (nearly) blank");

        // The video covers the game, plays in its frame with the bar two fifths along, and counts down in its dial.
        var video = Image(plan, string.Empty);
        var backdrop = shot.ShareNear(Canvas.FullRect, video.Colour, 8);
        Assert.True(backdrop > 0.5f, $"only {backdrop:P0} of the window is the video's backdrop");
        var frame = Image(plan, "/Frame");
        var picture = shot.ShareNear(frame.ComputeRect(), frame.Colour, 12);
        Assert.True(picture > 0.6f, $"only {picture:P0} of the video frame is drawn");
        var bar = Image(plan, "/Progress");
        var r = bar.ComputeRect();
        var barY = r.Y + (r.Height / 2f);
        Assert.True(Picture.Near(shot.AtCanvas(r.X + (r.Width * 0.2f), barY), bar.Colour, 24), "the played part of the progress bar is not drawn");
        Assert.True(Picture.Near(shot.AtCanvas(r.X + (r.Width * 0.8f), barY), Image(plan, "/Track").Colour, 24), "the progress bar is filled too far");
        var dial = Image(plan, "/Dial");
        var digit = shot.ShareNear(Shrunk(dial.ComputeRect(), 0.3f), Colour.White, 60);
        Assert.True(digit > 0.05f, $"the countdown's dial shows no digit ({digit:P1} white)");
        Assert.True(Picture.Near(shot.AtCanvas(dial.ComputeRect().Centre.X, dial.ComputeRect().Y + 4f), dial.BorderColour, 40), "the countdown's ring is not drawn");
        var close = Image(plan, "/Close").ComputeRect();
        var button = shot.ShareNear(close, Colour.White, 20);
        Assert.True(button > 0.4f, $"the close button is not drawn ({button:P0} white)");
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shipped_ads_configuration_read_from_its_file_switches_the_banner_on(bool shipped)
    {
        var args = new List<string> { "--Services:ProbeAddress", Reliability.GameProcess.ClosedAddress() + "/" };
        if (shipped)
        {
            var file = Path.Combine(Path.GetDirectoryName(typeof(Program).Assembly.Location)!, "Assets", "AdsOn", "vesk", "brindle.txt");
            args.AddRange(["--Services:ConfigurationAddress", new Uri(file).AbsoluteUri]);
        }

        using var run = HostRun.Start(120, [.. args]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        Assert.DoesNotContain("[warning]", run.LogText);
        var strip = run.Screenshot().ShareNear(new Rect(0f, Canvas.ReferenceHeight - 150f, 60f, 140f), BannerColour, 12);
        Assert.True(shipped ? strip > 0.9f : strip < 0.1f, $"{strip:P0} of the banner's place is the banner's colour");
    }

    private static UiImage Image(GameDriver plan, string path) =>
        plan.FindShown(GameDriver.RewardedVideo + path)?.GetComponent<UiImage>() ?? throw new InvalidOperationException($"no image at '{path}'");

    /// <summary>The middle of a rectangle, each side moved in by the fraction.</summary>
    private static Rect Shrunk(Rect r, float fraction) =>
        new(r.X + (r.Width * fraction), r.Y + (r.Height * fraction), r.Width * (1f - (2f * fraction)), r.Height * (1f - (2f * fraction)));
}
