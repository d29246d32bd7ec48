/*
 * Checks when the ads manager shows interstitials and rewarded videos and when it runs the
 * callbacks it was given. A test starts a ServicesScene, plays game time to move the pacing timer,
 * asks for an ad through LevelEnd, GameOver or TryReviveWithRewardedAds, and then closes or leaves
 * it. If no ad can show, the callback runs within the call; otherwise it waits for a frame after
 * the close. Network settings such as fill and reward timing are set before the scene starts where
 * the first ad depends on them.
 */
using SlapDuel.Engine.Ads;
using SlapDuel.Logic.Tournament;
using SlapDuel.Services.Ads;

namespace SlapDuel.Game.Tests.Services;

public sealed class AdsManagerTests
{
    /// <summary>
    /// Names of the callbacks that ran, in order. The test framework makes a new instance for each
    /// case, so the list starts empty.
    /// </summary>
    private readonly List<string> calls = new();

    /// <summary>
    /// Pairs each interval with a time just short of it and one exactly on it: 44.75 is too early
    /// for 45, while 45 itself is due. A missing entry paces at 45 seconds, and zero or a negative
    /// number makes an ad due at once.
    /// </summary>
    [Theory]
    [InlineData(null, 44.75f, false)]
    [InlineData(null, 45f, true)]
    [InlineData("10", 9.75f, false)]
    [InlineData("10", 10f, true)]
    [InlineData("0", 0f, true)]
    [InlineData("-3", 0f, true)]
    public void RoundEndShowsAnInterstitialOnceThePacingIntervalHasPassed(string? adsTime, float played, bool shown)
    {
        // A null drops the key together with its value, so the manager has no interval to read;
        // otherwise only the value is exchanged.
        var config = ServicesScene.ConfigText.Replace("AdsTime\n45\n", adsTime is null ? string.Empty : $"AdsTime\n{adsTime}\n");
        using var scene = new ServicesScene(config).Start();
        scene.Play(played);

        scene.Ads.LevelEnd(() => calls.Add("after"));

        Assert.Equal(shown, scene.Network.ShowingAd is InterstitialAd);
        Assert.Equal(shown ? Array.Empty<string>() : new[] { "after" }, calls);
        // Showing restarts the timer from zero, while a round end that shows nothing leaves the
        // played time in place.
        Assert.Equal(shown ? 0f : played, scene.Ads.InterstitialTimer);
    }

    /// <summary>
    /// Each row turns off just one of the three conditions, and 45 seconds are played, so pacing
    /// cannot be the reason that nothing shows. The timer stays at 45, so a failed attempt does not
    /// cost the player's next round end a new wait.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void RoundEndGoesOnAtOnceWithoutShowingWhenAdsAreOffOfflineOrUnfilled(bool adsEnabled, bool online, bool fill)
    {
        var config = adsEnabled ? ServicesScene.ConfigText : ServicesScene.ConfigText.Replace("Ads enabled\n1", "Ads enabled\n0");
        using var scene = new ServicesScene(config, online);
        scene.Settings.AdNetwork.Fill = fill;
        scene.Start();
        scene.Play(45f);

        scene.Ads.GameOver(() => calls.Add("after"));

        Assert.Null(scene.Network.ShowingAd);
        Assert.Equal(new[] { "after" }, calls);
        Assert.Equal(45f, scene.Ads.InterstitialTimer);
    }

    [Fact]
    public void PacingTimerStandsStillWhileARewardedVideoIsUpAndGoesOnAfterIt()
    {
        using var scene = new ServicesScene().Start();
        scene.Play(40f);

        scene.Ads.TryReviveWithRewardedAds(() => calls.Add("revived"), null);
        // If these 30 seconds counted, the timer would reach 70 and the round end below would be
        // due; it must stay at 40.
        scene.Play(30f);
        Assert.Equal(40f, scene.Ads.InterstitialTimer);
        scene.WatchAndClose(toTheEnd: true);
        scene.World.Step(ServicesScene.Frame);
        Assert.Equal(new[] { "revived" }, calls);

        // The video's time does not count towards the interval: the round end just after it is not yet due.
        scene.Ads.LevelEnd(() => calls.Add("after"));
        Assert.Null(scene.Network.ShowingAd);
        // Plays just what is missing up to 45, whatever the frames after the close have added.
        // "paced" is absent from the list because its interstitial is still up.
        scene.Play(45f - scene.Ads.InterstitialTimer);
        scene.Ads.LevelEnd(() => calls.Add("paced"));
        Assert.IsType<InterstitialAd>(scene.Network.ShowingAd);
        Assert.Equal(new[] { "revived", "after" }, calls);
    }

