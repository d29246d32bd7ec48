/*
 * Plays the whole game through a `GameDriver` with simulated ads and checks what the player sees
 * against the saved preferences, the progression events and the log. `Game` sets up the ad network
 * before launching, so ad settings are in force from the first frame. Tests then move the game on
 * with the driver or with the helpers here: `PlayFight` slaps and closes interstitials,
 * `WatchVideo` handles a rewarded video, and `PlayTournamentNotingInterstitials` builds on
 * `PlayFight` to measure pacing. All state lives in the driver, so the steps of a test depend on
 * the screen the previous step left open.
 */
using System.Diagnostics;
using System.Globalization;
using SlapDuel.Content.Scene;
using SlapDuel.Engine.Storage;
using SlapDuel.Engine.UI;
using SlapDuel.Game.Tests.Services;
using SlapDuel.Services.Ads;
using SlapDuel.Services.Util;

namespace SlapDuel.Game.Tests.Scene;

/// <summary>Advertising in the whole game: rewarded videos that revive and double, paced interstitials, and play offline.</summary>
public sealed class AdsInSceneTests
{
    /// <summary>
    /// The meter force at which the local `PlayFight` touches the screen; also handed to the
    /// driver's own `PlayFight` where a test needs a win.
    /// </summary>
    private const float GoodTiming = 0.97f;
    /// <summary>
    /// Length given to the simulated rewarded video. `WatchVideo` expects the countdown texts "5"
    /// and "3", which follow from this value, so they must change together.
    /// </summary>
    private const float VideoSeconds = 5f;

    // A seed whose first tournament the good timing wins in every round.
    private const int WinningSeed = 2;
    private const string Countdown = GameDriver.RewardedVideo + "/Countdown";

    /// <summary>A served configuration with advertising on and no interval of its own.</summary>
    private const string AdsOn = "Interstitial\nsim-interstitial\nRewarded Video\nsim-rewarded\nBanner\nsim-banner\nAds enabled\n1\n";

    /// <summary>How a rewarded video on offer goes for the player.</summary>
    public enum Video
    {
        /// <summary>
        /// Runs past its end before being closed, so the player earns the reward.
        /// </summary>
        Watched,
        /// <summary>
        /// Closed two seconds into its five, which earns nothing extra.
        /// </summary>
        ClosedEarly,

        /// <summary>Left running while the application is in the background, then closed on return.</summary>
        LeftInTheBackground,
        /// <summary>
        /// No video can be offered, because the game is started with `filled: false`; these cases
        /// never call `WatchVideo`.
        /// </summary>
        Unfilled,
    }

    /// <summary>
    /// The loss is recorded as a "Fail" before the video is offered, and the revival then adds a
    /// second "Start" for the same round carrying a score of 1.
    /// </summary>
    [Fact]
    public void ALostRoundIsRevivedByARewardedVideoWatchedToItsEndAndTheFightGoesOn()
    {
        using var game = Game();
        WinRound(game);
        var coins = StartRoundTwo(game);
        // Kept as the text on screen before any slap, to compare with the health shown after the
        // revival.
        var fullHealth = game.Text("UserHealth/HP");

        // These weak slaps lose the round without fouling: the values start just above the 0 to
        // 0.2 range that the disqualification test uses for its fouls.
        Assert.Equal("ContinueView", game.PlayFight(0.21f, 0.3f));
        // Read after the loss, so the later comparison proves that damage already dealt to the
        // opponent survives the revival while the player returns to full health.
        var enemyHealth = game.Text("EnemyHealth/HP");
        Assert.Equal("0", game.Text("UserHealth/HP"));
        game.WaitAndPress("ContinueView/ContinueButton");
        Assert.False(game.IsShown("ContinueView"));

        WatchVideo(game, toTheEnd: true);

        game.RunUntil(() => game.IsShown(GameDriver.Meter), "the player's next turn", 5 * 60);
        Assert.False(game.IsShown("FailedView"));
        Assert.Equal((fullHealth, enemyHealth), (game.Text("UserHealth/HP"), game.Text("EnemyHealth/HP")));
        // Still round 2 with the coins left after the upgrade: reviving neither costs coins nor
        // moves the saved round.
        Assert.Equal((1, 2, coins), Saved(game.Preferences));
        Assert.Equal(
            [Event("Start", 1, 1), Event("Complete", 1, 1), Event("Start", 1, 2), Event("Fail", 1, 2), Event("Start", 1, 2, score: 1)],
            game.ProgressionEvents());

        // The revived fight is the same round, and it can still be won.
        Assert.Equal("WinView", game.PlayFight(GoodTiming));
        Assert.Equal("2nd Round", game.Text("WinView/Round"));
        Assert.Equal(Event("Complete", 1, 2), game.ProgressionEvents()[^1]);
        Assert.Equal(0, game.Log.WarningCount + game.Log.ErrorCount);
    }

