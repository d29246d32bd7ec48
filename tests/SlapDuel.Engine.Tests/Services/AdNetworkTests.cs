/*
 * Drives simulated ads through a world stepped by hand and checks which events arrive, in what
 * order and on which frame. Follow subscribes to an ad's events and appends them to the shared
 * events list; Tap presses an element of the ad overlay. Input and answers are handled by
 * World.Step, so the tests step after a load or a tap before they look at the result.
 */
using SlapDuel.Engine.Ads;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Engine.Tests.Services;

public class AdNetworkTests
{
    /// <summary>
    /// A quarter second is exact in binary, so sums of frames hit limits such as 0.5 without
    /// rounding.
    /// </summary>
    private const float Frame = 0.25f;

    private readonly World world = new();
    private readonly List<string> events = new();

    [Theory]
    [InlineData("unit-1", true, "loaded")]
    [InlineData("", true, "failed: Invalid ad unit id")]
    [InlineData("   ", true, "failed: Invalid ad unit id")]
    [InlineData("unit-1", false, "failed: No fill")]
    public void LoadsAnswerAfterTheLatencyOnALaterFrame(string unit, bool fill, string expected)
    {
        var network = new AdNetwork(world, new AdNetworkSettings { Fill = fill, LoadLatencySeconds = 0.5f });
        var ad = Follow(new InterstitialAd(network, unit));

        ad.LoadAd(AdRequest.Empty);
        world.Step(Frame);
        world.Step(Frame);
        // Two frames make up the full 0.5 seconds, yet the answer is due only on the frame after
        // that.
        Assert.Empty(events);

        world.Step(Frame);
        Assert.Equal(new[] { expected }, events);
        Assert.Equal(expected == "loaded", ad.IsLoaded());
    }

    [Fact]
    public void InterstitialCoversTheScreenUntilItsCloseButtonIsPressed()
    {
        var network = new AdNetwork(world, new AdNetworkSettings { LoadLatencySeconds = 0f });
        var ad = Follow(new InterstitialAd(network, "unit-1"));
        ad.LoadAd(AdRequest.Empty);
        // Even with no latency the load is given two frames to answer.
        world.Step(Frame);
        world.Step(Frame);

        ad.Show();
        // Showing uses the loaded ad up, so another show needs another load.
        Assert.False(ad.IsLoaded());
        Assert.Same(ad, network.ShowingAd);
        world.Step(Frame);
        Tap("Interstitial/Close");
        world.Step(Frame);
        Assert.Equal(new[] { "loaded", "opening" }, events);
        // The ad stops showing on the frame that handles the tap, while its closed event follows
        // one frame later. Code that waits for closed therefore finds the screen already free.
        Assert.Null(network.ShowingAd);

        world.Step(Frame);
        Assert.Equal(new[] { "loaded", "opening", "closed" }, events);
        Assert.Null(world.FindObject("Interstitial"));
    }

    [Theory]
    [InlineData(RewardTiming.AtEnd, 6f, "opening,started,rewarded,closed")]
    [InlineData(RewardTiming.AtEnd, 3f, "opening,started,closed")]
    [InlineData(RewardTiming.AfterClose, 6f, "opening,started,closed,rewarded")]
    [InlineData(RewardTiming.Never, 6f, "opening,started,closed")]
    public void RewardedVideoRewardsOnlyWhenWatchedToItsEnd(RewardTiming timing, float watchSeconds, string expected)
    {
        var network = new AdNetwork(world, new AdNetworkSettings { LoadLatencySeconds = 0f, RewardedVideoSeconds = 5f, Reward = timing });
        var video = Follow(network.RewardBasedVideo);
        video.OnAdStarted += (_, _) => events.Add("started");
        video.OnAdRewarded += (_, _) => events.Add("rewarded");
        video.LoadAd(AdRequest.Empty, "unit-r");
        world.Step(Frame);
        world.Step(Frame);
        // Drops "loaded", so the expected strings begin at Show.
        events.Clear();

        video.Show();
        var countdown = world.FindObject("Countdown")!.GetComponent<Label>()!;
        Assert.Equal("5", countdown.Text);
        // Six seconds are 24 frames and pass the 5 second video; three seconds are 12 frames and
        // stop short, so closing then earns no reward.
        for (var t = 0f; t < watchSeconds; t += Frame)
        {
            world.Step(Frame);
        }

        Tap("Rewarded Video/Close");
        // The first step handles the tap and the second delivers what follows the close, including
        // a reward timed AfterClose.
        world.Step(Frame);
        world.Step(Frame);
        Assert.Equal(expected, string.Join(",", events));
    }

    [Fact]
    public void BannerShowsAtTheBottomOnlyOnceLoadedAndShown()
    {
        var network = new AdNetwork(world, new AdNetworkSettings { LoadLatencySeconds = 0f });
        var banner = Follow(new BannerView(network, "unit-b", AdSize.Banner, AdPosition.Bottom));
        // Show comes before the load on purpose: the wish to be visible is remembered and takes
        // effect once the ad has loaded.
        banner.Show();
        banner.LoadAd(AdRequest.Empty);
        Assert.False(banner.IsVisible);
        world.Step(Frame);
        world.Step(Frame);

        Assert.True(banner.IsVisible);
        var rect = world.FindObject("Banner")!.GetComponent<UiImage>()!.ComputeRect();
        // Y grows downwards, so a banner at the bottom has its lower edge at the reference height.
        Assert.Equal(Canvas.ReferenceHeight, rect.Y + rect.Height);
        Assert.Equal(Canvas.ReferenceWidth, rect.Width);

        banner.Destroy();
        world.Step(Frame);
        Assert.Null(world.FindObject("Banner"));
    }

    [Fact]
    public void OverlaySurvivesSceneLoadsAboveEveryCanvas()
    {
        world.RegisterScene("Main", w => w.CreateObject("UI").AddComponent(new Canvas { SortOrder = 5 }));
        _ = new AdNetwork(world);
        world.LoadScene("Main");
        // The second load replaces a scene that is already there, and the overlay must outlive
        // that and still sort above order 5.
        world.LoadScene("Main");
        Assert.Equal("Ad Overlay", world.Ui.Canvases[^1].Owner.Name);
    }

    /// <summary>
    /// Call it before LoadAd, or the first events can be missed. It returns the ad so that creation
    /// and subscription fit in one expression.
    /// </summary>
    private T Follow<T>(T ad)
        where T : SimulatedAd
    {
        ad.OnAdLoaded += (_, _) => events.Add("loaded");
        ad.OnAdFailedToLoad += (_, e) => events.Add("failed: " + e.Message);
        ad.OnAdOpening += (_, _) => events.Add("opening");
        ad.OnAdClosed += (_, _) => events.Add("closed");
        return ad;
    }

    /// <summary>
    /// The path is relative to the overlay's root. The tap lands on the centre of the element's
    /// computed rectangle and needs a following Step to be handled.
    /// </summary>
    private void Tap(string path)
    {
        var target = world.FindRoot("Ad Overlay")!.Find(path)!;
        world.Input.Tap(target.GetComponent<UiElement>()!.ComputeRect().Centre);
    }
}
