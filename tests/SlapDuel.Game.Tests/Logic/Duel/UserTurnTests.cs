/*
 * Follows the user's turn from the camera move to the result of the slap. UserTurnInput passes the
 * turn to the force meter, waits for a touch, and gives the force to the resolver once the meter
 * is hidden. ForceMeterController decides when the meter starts, whether the upgrade bar and hint
 * are shown, and how fast the meter swings. Tests drive the fakes by hand to check which touches
 * count and in what order things happen.
 */
using SlapDuel.Game.Tests.Fakes;
using SlapDuel.Logic.Duel;
using SlapDuel.Logic.Progress;

namespace SlapDuel.Game.Tests.Logic.Duel;

public class UserTurnTests
{
    private readonly CallLog log = new();
    private readonly FakeTouchDetector touch = new();
    private readonly FakeSlapResolver resolver;
    private readonly FakeUpgradeController upgrades;
    private readonly RecordingSlapForceView view;
    private readonly RecordingCamera camera;
    private readonly List<(bool, bool)> results = new();
    /// <summary>
    /// Replaced by some tests. This has to happen before StartTurn, which builds the meter from it.
    /// </summary>
    private IPlayerProgress progress = SavedProgress.At(1, 1);

    public UserTurnTests()
    {
        resolver = new FakeSlapResolver(log);
        upgrades = new FakeUpgradeController(log);
        view = new RecordingSlapForceView(log);
        camera = new RecordingCamera(log);
    }

    [Fact]
    public void AFirstTurnShowsTheBarAndHintAndStartsTheMeterWhenNothingIsAffordable()
    {
        StartTurn(isFirstTurn: true);

        Assert.Equal(new[] { "camera.ZoomIn", "upgrades.Show", "meter.Tutorial(True)", "meter.Show(0.9)" }, log.Entries);
        Assert.True(touch.HasListener);
    }

    /// <summary>
    /// On a first turn in tournament 1 an affordable upgrade holds the meter back and shows a hint
    /// instead. The touch made while waiting must not be saved up for later. The first purchase
    /// starts the meter and ends the listening, so the second one does not start it again.
    /// </summary>
    [Fact]
    public void InTheFirstTournamentTheMeterWaitsForThePlayersFirstPurchase()
    {
        upgrades.CanAfford = true;
        StartTurn(isFirstTurn: true);
        touch.Touch();
        Assert.Equal(0, view.ShowCount);
        Assert.Equal(["camera.ZoomIn", "upgrades.Show", "meter.Tutorial(True)", "meter.UpgradeHint"], log.Entries);

        upgrades.Buy();
        upgrades.Buy();

        Assert.Equal(1, view.ShowCount);
        Assert.True(upgrades.IsShown);
        Assert.False(upgrades.HasUpgradeListener);
        Assert.Empty(resolver.Forces);
    }

    [Fact]
    public void FromTheSecondTournamentTheMeterStartsAtOnceWhateverIsAffordable()
    {
        progress = SavedProgress.At(2, 1);
        upgrades.CanAfford = true;

        StartTurn(isFirstTurn: true);

        Assert.Equal(1, view.ShowCount);
        Assert.True(upgrades.IsShown);
        Assert.True(view.TutorialActive);
    }

    /// <summary>
    /// Even with an upgrade affordable in tournament 1, a later turn does not wait for a purchase.
    /// Hiding runs regardless of whether the bar was shown.
    /// </summary>
    [Fact]
    public void ALaterTurnShowsNeitherBarNorHintButStillHidesThem()
    {
        upgrades.CanAfford = true;
        StartTurn(isFirstTurn: false);
        touch.Touch();

        Assert.Equal(0, upgrades.ShowCount);
        Assert.Equal(1, upgrades.HideCount);
        Assert.Contains("meter.Tutorial(False)", log.Entries);
        Assert.DoesNotContain("meter.Tutorial(True)", log.Entries);
    }

    [Fact]
    public void TouchesCountOnlyFromTheMeterStartToTheFirstTouch()
    {
        // Keeps the camera busy, so the meter cannot start until this clip ends; the touch before
        // that is lost.
        camera.PlayZoomOutAnimation(null);
        StartTurn(isFirstTurn: false);
        touch.Touch();
        Assert.Equal(0, view.ShowCount);

        camera.EndClip();
        touch.Touch();
        // The second touch comes while the meter is hiding and must neither stop it again nor
        // cause another slap.
        touch.Touch();
        view.FinishHide();
        touch.Touch();

        Assert.Equal(1, log.Entries.Count(e => e == "meter.Stop"));
        Assert.Single(resolver.Forces);
    }

    [Fact]
    public void TheSlapIsMadeWithTheForceReadAfterTheHide()
    {
        StartTurn(isFirstTurn: false);
        view.Force = 0.6f;
        touch.Touch();
        Assert.Empty(resolver.Forces);

        // Changes the force between the touch and the end of the hide; the slap must use 0.7, not
        // the 0.6 seen at the touch.
        view.Force = 0.7f;
        view.FinishHide();

        Assert.Equal(new[] { 0.7f }, resolver.Forces);
        Assert.Contains("meter.Hide(1)", log.Entries);
    }

    /// <summary>
    /// A force of exactly 0.2 still rates as a fault, while the slightly larger one is already
    /// Weak.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.2000001f, false)]
    public void OnlyAForceRatedFaultShowsTheFoulNotice(float force, bool foul)
    {
        StartTurn(isFirstTurn: false);
        view.Force = force;

        touch.Touch();

        Assert.Equal(foul, view.FoulShown);
    }

    /// <summary>
    /// Speed is 0.9 + 0.01 * n, capped at 1, with n the zero-based fight index at four rounds a
    /// tournament. Tournament 3 round 2 has n = 9 and gives 0.99, round 3 reaches 1, and tournament
    /// 7 round 2 would give 1.15 without the cap.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0.9f)]
    [InlineData(1, 4, 0.93f)]
    [InlineData(3, 2, 0.99f)]
    [InlineData(3, 3, 1f)]
    [InlineData(7, 2, 1f)]
    public void TheMeterSpeedsUpWithTheFightIndexUpToOne(int tournament, int round, float speed)
    {
        progress = SavedProgress.At(tournament, round);

        StartTurn(isFirstTurn: false);

        // The speed is a float sum, so it is compared with a small tolerance.
        Assert.Equal(speed, view.Speed, 1e-6f);
    }

    [Fact]
    public void TheResolversResultEndsTheTurn()
    {
        StartTurn(isFirstTurn: false);
        touch.Touch();
        view.FinishHide();

        resolver.Resolve(false, true);

        Assert.Equal(new[] { (false, true) }, results);
        // The turn must let go of the resolver, or the next slap's report would reach a turn that
        // is over.
        Assert.False(resolver.HasListener);
    }

    /// <summary>
    /// Builds a new meter and input on each call, so settings made earlier in the test apply, and
    /// clears the log so that entries begin with the turn itself.
    /// </summary>
    private void StartTurn(bool isFirstTurn)
    {
        var meter = new ForceMeterController(upgrades, view, camera, new UserSlapPowerEvaluator(progress), progress);
        var input = new UserTurnInput(touch, resolver, meter);
        log.Clear();
        input.StartTurn((over, won) => results.Add((over, won)), isFirstTurn);
    }
}