    /// <summary>
    /// Two slaps in the 0 to 0.2 range are two fouls, which disqualify the player. This reaches the
    /// continue offer with health untouched, unlike a lost fight.
    /// </summary>
    [Fact]
    public void ADisqualifiedPlayerRevivedByAVideoHasNoFaultsLeftAndTheOpponentSlapsNext()
    {
        using var game = Game();
        game.WaitAndPress("HeadsButton");
        game.WaitFor("FirstSlapView");
        game.SlapWithin(0f, 0.2f);
        game.SlapWithin(0f, 0.2f);
        game.WaitFor("DisqualifiedView");
        game.WaitAndPress("ContinueView/ContinueButton");

        WatchVideo(game, toTheEnd: true);

        game.RunUntil(() => !game.IsShown("UserFaults/Slot0/Fault") && !game.IsShown("UserFaults/Slot1/Fault"), "the player's faults cleared", 2);
        Assert.False(game.IsShown("DisqualifiedView") || game.IsShown("FailedView"));
        Assert.Equal("100", game.Text("UserHealth/HP"));
        game.RunUntil(() => game.IsShown(GameDriver.Meter), "the player's next turn");
        // The opponent's turn leaves one of two traces by the time the meter returns: lost health
        // if the slap landed, or a fault if it was a foul. Either one proves that the opponent
        // went first.
        Assert.True(game.Text("UserHealth/HP") != "100" || game.IsShown("EnemyFaults/Slot0/Fault"), "the opponent did not slap first");
        Assert.Equal(Event("Start", 1, 1, score: 1), game.ProgressionEvents()[^1]);

        // A foul now is the first again: it does not disqualify.
        game.SlapWithin(0f, 0.2f);
        // Leaves time for a disqualification to appear, so that the absence checked below means
        // something.
        game.RunSeconds(3f);
        Assert.True(game.IsShown("UserFaults/Slot0/Fault"));
        Assert.False(game.IsShown("DisqualifiedView") || game.IsShown("ContinueView"));
    }

    /// <summary>
    /// Both cases must end alike: the video closed early goes through the continue offer first,
    /// while the unfilled one skips it.
    /// </summary>
    [Theory]
    [InlineData(Video.ClosedEarly)]
    [InlineData(Video.Unfilled)]
    public void ALostRoundWithoutAWatchedVideoIsFailedAsOnDecline(Video video)
    {
        using var game = Game(filled: video != Video.Unfilled);
        WinRound(game);
        StartRoundTwo(game);

        // An unfilled network has no video to offer, so the failed screen follows the lost fight at once.
        var screen = game.PlayFight(0.21f, 0.3f);
        if (video == Video.ClosedEarly)
        {
            Assert.Equal("ContinueView", screen);
            game.WaitAndPress("ContinueView/ContinueButton");
            WatchVideo(game, toTheEnd: false);
        }
        else
        {
            Assert.Equal("FailedView", screen);
        }

        game.WaitFor("FailedView", 2);
        // Keeps running after the failed screen opens, to catch a revival or a second offer that
        // comes late.
        game.RunSeconds(6f);
        Assert.True(game.IsShown("FailedView"));
        Assert.False(game.IsShown(GameDriver.Meter) || game.IsShown("ContinueView"));
        // One letter per round of the tournament: the first won, the second failed, the last two
        // not played.
        Assert.Equal("WF--", game.RoundIcons("FailedView"));
        // The saved round falls back from 2 to 1, and no coins remain because round 1's reward
        // went on Power.
        Assert.Equal((1, 1, 0), Saved(game.Preferences));
        // No "Start" with a score follows the "Fail", which is what tells this ending from a
        // revival.
        Assert.Equal([Event("Start", 1, 1), Event("Complete", 1, 1), Event("Start", 1, 2), Event("Fail", 1, 2)], game.ProgressionEvents());
        game.WaitAndPress("FailedView/RestartButton");
        game.WaitFor("ChooseCoinView");
        Assert.Equal(("TOURNAMENT 1", "Round 1"), (game.Text("Tournament"), game.Text("Round")));
    }