    /// <summary>
    /// The rewarded video is opened over the interstitial and closed before it, yet the
    /// interstitial's callback runs first: the order is fixed and does not follow the closes. The
    /// first step after the taps runs nothing, the second runs both, and a further second repeats
    /// neither.
    /// </summary>
    [Fact]
    public void CallbacksRunOnTheFrameAfterTheClosesInTheFixedOrder()
    {
        using var scene = new ServicesScene().Start();
        scene.Play(45f);
        scene.Ads.LevelEnd(() => calls.Add("interstitial"));
        scene.Ads.TryReviveWithRewardedAds(() => calls.Add("success"), () => calls.Add("fail"));
        // A full interval passes with the ads up and the timer remains at zero.
        scene.Play(45f);
        Assert.Equal(0f, scene.Ads.InterstitialTimer);
        scene.Play(scene.Settings.AdNetwork.RewardedVideoSeconds);

        scene.Tap("Rewarded Video/Close");
        scene.Tap("Interstitial/Close");
        scene.World.Step(ServicesScene.Frame);
        Assert.Empty(calls);

        scene.World.Step(ServicesScene.Frame);
        Assert.Equal(new[] { "interstitial", "success" }, calls);
        scene.Play(1f);
        Assert.Equal(new[] { "interstitial", "success" }, calls);
    }

    /// <summary>
    /// No close is tapped. The leave alone must run "first" and free the manager, so that after
    /// another 45 seconds a second interstitial can show; "second" is still waiting on it.
    /// </summary>
    [Fact]
    public void LeavingTheApplicationFromAnInterstitialEndsItLikeAClose()
    {
        using var scene = new ServicesScene().Start();
        scene.Play(45f);
        scene.Ads.LevelEnd(() => calls.Add("first"));

        scene.Network.LeaveApplication();
        scene.World.Step(ServicesScene.Frame);
        scene.Play(45f);
        scene.Ads.LevelEnd(() => calls.Add("second"));

        Assert.Equal(new[] { "first" }, calls);
        Assert.IsType<InterstitialAd>(scene.Network.ShowingAd);
    }

    /// <summary>
    /// Watching to the end is not enough by itself: in the last row the video is watched but its
    /// reward comes after the close, so the revive fails. The callback runs one step after the
    /// close, not during it.
    /// </summary>
    [Theory]
    [InlineData(true, RewardTiming.AtEnd, "success")]
    [InlineData(false, RewardTiming.AtEnd, "fail")]
    [InlineData(true, RewardTiming.AfterClose, "fail")]
    public void ReviveSucceedsOnlyWhenTheRewardCameBeforeTheClose(bool watched, RewardTiming timing, string expected)
    {
        using var scene = new ServicesScene();
        scene.Settings.AdNetwork.Reward = timing;
        scene.Start();

        Assert.True(scene.Ads.TryReviveWithRewardedAds(() => calls.Add("success"), () => calls.Add("fail")));
        scene.WatchAndClose(watched);
        Assert.Empty(calls);
        scene.World.Step(ServicesScene.Frame);

        Assert.Equal(new[] { expected }, calls);
    }

