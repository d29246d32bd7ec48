using System.Numerics;
using SlapDuel.Content.Screens;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Logic.Duel;
using SlapDuel.Presentation.Control;
using SlapDuel.Presentation.UI.Settings;

namespace SlapDuel.Game.Tests.Screens;

public class ForceMeterScreenTests
{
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
        view.Show(1f);
        view.Stop();
        arrow.LocalPosition = new Vector3(x, y, 0f);

        Assert.Equal(force, view.GetForce(), 5);
    }

    [Fact]
    public void TheSwingCrossesTheCentreAndReachesTheEndsAtTheMetersSpeed()
    {
        view.Show(1f);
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
        Assert.Equal(1f - (MathF.Abs(drawn.X - centre.X) / End), view.GetForce(), 4);
    }

    [Theory]
    [InlineData(25, 0.5f, "25", "12")]
    [InlineData(27, 0.5f, "27", "14")]
    [InlineData(25, 0f, "25", "1")]
    [InlineData(0, 1f, "0", "1")]
    [InlineData(40, 1f, "40", "40")]
    public void SwingingShowsThePerfectDamageAndStoppedTheDamageOfTheForce(int maxDamage, float force, string swinging, string stopped)
    {
        view.SetMaxDamage(maxDamage);
        view.Show(1f);
        fx.Frames(1);
        Assert.Equal(swinging, Figure);

        // Frozen, the arrow stays where it is put; stopping again reads it there.
        view.Stop();
        arrow.LocalPosition = new Vector3(-(1f - force) * End, 0f, 0f);
        view.Stop();

        Assert.Equal(stopped, Figure);
    }

    [Fact]
    public void StoppedTheArrowStaysAndTheMeterHidesAfterTheDelay()
    {
        var hidden = 0;
        view.SetMaxDamage(30);
        view.Show(1f);
        fx.Run(0.25f);
        view.Stop();
        view.ShowFoulText();
        var force = view.GetForce();

        view.Hide(1f, () => hidden++);
        fx.Run(59 * ScreenFixture.Frame);
        Assert.True(view.Owner.ActiveSelf);
        fx.Frames(1);

        Assert.False(view.Owner.ActiveSelf);
        Assert.Equal(1, hidden);
        Assert.Equal(force, view.GetForce());

        view.SetMaxDamage(35);
        Assert.Equal("35", Figure);
        view.Show(1f);
        Assert.False(ScreenFixture.Child(view.Owner, "FoulText").ActiveSelf);
        Assert.Equal("35", Figure);
    }

    [Fact]
    public void TheHintShowsWhileTheMeterIsStillHidden()
    {
        view.SetTutorialActive(true);

        Assert.True(fx.World.FindObject("TutorialText")!.ActiveInHierarchy);
        Assert.False(view.Owner.ActiveSelf);

        view.SetTutorialActive(false);
        Assert.False(fx.World.FindObject("TutorialText")!.ActiveInHierarchy);
    }

    [Fact]
    public void TheZonesFollowThePlayersBands()
    {
        var best = ScreenFixture.Child(view.Owner, nameof(SlapPower.Best)).GetComponent<UiImage>()!;
        var fault = ScreenFixture.Child(view.Owner, nameof(SlapPower.Fault)).GetComponent<UiImage>()!;
        view.Show(1f);
        Assert.InRange(best.SizeDelta.X, 2f * End * 0.09f, 2f * End * 0.1f);
        Assert.Equal(2f * End, fault.SizeDelta.X);

        meter.Zones.UseEvaluator(new NarrowBest());

        Assert.InRange(best.SizeDelta.X, 2f * End * 0.04f, 2f * End * 0.05f);
    }

    private sealed class NarrowBest : ISlapPowerEvaluator
    {
        public SlapPower EvaluatePower(float force) => force > 0.95f ? SlapPower.Best : force > 0.2f ? SlapPower.Weak : SlapPower.Fault;
    }
}