    /// <summary>
    /// The round's reward is 100, so a watched video pays 2 × 100 = 200 and each other outcome pays
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(Video.Watched, 200)]
    [InlineData(Video.ClosedEarly, 100)]
    [InlineData(Video.LeftInTheBackground, 100)]
    [InlineData(Video.Unfilled, 100)]
    public void AWonRoundPaysTwiceItsRewardForAWatchedVideoAndOtherwiseOnce(Video video, int paid)
    {
        using var game = Game(filled: video != Video.Unfilled);
        game.WaitAndPress("HeadsButton");
        Assert.Equal("WinView", game.PlayFight(GoodTiming));
        Assert.Equal("100", game.Text("WinView/Reward"));

        if (video == Video.Unfilled)
        {
            // Gives the double button time to appear before its absence is checked.
            game.RunSeconds(1f);
            Assert.False(game.IsShown("WinView/DoubleRewardButton"));
            game.Press("WinView/CollectCoinButton");
        }
        else
        {
            game.WaitAndPress("WinView/DoubleRewardButton", 60);
            WatchVideo(game, toTheEnd: video == Video.Watched, awayMeanwhile: video == Video.LeftInTheBackground);
        }

        if (video == Video.Watched)
        {
            // The doubled reward waits on the screen, its offer withdrawn, until the player collects it.
            game.RunUntil(() => game.Text("WinView/Reward") == "200", "the doubled reward shown", 2);
            game.RunSeconds(1f);
            Assert.False(game.IsShown("WinView/DoubleRewardButton"));
            // Nothing is saved yet: round and coins change when the reward is collected, not when
            // the video ends.
            Assert.Equal((1, 1, 0), Saved(game.Preferences));
            game.Press("WinView/CollectCoinButton");
        }

        // After a video closed early or left in the background, nothing here presses the collect
        // button, so closing the ad must itself pay the single reward and lead on to the next
        // round.
        game.WaitFor("ChooseCoinView");
        game.RunSeconds(3f);
        Assert.Equal(Number(paid), game.Text("CoinsAmount"));
        Assert.Equal((1, 2, paid), Saved(game.Preferences));
        Assert.Equal([Event("Start", 1, 1), Event("Complete", 1, 1), Event("Start", 1, 2)], game.ProgressionEvents());
        Assert.Equal(0, game.Log.WarningCount + game.Log.ErrorCount);
    }

    /// <summary>
    /// An interval of 0 makes an interstitial due at the end of the very first fight, so one round
    /// is enough to see all three kinds of ad.
    /// </summary>
    [Fact]
    public void TheBannerInterstitialAndRewardedVideoShowAnAdvertiserAndNameTheirAdUnitOnlyInTheLog()
    {
        using var game = Game(configText: AdsOn + "AdsTime\n0\n");
        game.WaitAndPress("HeadsButton");
        game.WaitFor("Banner");
        var seen = new List<string> { AdText(game, "Banner") };
        // The callback runs at the start of each frame of `PlayFight`, before that method closes
        // the interstitial, so the text is read while the ad is still up.
        var (screen, interstitial) = PlayFight(game, whileUp: () =>
        {
            if (game.IsShown(GameDriver.Interstitial))
            {
                seen.Add(AdText(game, GameDriver.Interstitial));
            }
        });
        Assert.Equal("WinView", screen);
        Assert.NotNull(interstitial);
        game.WaitAndPress("WinView/DoubleRewardButton", 60);
        game.WaitFor(GameDriver.RewardedVideo, 2);
        seen.Add(AdText(game, GameDriver.RewardedVideo));

        foreach (var text in seen)
        {
            // "sim-" begins each ad unit name in `AdsOn`, so this one check covers all three.
            Assert.DoesNotContain("sim-", text, StringComparison.Ordinal);
            Assert.Contains(" · ", text, StringComparison.Ordinal);
        }

        foreach (var unit in new[] { "sim-banner", "sim-interstitial", "sim-rewarded" })
        {
            Assert.True(game.Log.Contains("from ad unit " + unit), $"the log does not name the ad unit {unit}");
        }
    }

    /// <summary>
    /// Plays a round before the reset so that the first scene has been in full use. Anything it
    /// left behind that still answered the video could pay a second time in the reloaded scene.
    /// </summary>
    [Fact]
    public void AfterStartingOverTheReloadedSceneStillDoublesARewardOnce()
    {
        using var game = Game();
        WinRound(game);
        game.Press(ResetProgressScreen.OpenButton);
        game.Press(ResetProgressScreen.ConfirmButton);
        // The coin toss was already open in the scene being replaced, so a frame must pass before
        // the wait below, or the old button could satisfy it at once.
        game.Step();
        game.RunUntil(() => game.CanPress("HeadsButton"), "the coin toss of the reloaded scene", 60);

        game.Press("HeadsButton");
        Assert.Equal("WinView", game.PlayFight(GoodTiming));
        game.WaitAndPress("WinView/DoubleRewardButton", 60);
        WatchVideo(game, toTheEnd: true);
        game.RunUntil(() => game.Text("WinView/Reward") == "200", "the doubled reward shown", 2);
        game.Press("WinView/CollectCoinButton");
        game.WaitFor("ChooseCoinView");
        game.RunSeconds(3f);

        // Exactly 2 × 100 coins: the 100 collected before the reset are gone, and the doubling
        // happened once.
        Assert.Equal((1, 2, 200), Saved(game.Preferences));
        Assert.Equal(0, game.Log.WarningCount + game.Log.ErrorCount);
    }

    /// <summary>
    /// Two hours away earn 360 with these saved values, which a watched video turns into 720. Added
    /// to the 50 coins already saved, the totals are 770 and 410.
    /// </summary>
    [Theory]
    [InlineData(Video.Watched, 720)]
    [InlineData(Video.ClosedEarly, 360)]
    public void OfflineEarningsAreDoubledByAWatchedVideo(Video video, int paid)
    {
        var clock = new SteppedClock();
        var preferences = new MemoryPreferences();
        preferences.SetInt("tournament", 5);
        preferences.SetInt("coins", 50);
        preferences.SetInt("offlineEarnings", 2);
        // Two hours before the stepped clock's present, in seconds. The same clock goes to the
        // game, so the time away does not depend on the real date.
        preferences.SetInt("lastGameTime", (int)clock.UnixSeconds - (2 * 60 * 60));
        using var game = Game(preferences, clock);

        Assert.Equal("360", game.Text("OfflineEarningsView/Reward"));
        game.WaitAndPress("OfflineEarningsView/DoubleRewardButton", 60);
        WatchVideo(game, toTheEnd: video == Video.Watched);
        if (video == Video.Watched)
        {
            game.RunUntil(() => game.Text("OfflineEarningsView/Reward") == "720", "the doubled earnings shown", 2);
            game.RunSeconds(1f);
            Assert.False(game.IsShown("OfflineEarningsView/DoubleRewardButton"));
            // The doubled amount is only displayed so far; the saved coins stay at 50 until it is
            // collected.
            Assert.Equal(50, game.Preferences.GetInt("coins"));
            game.Press("OfflineEarningsView/CollectCoinButton");
        }

        game.WaitFor("ChooseCoinView");
        game.RunSeconds(3f);
        Assert.Equal(Number(50 + paid), game.Text("CoinsAmount"));
        Assert.Equal(50 + paid, game.Preferences.GetInt("coins"));
        Assert.Equal(0, game.Log.WarningCount + game.Log.ErrorCount);
    }

    /// <summary>
    /// An empty string leaves the interval out of the served configuration, which is the case that
    /// expects 45 seconds.
    /// </summary>
    [Theory]
    [InlineData("", 45f)]
    [InlineData("AdsTime\n15\n", 15f)]
    [InlineData("AdsTime\n90\n", 90f)]
    public void RoundEndInterstitialsArePacedByTheServedAdsTimeOrEvery45Seconds(string adsTime, float target)
    {
        // The seed matters because the tournament helper asserts a win in each of the four rounds.
        using var game = Game(configText: AdsOn + adsTime, seed: WinningSeed);

        var roundEnds = PlayTournamentNotingInterstitials(game);

        // A round end shows one once the play since the launch or the last one has reached the interval (give or take a frame).
        const float slack = 3 * GameDriver.FrameSeconds;
        // Without this, a run that showed no interstitial could pass the check below if its rounds
        // were short enough.
        Assert.Contains(roundEnds, static r => r.Shown);
        // Checks both directions: one that came must not be early, and a round end without one
        // must not be overdue.
        Assert.All(roundEnds, r => Assert.True(
            r.Shown ? r.PlayedSeconds >= target - slack : r.PlayedSeconds < target + slack,
            $"{(r.Shown ? "an interstitial" : "none")} after {r.PlayedSeconds:0.00} s of play; every {target} s expected: {string.Join(", ", roundEnds)}"));
    }

    /// <summary>
    /// The driver is built by hand instead of through `Game`, because the preference that removes
    /// ads must be registered before the launch and `Game` launches at once.
    /// </summary>
    [Fact]
    public void WithAdsRemovedNoBannerOrInterstitialIsEverShownButTheRewardedVideoStillIs()
    {
        using var game = new GameDriver(seed: WinningSeed);
        game.World.Services.Register(new EncryptedPreferences(new Dictionary<string, bool> { [AppUtils.RemoveAdsKey] = true }));
        game.Ads.RewardedVideoSeconds = VideoSeconds;
        game.Launch();

        // The callback checks for a banner on each frame of the fights, not just at round ends.
        var roundEnds = PlayTournamentNotingInterstitials(game, whileUp: () => Assert.False(game.IsShown("Banner")));

        Assert.DoesNotContain(roundEnds, static r => r.Shown);
        // Shows that an interstitial would have been due: play went past the default interval, so
        // the absence above is not for lack of time.
        Assert.Contains(roundEnds, static r => r.PlayedSeconds > AdsManager.DefaultInterstitialTargetTime);
        game.WaitAndPress("WinView/DoubleRewardButton", 60);
        WatchVideo(game, toTheEnd: true);
        // Twice the final's reward of 460.
        game.RunUntil(() => game.Text("WinView/Reward") == "920", "the doubled reward of the final", 2);
    }

    [Fact]
    public void OfflineNoInterstitialHoldsTheGameAndNoFrameWaitsForTheProbe()
    {
        // The probe's site never answers in time, as on a device without a connection; the configuration of an earlier
        // run is cached, so advertising is on and an interstitial is loaded and due.
        using var site = new TestHttpServer();
        // The reply takes five seconds and the probe gives up after two, so each probe ends
        // without an answer.
        site.Route("/", new TestHttpServer.Reply(200, "home", Delay: TimeSpan.FromSeconds(5)));
        var preferences = new MemoryPreferences();
        preferences.SetString("dataText", ConfigServerStub.AdsOnConfig);
        using var game = new GameDriver(preferences: preferences, configText: null);
        game.World.Services.Register<IInternetProbe>(new InternetProbe(site.Url("/"), TimeSpan.FromSeconds(2)));
        var longest = TimeSpan.Zero;
        var frame = new Stopwatch();
        // Measures real time from the end of one frame to the end of the next and keeps the
        // longest. The first call finds the stopwatch stopped and merely starts it.
        game.World.OnEndOfFrame += () =>
        {
            longest = frame.IsRunning && frame.Elapsed > longest ? frame.Elapsed : longest;
            frame.Restart();
        };
        game.Launch();

        Assert.True(game.Log.Contains("isInternetAvailable False"));
        // Lets the default interval go by before the fight, so that an interstitial is due when
        // the round ends.
        game.RunSeconds(AdsManager.DefaultInterstitialTargetTime);
        game.WaitAndPress("HeadsButton");
        var (screen, interstitial) = PlayFight(game);
        game.WaitAndPress("WinView/CollectCoinButton");
        game.WaitFor("ChooseCoinView");
        // Long enough for the probe to be repeated, which the request count below requires.
        game.RunSeconds(2 * AdsManager.ReprobeSeconds);

        Assert.Equal(("WinView", null), (screen, interstitial));
        Assert.Equal(("Round 2", "100"), (game.Text("Round"), game.Text("CoinsAmount")));
        Assert.True(site.CountFor("/") >= 2, $"{site.CountFor("/")} probes");
        // Half a second lies well below the probe's two-second timeout, so a frame that waited for
        // a probe would exceed it.
        Assert.True(longest < TimeSpan.FromSeconds(0.5), $"a frame took {longest.TotalMilliseconds:0} ms");
    }

    /// <param name="filled">Whether the ad network fills its ads; when not, no rewarded video is ever loaded.</param>
    private static GameDriver Game(IPreferences? preferences = null, SteppedClock? clock = null, string configText = ConfigServerStub.AdsOnConfig, bool filled = true, int seed = 1)
    {
        var game = new GameDriver(seed, preferences, clock, configText);
        // Both ad settings are made before the launch, so the first ads the game loads already
        // follow them. The caller disposes the returned driver.
        game.Ads.RewardedVideoSeconds = VideoSeconds;
        game.Ads.Fill = filled;
        return game.Launch();
    }

    /// <summary>
    /// Waits for the rewarded video, sees its countdown, and closes it at its end or two seconds in; or, away in the
    /// meantime, leaves the application in the background for longer than the video runs before closing it.
    /// </summary>
    private static void WatchVideo(GameDriver game, bool toTheEnd, bool awayMeanwhile = false)
    {
        game.WaitFor(GameDriver.RewardedVideo, 2);
        Assert.Equal("5", game.Text(Countdown));
        // The reward must not be collectable underneath the ad, or it could be taken before the
        // video decides its size.
        Assert.False(game.CanPress("WinView/CollectCoinButton") || game.CanPress("OfflineEarningsView/CollectCoinButton"));
        game.RunSeconds(2f);
        Assert.Equal("3", game.Text(Countdown));
        if (awayMeanwhile)
        {
            game.Pause();
            // Ten seconds away, twice the video's length. The countdown must still read "3"
            // afterwards, so time in the background does not count as watching.
            game.RunSeconds(2 * VideoSeconds);
            game.Resume();
            game.Step();
            Assert.Equal("3", game.Text(Countdown));
        }

        if (toTheEnd)
        {
            // Five more seconds on top of the two already run, so the video is past its end when
            // it is closed.
            game.RunSeconds(VideoSeconds);
        }

        game.CloseAd();
        Assert.False(game.IsAdShowing);
    }

    /// <summary>Every text the player sees on the shown ad, one per line.</summary>
    private static string AdText(GameDriver game, string ad)
    {
        var texts = new List<string>();
        var labels = new List<Label>();
        // The ad must be up when this is called; callers wait for it or check it first.
        game.FindShown(ad)!.GetComponentsInChildren(labels);
        foreach (var label in labels)
        {
            texts.Add(label.Text);
        }

        return string.Join('\n', texts);
    }

    /// <summary>
    /// Leaves the game at the coin toss of the next round with the reward collected. It uses the
    /// local `PlayFight`, so an interstitial on the way does not block it.
    /// </summary>
    private static void WinRound(GameDriver game)
    {
        game.WaitAndPress("HeadsButton");
        Assert.Equal("WinView", PlayFight(game).Screen);
        game.WaitAndPress("WinView/CollectCoinButton");
        game.WaitFor("ChooseCoinView");
    }

    /// <summary>Opens round 2 of the first tournament with the first round's 100 coins spent on Power; returns the coins left.</summary>
    private static int StartRoundTwo(GameDriver game)
    {
        game.WaitAndPress("HeadsButton");
        game.WaitFor("UpgradeBar");
        game.Press("Power/Button");
        // Read from the counter on screen, so a caller comparing it with the saved coins also
        // checks that the two agree.
        return int.Parse(game.Text("CoinsAmount"), CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Plays the player's turns with good timing until a result screen opens, closing an interstitial on the way;
    /// returns that screen and, when an interstitial came, the frames at which it came and was closed.
    /// </summary>
    private static (string Screen, (int Shown, int Closed)? Interstitial) PlayFight(GameDriver game, Action? whileUp = null)
    {
        (int, int)? interstitial = null;
        // The force seen on the previous frame, or null when the meter was hidden or has just been
        // touched.
        float? last = null;
        for (var frame = 0; frame < GameDriver.DefaultMaxFrames * 5; frame++)
        {
            // Runs before anything is closed or stepped, so the callback sees the frame as the
            // player would.
            whileUp?.Invoke();
            foreach (var screen in GameDriver.ResultScreens)
            {
                // Result screens are tested before the interstitial, so an interstitial is noted
                // and closed here only if it comes up before the result screen does.
                if (game.IsShown(screen))
                {
                    return (screen, interstitial);
                }
            }

            if (game.IsShown(GameDriver.Interstitial))
            {
                // Taken before closing, so the pair marks the span of the ad; the pacing helper
                // leaves that span out of the play time.
                var shown = game.Frames;
                game.CloseAd();
                interstitial = (shown, game.Frames);
                continue;
            }

            float? force = game.IsShown(GameDriver.Meter) ? game.MeterForce : null;
            // The meter counts as swinging when its force changed since the previous frame. Going
            // from 0.95 to 0.98 leads to a touch, while 0.98 twice in a row does not, so a meter
            // that stands still is left alone.
            var swinging = force is { } now && last is { } previous && now != previous;
            last = force;
            if (swinging && force >= GoodTiming)
            {
                game.TouchScreen();
                // Forgetting the reading means that two fresh ones are needed before the next
                // touch, so one swing is not touched twice.
                last = null;
                continue;
            }

            game.Step();
        }

        throw new TimeoutException($"the fight did not end; shown: {game.DescribeShown()}");
    }

    /// <summary>
    /// Wins the four rounds of the first tournament, buying what the coins allow, and leaves the final's win screen
    /// open; notes at each round end whether an interstitial came and the seconds of play before it since the launch
    /// or the last interstitial closed.
    /// </summary>
    private static List<RoundEnd> PlayTournamentNotingInterstitials(GameDriver game, Action? whileUp = null)
    {
        var roundEnds = new List<RoundEnd>();
        // Frame from which play time is counted: 0 for the launch, then the frame at which the
        // latest interstitial closed.
        var since = 0;
        for (var round = 1; round <= 4; round++)
        {
            game.WaitAndPress("HeadsButton");
            game.WaitFor("UpgradeBar");
            foreach (var upgrade in new[] { "Power/Button", "Stamina/Button" })
            {
                // Upgrades are optional: one the coins do not cover is skipped, and Power gets the
                // first claim on them.
                if (game.CanPress(upgrade))
                {
                    game.Press(upgrade);
                }
            }

            var (screen, interstitial) = PlayFight(game, whileUp);
            Assert.Equal("WinView", screen);
            if (interstitial is var (shown, closed))
            {
                // Counts up to the frame at which the ad came, then restarts at its closing. If it
                // came at frame 900 and closed at 930, this entry covers 900 frames and the next
                // begins at 930.
                roundEnds.Add(new RoundEnd((shown - since) * GameDriver.FrameSeconds, true));
                since = closed;
            }
            else
            {
                // The starting frame stays put, so play time keeps adding up over rounds that end
                // without an interstitial.
                roundEnds.Add(new RoundEnd((game.Frames - since) * GameDriver.FrameSeconds, false));
            }

            // The final's reward is left uncollected so that a caller can still use its double
            // button.
            if (round < 4)
            {
                game.WaitAndPress("WinView/CollectCoinButton");
            }
        }

        return roundEnds;
    }

    /// <summary>
    /// A missing tournament or round reads as 1, so a game that has saved nothing yet compares as
    /// tournament 1, round 1.
    /// </summary>
    private static (int Tournament, int Round, int Coins) Saved(IPreferences preferences) =>
        (preferences.GetInt("tournament", 1), preferences.GetInt("round", 1), preferences.GetInt("coins"));

    /// <summary>
    /// Numbers are padded to five digits, so round 2 becomes "00002". The score stays null except
    /// for the "Start" that follows a revival, where tests pass 1.
    /// </summary>
    private static ProgressionRecord Event(string status, int tournament, int round, int? score = null) =>
        new(status, tournament.ToString("00000", CultureInfo.InvariantCulture), round.ToString("00000", CultureInfo.InvariantCulture), score);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// What one round end showed, with the seconds of play since the launch or the last
    /// interstitial.
    /// </summary>
    private readonly record struct RoundEnd(float PlayedSeconds, bool Shown)
    {
        /// <summary>
        /// Keeps the pacing test's failure message readable, where each round end is listed in a
        /// form such as "45.02 s shown".
        /// </summary>
        public override string ToString() => $"{PlayedSeconds:0.00} s {(Shown ? "shown" : "none")}";
    }
}