    [Theory]
    [InlineData(true, "success")]
    [InlineData(false, "fail")]
    public void ARewardedVideoLeftForAnotherApplicationEndsWhenTheGameComesBack(bool watched, string expected)
    {
        using var scene = new ServicesScene().Start();
        Assert.True(scene.Ads.TryReviveWithRewardedAds(() => calls.Add("success"), () => calls.Add("fail")));
        // The watched case runs one frame past the video's length so that the reward has come
        // before the player leaves; the other leaves at once.
        scene.Play(watched ? scene.Settings.AdNetwork.RewardedVideoSeconds + ServicesScene.Frame : 0f);

        // The player follows the video out of the game: the network reports the leave and never a close.
        scene.Network.LeaveApplication();
        scene.World.Step(ServicesScene.Frame);
        scene.World.SetPaused(true);
        // While the game is paused a minute passes without an outcome; it is settled within two
        // frames of the return.
        scene.Play(60f);
        Assert.Empty(calls);

        scene.World.SetPaused(false);
        scene.World.Step(ServicesScene.Frame);
        scene.World.Step(ServicesScene.Frame);

        Assert.Equal(new[] { expected }, calls);
        Assert.True(scene.Ads.CanShowRewardedAds());
    }

    /// <summary>
    /// The first video is watched but closes before its reward, giving "fail 1", and the second
    /// played afterwards lets that late reward arrive. The next video is closed early, so "success
    /// 2" would mean the old reward had been carried over.
    /// </summary>
    [Fact]
    public void ARewardLeftFromAnEarlierVideoDoesNotCountForTheNext()
    {
        using var scene = new ServicesScene();
        scene.Settings.AdNetwork.Reward = RewardTiming.AfterClose;
        scene.Start();
        scene.Ads.TryReviveWithRewardedAds(() => calls.Add("success 1"), () => calls.Add("fail 1"));
        scene.WatchAndClose(toTheEnd: true);
        scene.Play(1f);
        scene.Settings.AdNetwork.Reward = RewardTiming.AtEnd;

        scene.Ads.TryReviveWithRewardedAds(() => calls.Add("success 2"), () => calls.Add("fail 2"));
        scene.WatchAndClose(toTheEnd: false);
        scene.World.Step(ServicesScene.Frame);

        Assert.Equal(new[] { "fail 1", "fail 2" }, calls);
    }

    /// <summary>
    /// Refusal is checked twice, before the video has loaded and while one is up. Each refused call
    /// runs its own fail callback at once and leaves the running video's callbacks alone, so
    /// "success" still arrives. A new video can be shown one frame after that callback.
    /// </summary>
    [Fact]
    public void RewardedVideoCanBeShownOnlyWhenLoadedAndNoneOfTheManagersIsUp()
    {
        using var scene = new ServicesScene();
        scene.World.LoadScene("Main");
        Assert.False(scene.Ads.CanShowRewardedAds());
        Assert.False(scene.Ads.TryReviveWithRewardedAds(() => calls.Add("early success"), () => calls.Add("early fail")));
        scene.WaitReady();
        Assert.True(scene.Ads.CanShowRewardedAds());

        scene.Ads.TryReviveWithRewardedAds(() => calls.Add("success"), () => calls.Add("fail"));
        Assert.False(scene.Ads.CanShowRewardedAds());
        Assert.False(scene.Ads.TryReviveWithRewardedAds(() => calls.Add("second success"), () => calls.Add("second fail")));
        Assert.Equal(new[] { "early fail", "second fail" }, calls);

        scene.WatchAndClose(toTheEnd: true);
        scene.World.Step(ServicesScene.Frame);
        Assert.Equal("success", calls[^1]);
        scene.World.Step(ServicesScene.Frame);
        Assert.True(scene.Ads.CanShowRewardedAds());
    }

    /// <summary>
    /// The manager registers itself in the world's services, so an AdsEntryPoints made for the same
    /// world finds its loaded video.
    /// </summary>
    [Fact]
    public void ManagerIsTheGamesAdvertisingEntryPoint()
    {
        using var scene = new ServicesScene().Start();
        Assert.Same(scene.Ads, scene.World.Services.Find<IAdsEntryPoints>());
        Assert.True(new AdsEntryPoints(scene.World).CanShowRewardedAds());
    }
}
