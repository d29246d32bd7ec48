/*
 * Plays complete tournaments through GameComposition.Compose and checks what they leave in the
 * analytics, the saved progress, the spawned bodies and the arena log. A test sets up the
 * preferences and ads, calls StartUp, then alternates between changing aim and calling PlayUntil
 * with the state it wants to reach. PlayUntil loops over Act, which makes one choice for the
 * screen that is shown, followed by one step of the queue shared by the delayed fakes. StartUp has
 * to come before PlayUntil, since there is no game to play until it is composed.
 */
using SlapDuel.Content.Composition;
using SlapDuel.Content.Scene;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Storage;
using SlapDuel.Game.Tests.Fakes;
using SlapDuel.Logic.Progress;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Game.Tests.Logic.Tournament;

/// <summary>
/// Whole tournaments played by the real logic, wired by the game's composition, against views that only record and
/// clips, texts, hides and videos that end on the next step. The test plays the player.
/// </summary>
public class HeadlessTournamentTests
{
    private const float GoodAim = 0.98f;
    private const float Foul = 0.1f;

    /// <summary>
    /// One queue serves the fakes that end something later, so a count of zero means that none of
    /// them has anything pending and only the player can move the game on.
    /// </summary>
    private readonly StepQueue steps = new();
    private readonly MemoryPreferences preferences = new();
    /// <summary>
    /// The composition is given the preferences, not this store. The tests can follow the game
    /// through it because both sides work on the same preferences object.
    /// </summary>
    private readonly PlayerProgressStore progress;
    private readonly RecordingAnalytics analytics = new();
    private readonly RecordingGameplayUI gameplayUI = new();
    private readonly RecordingHealthView enemyHealth = new();
    private readonly RecordingSlapForceView meter;
    private readonly FakeTouchDetector touch = new();
    private readonly RecordingUpgradeBar bar = new();
    private readonly RecordingWinView winView;
    private readonly RecordingContinueView continueView = new();
    private readonly RecordingFailedView failedView = new();
    private readonly RecordingChooseCoinView coinView;
    private readonly RecordingOfflineEarningsView offlineView = new();
    private readonly ScriptedAds ads;
    private readonly RecordingCharacterSpawner characters = new();
    private readonly RecordingFieldSpawner fields;
    private readonly RecordingCharacterSetter userBodies = new();
    private readonly CallLog fieldLog = new();
    private readonly List<int> pricesPaid = new();

    /// <summary>
    /// Read anew at every swing that Act answers, so a test can change the player's skill in the
    /// middle of a game.
    /// </summary>
    private Func<float> aim = () => GoodAim;

    public HeadlessTournamentTests()
    {
        meter = new RecordingSlapForceView(steps: steps);
        winView = new RecordingWinView(steps: steps);
        coinView = new RecordingChooseCoinView(steps: steps);
        ads = new ScriptedAds(steps: steps);
        fields = new RecordingFieldSpawner(fieldLog);
        progress = new PlayerProgressStore(preferences);
    }

    [Fact]
    public void ATournamentIsPlayedFromRoundOneToTheArenaSwitch()
    {
        ads.VideoAvailable = true;
        StartUp(seed: 11);

        // Round 2 opens with two fouls: the player is disqualified, revived by a video, and then wins.
        // Any later loss is revived too, so the tournament always reaches its final.
        PlayUntil(() => progress.GetRound == 2 && coinView.IsShown);
        aim = () => Foul;
        PlayUntil(() => continueView.IsShown);
        // PlayUntil tests its condition before it acts, so it returned with the offer on screen
        // and not yet answered. Good aim is therefore back before the revived fight goes on.
        aim = () => GoodAim;
        PlayUntil(() => progress.GetTournament == 2 && coinView.IsShown);

        var complete = analytics.Events.Where(e => e.Status == ProgressionStatus.Complete).Select(e => (e.Tournament, e.Round));
        Assert.Equal(new[] { ("00001", "00001"), ("00001", "00002"), ("00001", "00003"), ("00001", "00004") }, complete);
        Assert.Equal(
            new[] { ProgressionStatus.Start, ProgressionStatus.Fail, ProgressionStatus.Start, ProgressionStatus.Complete },
            analytics.Events.Where(e => e.Round == "00002").Select(e => e.Status));

        // Every loss was revived: each Fail is answered by a Start with the score 1 for the same round.
        var revives = analytics.Events.Where(e => e.Score is not null).ToList();
        Assert.All(revives, e => Assert.Equal((ProgressionStatus.Start, 1), (e.Status, e.Score)));
        Assert.Equal(analytics.Events.Count(e => e.Status == ProgressionStatus.Fail), revives.Count);
        Assert.Equal(("00002", "00001"), (analytics.Events[^1].Tournament, analytics.Events[^1].Round));

        // Round 2 appears once although it was started twice: a revive sends a Start to the
        // analytics but does not write the captions again.
        Assert.Equal(new[] { (1, 1), (1, 2), (1, 3), (1, 4), (2, 1) }, gameplayUI.Rounds);
        // The four wins pay 820 in all, and the balance is that sum less what Buy noted. Revives
        // neither pay nor cost coins.
        Assert.Equal(100 + 120 + 140 + 460 - pricesPaid.Sum(), progress.GetCoins);
        Assert.NotEmpty(pricesPaid);

        var roster = EnemiesSettings.LoadEnemies().Prefabs;
        // Bodies that were not handed to the player's setter are opponents. Four rounds plus the
        // first one of tournament 2 make five, taken in roster order; a revive brings no new
        // opponent.
        Assert.Equal(roster.Take(5), characters.Spawned.Where(c => !userBodies.Bodies.Contains(c)).Select(c => c.TemplateName));
        Assert.Equal(new[] { "field.Spawn(Beach)", "field.Destroy(Beach)", "field.Spawn(Tavern)" }, fieldLog.Entries);
        Assert.Single(userBodies.Bodies);
    }

