/*
 * Runs the composed duel with real rules and loaded scene settings, replacing only screens,
 * platform services and the two end-of-round flows by fakes. The fakes that take time put their
 * endings on one step queue, and Fight advances that queue while playing the user's part on the
 * meter. A fight is over once the win or lose flow has run. The flows merely record the call, so
 * the sequencer stays usable afterwards and a test can carry on as after a revive.
 */
using SlapDuel.Content.Composition;
using SlapDuel.Content.Scene;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Storage;
using SlapDuel.Game.Tests.Fakes;
using SlapDuel.Logic.Duel;
using SlapDuel.Logic.Progress;

namespace SlapDuel.Game.Tests.Logic.Duel;

/// <summary>Whole fights through the turn sequence, with every clip, text and hide ending on the next step.</summary>
public class HeadlessFightTests
{
    /// <summary>
    /// Has to be the same queue for every fake that ends later; an ending queued elsewhere would
    /// not be run by Fight and the duel would stall.
    /// </summary>
    private readonly StepQueue steps = new();
    /// <summary>
    /// Starts empty, which makes the player a fresh one, and is shared by the progress store, the
    /// upgrade levels and the platform.
    /// </summary>
    private readonly MemoryPreferences preferences = new();
    private readonly RecordingHealthView userHealth = new();
    private readonly RecordingHealthView enemyHealth = new();
    private readonly RecordingFaultPanel userFaults = new();
    private readonly RecordingFaultPanel enemyFaults = new();
    private readonly RecordingSlapForceView meter;
    private readonly RecordingDisqualifiedView banner;
    private readonly FakeTouchDetector touch = new();
    private readonly RecordingRoundEndFlow winFlow = new();
    private readonly RecordingRoundEndFlow loseFlow = new();
    private readonly TurnSequencer sequencer;

    public HeadlessFightTests()
    {
        meter = new RecordingSlapForceView(steps: steps);
        banner = new RecordingDisqualifiedView(steps: steps);
        var progress = new PlayerProgressStore(preferences);
        var levels = new UpgradeLevelsStore(preferences);
        var screens = new GameScreens(
            TouchDetector: touch,
            SlapForce: meter,
            Captions: new RecordingGameplayUI(),
            Coins: new RecordingCoinsView(),
            UserHealth: userHealth,
            EnemyHealth: enemyHealth,
            UserFaults: userFaults,
            EnemyFaults: enemyFaults,
            Camera: new RecordingCamera(steps: steps),
            Disqualified: banner,
            Win: new RecordingWinView(steps: steps),
            Continue: new RecordingContinueView(),
            Failed: new RecordingFailedView(),
            ChooseCoin: new RecordingChooseCoinView(steps: steps),
            Coin: new RecordingCoinAnimation(steps: steps),
            UpgradeBar: new RecordingUpgradeBar(),
            OfflineEarnings: new RecordingOfflineEarningsView(),
            UserDriver: new RecordingAnimationDriver(steps: steps),
            EnemyDriver: new RecordingAnimationDriver(steps: steps),
            Texts: new RecordingDamageTextPresenter(steps: steps),
            Haptics: new RecordingHaptics(),
            UserBody: new RecordingCharacterSetter());
        var platform = new GamePlatform(
            preferences, new SeededRandom(7), new RecordingDebugLog(), new FakeClock(), new RecordingAnalytics(), new ScriptedAds(steps: steps),
            new RecordingCharacterSpawner(), new RecordingFieldSpawner(new CallLog()), new RecordingSkyAndFog());
        sequencer = GameComposition.ComposeDuel(screens, SceneSettings.Load(), platform, progress, levels).Sequence(winFlow, loseFlow);
    }

    /// <summary>
    /// The first number is the side that slaps first, 0 for the user and 1 for the opponent. The
    /// second seeds the user's aim, so each row replays the same fight.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(1, 4)]
    public void AFreshPlayerWithDecentTimingWinsTheFirstRoundInFourToSixSlaps(int firstTurn, int seed)
    {
        var aim = new SeededRandom(seed);

        // The range lies well above the fault bound of 0.2, which is why no fault marker may light
        // up.
        var userSlaps = Fight(firstTurn, () => aim.Range(0.85f, 0.97f));

        Assert.Equal((1, 0), (winFlow.RunCount, loseFlow.RunCount));
        Assert.Equal(0, enemyHealth.Hp);
        Assert.InRange(userHealth.Hp, 1, 100);
        Assert.Empty(userFaults.Active);
        Assert.InRange(userSlaps, 4, 6);
        // Winning a fight stores nothing by itself, neither progress nor coins.
        Assert.False(preferences.HasKey("tournament") || preferences.HasKey("round") || preferences.HasKey("coins"));
    }

    [Fact]
    public void APlayerWhoFaultsTwiceIsDisqualifiedAfterTheBanner()
    {
        // A force of 0.1 rates as a fault, so the user's second slap ends the fight.
        var userSlaps = Fight(0, () => 0.1f);

        Assert.Equal((0, 1), (winFlow.RunCount, loseFlow.RunCount));
        Assert.Equal(2, userSlaps);
        Assert.Equal(new[] { 0, 1 }, userFaults.Active);
        Assert.Equal(1, banner.ShowCount);
        // Both faulted slaps still do damage, including the one that disqualifies.
        Assert.Equal(96, enemyHealth.Hp);
    }

    [Fact]
    public void AReviveContinuesTheFightWithTheOpponent()
    {
        Fight(0, () => 0.1f);
        var healthBefore = userHealth.Hp;

        // The disqualified user slapped last, so the turn passes to the opponent. The queue then
        // runs dry at the user's meter, since nobody touches: that is the third showing, with a
        // touch listener waiting.
        sequencer.NextTurn();
        steps.RunUntilIdle();

        Assert.True(userHealth.Hp < healthBefore, "the opponent slaps first after the revive");
        Assert.Equal(3, meter.ShowCount);
        Assert.True(touch.HasListener);
    }

    /// <summary>Plays until a flow runs, stopping the meter at <paramref name="aim"/>; returns the user's slap count.</summary>
    private int Fight(int firstTurn, Func<float> aim)
    {
        sequencer.StartFight(firstTurn);
        for (var step = 0; winFlow.RunCount + loseFlow.RunCount == 0; step++)
        {
            // Stops a duel that has stalled from looping forever.
            Assert.True(step < 10_000, "the fight did not end");
            if (meter.IsSwinging)
            {
                // The force must be set before the touch, because the touch stops the meter and
                // the slap uses the force left on the view.
                meter.Force = aim();
                touch.Touch();
            }

            steps.Step();
        }

        // The flow must come last: no clip, text or hide may still be pending when it runs.
        Assert.Equal(0, steps.Count);
        // The meter is shown once for each slap the user makes, so its count is the slap count.
        return meter.ShowCount;
    }
}
