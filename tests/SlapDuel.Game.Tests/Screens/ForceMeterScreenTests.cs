/*
 * Checks the force meter: the swinging arrow, the force read from its place, the damage figure,
 * the hints and the coloured zones. Show starts a swing at a given speed, Stop freezes it,
 * GetForce turns the arrow's position into a force, and Hide closes the meter after a delay.
 * ShowDamageOf supplies the rule that turns the force into the displayed number; the tests use
 * either a plain percentage or the real slap resolver. Much of the timing rests on one sweep from
 * end to end taking 0.8 s at speed 1.
 */
using System.Globalization;
using System.Numerics;
using SlapDuel.Content.Screens;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Game.Tests.Fakes;
using SlapDuel.Logic.Duel;
using SlapDuel.Presentation.Control;
using SlapDuel.Presentation.UI.Settings;

namespace SlapDuel.Game.Tests.Screens;

public class ForceMeterScreenTests
{
    /// <summary>
    /// Distance from the centre of the scale to either end, where the force is 0.
    /// </summary>
    private const float End = ForceMeterScreen.HalfWidth;

    private readonly ScreenFixture fx = new();
    private readonly ForceMeter meter;
    private readonly SlapForceView view;
    private readonly SceneObject arrow;

    public ForceMeterScreenTests()
    {
        meter = ForceMeterScreen.Build(fx.Canvas, UITextColors.Load());
        view = meter.View;
        arrow = ScreenFixture.Child(view.Owner, "Arrow");
    }