    [Fact]
    public void ALostTournamentReportsItsRoundsAndStartsAgainFromRoundOneWithANewCharacter()
    {
        SavedProgress.At(preferences, 3, 2, coins: 0);
        preferences.SetInt("power", 6);
        preferences.SetInt("stamina", 6);
        ads.VideoAvailable = true;
        ads.VideoRewards = true;
        StartUp(seed: 5);
        var firstBody = ((FakeCharacter)userBodies.Bodies[0]).TemplateName;

        aim = () => Foul;
        PlayUntil(() => continueView.IsShown);
        aim = () => GoodAim;
        PlayUntil(() => progress.GetRound == 3 && coinView.IsShown);
        aim = () => Foul;
        // Without a video the loss in round 3 skips the offer and fails the tournament, which Act
        // answers with Restart. The run then stops at the coin choice of round 1.
        ads.VideoAvailable = false;
        PlayUntil(() => progress.GetRound == 1 && coinView.IsShown);

        Assert.Equal(
            new[]
            {
                (ProgressionStatus.Start, "00002", (int?)null), (ProgressionStatus.Fail, "00002", null), (ProgressionStatus.Start, "00002", 1),
                (ProgressionStatus.Complete, "00002", null), (ProgressionStatus.Start, "00003", null), (ProgressionStatus.Fail, "00003", null),
                (ProgressionStatus.Start, "00001", null),
            },
            analytics.Events.Select(e => (e.Status, e.Round, e.Score)));
        Assert.All(analytics.Events, e => Assert.Equal("00003", e.Tournament));
        Assert.Equal(3, progress.GetTournament);
        // The revive in round 2 kept the first body; the restart after the failed tournament
        // brought the second.
        Assert.Equal(2, userBodies.Bodies.Count);
        Assert.NotEqual(firstBody, ((FakeCharacter)userBodies.Bodies[1]).TemplateName);
        // Only round 2 was won, so 220 is that single payment on top of 0 saved coins. A purchase
        // would have lowered it.
        Assert.Equal(220, progress.GetCoins);
        Assert.Single(fields.Spawned);
    }

    /// <summary>The game's composition, with the test's fakes for views, bodies and arenas.</summary>
    private void StartUp(int seed)
    {
        var random = new SeededRandom(seed);
        var camera = new RecordingCamera(steps: steps);
        var screens = new GameScreens(
            TouchDetector: touch,
            SlapForce: meter,
            Captions: gameplayUI,
            Coins: new RecordingCoinsView(),
            UserHealth: new RecordingHealthView(),
            EnemyHealth: enemyHealth,
            UserFaults: new RecordingFaultPanel(),
            EnemyFaults: new RecordingFaultPanel(),
            Camera: camera,
            Disqualified: new RecordingDisqualifiedView(steps: steps),
            Win: winView,
            Continue: continueView,
            Failed: failedView,
            ChooseCoin: coinView,
            Coin: new RecordingCoinAnimation(steps: steps),
            UpgradeBar: bar,
            OfflineEarnings: offlineView,
            UserDriver: new RecordingAnimationDriver(steps: steps),
            EnemyDriver: new RecordingAnimationDriver(steps: steps),
            Texts: new RecordingDamageTextPresenter(steps: steps),
            Haptics: new RecordingHaptics(),
            UserBody: userBodies);
        var platform = new GamePlatform(preferences, random, new RecordingDebugLog(), new FakeClock(), analytics, ads, characters, fields, new RecordingSkyAndFog());
        GameComposition.Compose(screens, SceneSettings.Load(), platform);
    }

    /// <summary>Plays for the player, one step at a time, until <paramref name="done"/> holds.</summary>
    private void PlayUntil(Func<bool> done)
    {
        for (var step = 0; !done(); step++)
        {
            Assert.True(step < 20_000, "the game did not get there");
            if (!Act())
            {
                // With no choice open and nothing queued, no further step could change anything,
                // so the test fails here instead of running on to the step limit.
                Assert.True(steps.Count > 0, "the game is waiting for something the player cannot do");
            }

            steps.Step();
        }
    }

    /// <summary>One choice of the player, if the screen asks for one.</summary>
    private bool Act()
    {
        if (coinView.IsShown)
        {
            coinView.Choose(0);
        }
        else if (meter.IsSwinging)
        {
            meter.Force = aim();
            touch.Touch();
        }
        else if (bar.IsShown && steps.Count == 0)
        {
            // Buying waits until nothing is queued. While steps are pending, a shown bar is passed
            // over and the later screens are tried.
            Buy();
        }
        else if (winView.IsShown && !winView.IsHiding)
        {
            // A win screen that is already hiding counts as answered, so Collect is not pressed
            // again while the hide is still queued.
            winView.Collect();
        }
        else if (continueView.IsShown)
        {
            continueView.Continue();
        }
        else if (failedView.IsShown)
        {
            failedView.Restart();
        }
        else
        {
            return false;
        }

        return true;
    }

    private void Buy()
    {
        // Power is preferred and Stamina is taken without a check, so one of the two has to be
        // available here. The price is noted before the press, which may change what the bar
        // shows.
        var type = bar[UpgradeType.Power].Available ? UpgradeType.Power : UpgradeType.Stamina;
        pricesPaid.Add(bar[type].Price);
        bar.Press(type);
    }
}
