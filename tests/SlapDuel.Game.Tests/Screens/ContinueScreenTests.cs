/*
 * Tests the offer to continue: a countdown that gives up by itself, a give-up button that comes
 * later, and a continue button. Offer shows the view and attaches the handlers, which write each
 * outcome to a list; Withdraw detaches them and hides the view. The tests step game time and
 * compare the list.
 */
using SlapDuel.Content.Screens;
using SlapDuel.Engine.UI;
using SlapDuel.Presentation.UI;

namespace SlapDuel.Game.Tests.Screens;

public class ContinueScreenTests
{
    private readonly ScreenFixture fx = new();
    private readonly ContinueView view;
    private readonly List<string> events = new();
    private readonly SceneObjectRefs refs;

    public ContinueScreenTests()
    {
        view = ContinueScreen.Build(fx.Canvas);
        refs = new SceneObjectRefs(view);
    }

    [Fact]
    public void WithNoPressTheGiveUpButtonComesAtTwoSecondsAndTheCountdownGivesUpAtFive()
    {
        Offer();
        Assert.True(view.Owner.ActiveSelf);
        Assert.Equal(1f, refs.Timer.FillAmount);

        // The running total goes 1.98, 2.03, 2.50, 4.98 and 5.03 seconds, so each limit is checked
        // from both sides. At 2.50 of 5 seconds the timer is half full.
        fx.Run(1.98f);
        Assert.False(refs.Cancel.ActiveSelf);
        fx.Run(0.05f);
        Assert.True(refs.Cancel.ActiveSelf);
        fx.Run(0.47f);
        Assert.InRange(refs.Timer.FillAmount, 0.49f, 0.51f);
        fx.Run(2.48f);
        Assert.Empty(events);
        fx.Run(0.05f);

        Assert.Equal(["cancel"], events);
        Assert.Equal(0f, refs.Timer.FillAmount);
    }

    [Fact]
    public void ContinuePressedEndsTheOfferForGood()
    {
        Offer();
        fx.Run(1f);

        fx.Tap(refs.Continue);
        Assert.Equal(["continue"], events);
        Withdraw();
        // Seven seconds in all, past both limits: neither the late button nor the give-up may
        // still come.
        fx.Run(6f);

        Assert.Equal(["continue"], events);
        Assert.False(refs.Cancel.ActiveSelf);
    }

    [Fact]
    public void AnEarlierOffersCountdownNeverGivesUpALaterOffer()
    {
        Offer();
        fx.Run(1f);
        Withdraw();
        fx.Run(3f);

        Offer();
        // The first countdown would have ended one second into this offer. The handlers are
        // attached again, so a leftover one would add its "cancel" here.
        fx.Run(4f);
        Assert.Empty(events);
        fx.Run(1.05f);

        Assert.Equal(["cancel"], events);
    }

    [Fact]
    public void TheCountdownCountsGameTimeSoAPauseStopsIt()
    {
        Offer();
        fx.Run(4f);
        fx.World.SetPaused(true);
        // Frames go on while game time stands still; only 4 seconds count until the pause is
        // lifted.
        fx.Run(10f);
        fx.World.SetPaused(false);
        Assert.Empty(events);
        fx.Run(1.05f);

        Assert.Equal(["cancel"], events);
    }

    [Fact]
    public void TheGiveUpButtonGivesUpAtOnce()
    {
        Offer();
        fx.Run(2.05f);

        fx.Tap(refs.Cancel);

        Assert.Equal(["cancel"], events);
    }

    private void Offer()
    {
        // Five seconds for the whole offer, and two until the give-up button appears.
        view.Show(5f, 2f);
        view.OnContinue += OnContinue;
        view.OnCancel += OnCancel;
    }

    private void Withdraw()
    {
        // Detaching keeps the handlers single: without it a second Offer would attach them twice
        // and one give-up would be listed twice.
        view.OnContinue -= OnContinue;
        view.OnCancel -= OnCancel;
        view.Hide();
    }

    private void OnContinue() => events.Add("continue");

    private void OnCancel() => events.Add("cancel");

    /// <summary>
    /// Looks the three children up once, when it is created, so the view must be built before.
    /// </summary>
    private sealed class SceneObjectRefs(ContinueView view)
    {
        public UiImage Timer { get; } = ScreenFixture.Child(view.Owner, "Timer").GetComponent<UiImage>()!;

        public Engine.Scenes.SceneObject Cancel { get; } = ScreenFixture.Child(view.Owner, "CancelButton");

        public Engine.Scenes.SceneObject Continue { get; } = ScreenFixture.Child(view.Owner, "ContinueButton");
    }
}