    private string Figure => ScreenFixture.LabelOf(view.Owner, "Damage").Text;

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(-End, 0f, 0f)]
    [InlineData(End, 0f, 0f)]
    [InlineData(End / 2f, 0f, 0.5f)]
    [InlineData(-End / 4f, 0f, 0.75f)]
    [InlineData(-2f * End, 0f, 1f)]
    [InlineData(0f, End, 1.4142135f)]
    public void ForceFollowsTheArrowsPlace(float x, float y, float force)
    {
        // The rows fit one rule: the distance from the arrow to the nearer end of the scale,
        // divided by End. At End / 2 that gives 0.5; at -2 * End the arrow is one End beyond the
        // left end, which gives 1; at (0, End) the distance is the diagonal, about 1.414 times
        // End.
        view.Show(1f);
        view.Stop();
        arrow.LocalPosition = new Vector3(x, y, 0f);

        Assert.Equal(force, view.GetForce(), 5);
    }

    [Fact]
    public void TheSwingCrossesTheCentreAndReachesTheEndsAtTheMetersSpeed()
    {
        view.Show(1f);
        // The arrow starts at an end, so at speed 1 it is at the centre after 0.4 s and at the far
        // end after 0.8 s. At speed 0.5 the centre takes 0.8 s. The ranges leave room for the
        // arrow not landing exactly on the point at a whole frame.
        fx.Run(0.4f);
        Assert.InRange(view.GetForce(), 0.98f, 1f);
        fx.Run(0.4f);
        Assert.InRange(view.GetForce(), 0f, 0.02f);

        view.Show(0.5f);
        fx.Run(0.8f);
        Assert.InRange(view.GetForce(), 0.98f, 1f);
    }

    [Fact]
    public void TheArrowIsDrawnWhereItsForceIsRead()
    {
        view.Show(1f);
        fx.Run(0.3f);
        view.Stop();
        fx.Frames(1);

        var centre = ScreenFixture.Child(view.Owner, "Gauge").GetComponent<UiImage>()!.ComputeRect().Centre;
        var drawn = arrow.GetComponent<UiImage>()!.ComputeRect().Centre;
        // Turns the drawn distance from the gauge's centre back into a force: a quarter of End
        // away gives 1 - 0.25 = 0.75. If layout and force used different scales, players would see
        // the arrow in one place and be scored for another.
        Assert.Equal(1f - (MathF.Abs(drawn.X - centre.X) / End), view.GetForce(), 4);
    }

    [Fact]
    public void TheNumberFollowsTheArrowWhileItSwingsAndStaysWhereItStopped()
    {
        view.ShowDamageOf(new DamageInPercent());
        view.Show(1f);
        var shown = new HashSet<string>();
        // 48 frames are 0.8 s, one full sweep at speed 1.
        for (var frame = 0; frame < 48; frame++)
        {
            fx.Frames(1);
            Assert.Equal(Percent(view.GetForce()), Figure);
            shown.Add(Figure);
        }

        // From an end of the scale through the middle to the other end.
        Assert.Contains("100", shown);
        // The force rises for about 24 frames and falls through much the same values for the next
        // 24, so a little over 20 different figures is close to what one sweep can give.
        Assert.True(shown.Count > 20, $"the number took only {shown.Count} values in a swing");

        view.Stop();
        var stopped = Figure;
        fx.Frames(30);
        Assert.Equal(stopped, Figure);
        Assert.Equal(Percent(view.GetForce()), stopped);
    }

    [Fact]
    public void TheSwingingNumberMakesNoNewTextFrameByFrame()
    {
        // Numbers of four digits: the runtime keeps the texts of small numbers itself, so they would prove nothing.
        view.ShowDamageOf(new Duel(new RecordingHealthView(), damage: 3000).Resolver);
        view.Show(1f);
        // Two seconds cover the scale more than twice, so work done once, such as making each text
        // and compiling the code, is over before the count starts. The counter covers the current
        // thread only, which is the one that steps the world.
        fx.Run(2f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        fx.Run(4f);

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void TheNumberAtTheStopIsTheHealthTheSlapTakesCriticalIncluded()
    {
        var opponentHealth = new RecordingHealthView();
        var duel = new Duel(opponentHealth);
        var (resolver, evaluator, driver) = (duel.Resolver, duel.Evaluator, duel.PlayerDriver);
        view.ShowDamageOf(resolver);
        view.Show(1f);
        view.Stop();

        // Every force twice running, so each Best is followed by a second one, which lands as a Critical.
        var criticals = 0;
        for (var step = 0; step <= 200; step++)
        {
            // step / 2 is integer division, so steps 100 and 101 both give 50 / 100 and a force of
            // 0.5. The arrow goes on the left half at -(1 - force) * End, from the end at step 0
            // to the centre at step 200.
            arrow.LocalPosition = new Vector3(-(1f - (step / 2 / 100f)) * End, 0f, 0f);
            // No frame runs in this loop, so it is this repeated Stop that brings the figure up to
            // date with the moved arrow.
            view.Stop();
            var shown = Figure;
            // Health is taken before Slap and compared after ReachFace, so the difference is the
            // whole loss from this one hit.
            var before = opponentHealth.Hp;
            var rating = evaluator.EvaluatePower(view.GetForce());
            resolver.Slap(view.GetForce());
            driver.ReachFace();

            Assert.Equal(shown, (before - opponentHealth.Hp).ToString(CultureInfo.InvariantCulture));
            // On an odd step the previous slap had the same force, so a Best here follows another
            // Best. Counting these proves that the loop really reached the Critical case.
            criticals += rating == SlapPower.Best && step % 2 == 1 ? 1 : 0;
        }

        Assert.True(criticals > 0, "no slap landed as a Critical");
    }

    [Fact]
    public void StoppedTheArrowStaysAndTheMeterHidesAfterTheDelay()
    {
        var hidden = 0;
        view.ShowDamageOf(new DamageInPercent());
        view.Show(1f);
        fx.Run(0.25f);
        view.Stop();
        view.ShowFoulText();
        var force = view.GetForce();

        view.Hide(1f, () => hidden++);
        // The delay of 1 s is 60 frames: the meter is still visible after 59 and must hide on the
        // next one.
        fx.Run(59 * ScreenFixture.Frame);
        Assert.True(view.Owner.ActiveSelf);
        fx.Frames(1);

        Assert.False(view.Owner.ActiveSelf);
        Assert.Equal(1, hidden);
        // Hiding must leave the arrow alone, so the force can still be read afterwards. The foul
        // text is cleared by the next Show.
        Assert.Equal(force, view.GetForce());
        view.Show(1f);
        Assert.False(ScreenFixture.Child(view.Owner, "FoulText").ActiveSelf);
    }

    [Fact]
    public void TheHintAsksForAPurchaseWhileTheMeterWaitsAndSaysTapOnceItShows()
    {
        var tap = fx.World.FindObject("TutorialText")!;
        var buy = fx.World.FindObject("UpgradeHint")!;
        view.SetTutorialActive(true);
        // The tap hint is visible while the meter itself is still hidden, so it must not depend on
        // the meter's owner being active.
        Assert.Equal((true, false, false), (tap.ActiveInHierarchy, buy.ActiveInHierarchy, view.Owner.ActiveSelf));

        view.ShowUpgradeHint();
        Assert.Equal((false, true), (tap.ActiveInHierarchy, buy.ActiveInHierarchy));
        Assert.Equal(ForceMeterScreen.UpgradeCaption, ScreenFixture.LabelOf(buy, "Caption").Text);

        view.Show(1f);
        Assert.Equal((true, false), (tap.ActiveInHierarchy, buy.ActiveInHierarchy));
        Assert.Equal(ForceMeterScreen.TutorialCaption, tap.GetComponent<Label>()!.Text);

        // The purchase hint is brought up again first, so switching the tutorial off is tested
        // against the hint that replaced the tap text.
        view.ShowUpgradeHint();
        view.SetTutorialActive(false);
        Assert.Equal((false, false), (tap.ActiveInHierarchy, buy.ActiveInHierarchy));
    }

    [Fact]
    public void TheZonesFollowThePlayersBands()
    {
        var best = ScreenFixture.Child(view.Owner, nameof(SlapPower.Best)).GetComponent<UiImage>()!;
        var fault = ScreenFixture.Child(view.Owner, nameof(SlapPower.Fault)).GetComponent<UiImage>()!;
        view.Show(1f);
        // A zone that starts at force f spans both sides of the centre and is 2 * End * (1 - f)
        // wide. A share of 0.09 to 0.1 therefore means that Best starts between 0.9 and 0.91.
        // Fault takes the full width.
        Assert.InRange(best.SizeDelta.X, 2f * End * 0.09f, 2f * End * 0.1f);
        Assert.Equal(2f * End, fault.SizeDelta.X);

        meter.Zones.UseEvaluator(new NarrowBest());

        // NarrowBest starts Best just above 0.95, so the zone shrinks to at most 0.05 of the
        // scale. It must change without another Show.
        Assert.InRange(best.SizeDelta.X, 2f * End * 0.04f, 2f * End * 0.05f);
    }

    /// <summary>
    /// Must round in the same way as DamageInPercent, or the expected text could differ by one at a
    /// half.
    /// </summary>
    private static string Percent(float force) => ((int)MathF.Round(force * 100f)).ToString(CultureInfo.InvariantCulture);

    /// <summary>A damage rule that reads as the force itself, so the test sees exactly where the number was read.</summary>
    private sealed class DamageInPercent : ISlapDamage
    {
        public int DamageAt(float force) => (int)MathF.Round(force * 100f);
    }

    /// <summary>The player's real slap against an opponent who can take any number of hits, with recording views.</summary>
    private sealed class Duel
    {
        public Duel(RecordingHealthView opponentHealth, int damage = 37)
        {
            // PlayerDriver and Evaluator are set by property initialisers, which run before the
            // constructor body, so they are ready here although they are declared further down.
            var player = new Fighter(new RecordingHealthView(), PlayerDriver, new RecordingFaultPanel(), new FakeFighterStats(damage));
            var opponent = new Fighter(opponentHealth, new RecordingAnimationDriver(), new RecordingFaultPanel(), new FakeFighterStats(health: 1_000_000));
            Resolver = new UserSlapResolver(
                player, opponent, new RecordingDamageTextPresenter(), new RecordingDisqualifiedView(), new RecordingCamera(), new RecordingHaptics(), Evaluator);
        }

        public RecordingAnimationDriver PlayerDriver { get; } = new();

        public UserSlapPowerEvaluator Evaluator { get; } = new(SavedProgress.At(1, 1));

        public UserSlapResolver Resolver { get; }
    }

    private sealed class NarrowBest : ISlapPowerEvaluator
    {
        /// <summary>
        /// Both limits are exclusive: 0.95 itself is still Weak, and 0.2 is Fault.
        /// </summary>
        public SlapPower EvaluatePower(float force) => force > 0.95f ? SlapPower.Best : force > 0.2f ? SlapPower.Weak : SlapPower.Fault;
    }
}
