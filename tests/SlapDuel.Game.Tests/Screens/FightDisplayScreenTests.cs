/*
 * Builds the fight display on a test canvas and checks its parts through their public calls:
 * health, captions, coins, the disqualified banner and the fault markers. Text and bars are read
 * back at once from the scene objects. The banner and the markers are animated, so their tests
 * step the world and compare the state before and after a known number of frames.
 */
using System.Numerics;
using SlapDuel.Content.Screens;
using SlapDuel.Engine.UI;

namespace SlapDuel.Game.Tests.Screens;

public class FightDisplayScreenTests
{
    private readonly ScreenFixture fx = new();
    private readonly FightDisplay display;

    public FightDisplayScreenTests()
    {
        display = FightDisplayScreen.Build(fx.Canvas);
    }

    [Fact]
    public void HealthShowsNumberAndBarAndName()
    {
        display.EnemyHealth.SetName("Big Bob");
        // The number and the bar's fill are separate arguments; zero health must still read "0"
        // and not leave the label blank.
        display.EnemyHealth.SetHP(0, 0f);
        display.UserHealth.SetHP(125, 1f);

        var enemy = display.EnemyHealth.Owner;
        Assert.Equal("Big Bob", ScreenFixture.LabelOf(enemy, "Name").Text);
        Assert.Equal("0", ScreenFixture.LabelOf(enemy, "HP").Text);
        Assert.Equal(0f, ScreenFixture.Child(enemy, "Fill").GetComponent<UiImage>()!.FillAmount);
        // No name is set for the user in this test, so the text has to come from Build.
        Assert.Equal(FightDisplayScreen.UserName, ScreenFixture.LabelOf(display.UserHealth.Owner, "Name").Text);
        Assert.Equal("125", ScreenFixture.LabelOf(display.UserHealth.Owner, "HP").Text);
    }

    [Fact]
    public void CaptionsNameTheTournamentAndTheRound()
    {
        display.Captions.SetRound(12, 4);

        Assert.Equal("TOURNAMENT 12", ScreenFixture.LabelOf(display.Captions.Owner, "Tournament").Text);
        Assert.Equal("Round 4", ScreenFixture.LabelOf(display.Captions.Owner, "Round").Text);
    }

    [Fact]
    public void TheBannerRunsOnlyTheLatestCallbackOnceAndHides()
    {
        var calls = new List<string>();
        display.Disqualified.Show(() => calls.Add("first"));
        // The second Show replaces the pending callback, so "first" is dropped without being run.
        // The callback is also used up by the first end, which is why a second OnEndAnimation adds
        // nothing.
        display.Disqualified.Show(() => calls.Add("second"));
        Assert.True(display.Disqualified.Owner.ActiveSelf);

        display.Disqualified.OnEndAnimation();
        display.Disqualified.OnEndAnimation();

        Assert.Equal(["second"], calls);
        Assert.False(display.Disqualified.Owner.ActiveSelf);
    }

    [Fact]
    public void TheBannerClipEndsTheFightAfterItHasBeenRead()
    {
        var ended = 0;
        display.Disqualified.Show(() => ended++);
        // The clip's end lies between 2.15 s and 2.25 s, or 129 and 135 frames. The banner's own
        // clip raises it here, with no call to OnEndAnimation from the test.
        fx.Run(2.15f);
        Assert.Equal(0, ended);
        fx.Run(0.1f);

        Assert.Equal(1, ended);
        Assert.False(display.Disqualified.Owner.ActiveSelf);
        Assert.Equal(0, fx.Log.WarningCount);
    }

    [Fact]
    public void CoinBalanceShowsPlainDigitsBesideACoin()
    {
        display.Coins.SetCoins(12500);

        Assert.Equal("12500", ScreenFixture.LabelOf(display.Coins.Owner, "Amount").Text);
        Assert.Equal("coin", ScreenFixture.Child(display.Coins.Owner, "CoinIcon").GetComponent<UiImage>()!.Icon);
    }

    [Fact]
    public void FaultMarkerFliesIntoItsSlotAndGoesBackWhenReset()
    {
        var marker = ScreenFixture.Child(display.UserFaults.Owner, "Slot0").Find("Fault")!;
        var slot = marker.Parent!.GetComponent<UiImage>()!;
        var disc = marker.GetComponent<UiImage>()!;
        // Keeps the marker's rectangle as built, so that ResetFault can be checked to undo the
        // flight completely.
        var authored = disc.ComputeRect();
        Assert.False(marker.ActiveSelf);

        display.UserFaults.ActivateFault(0);
        fx.Run(0.5f);
        // At 0.5 s the disc is still on its way; by 1 s it must lie on the slot's centre at normal
        // scale.
        Assert.NotEqual(slot.ComputeRect().Centre, disc.ComputeRect().Centre);
        fx.Run(0.5f);
        AssertNear(slot.ComputeRect().Centre, disc.ComputeRect().Centre);
        Assert.Equal(Vector3.One, marker.LocalScale);

        // Activating a marker that is already in place must start no second flight, so the tween
        // count is compared with no frame run in between.
        var tweens = fx.World.Tweens.Count;
        display.UserFaults.ActivateFault(0);
        Assert.Equal(tweens, fx.World.Tweens.Count);

        display.UserFaults.ResetFault();
        Assert.False(marker.ActiveSelf);
        Assert.Equal(authored, disc.ComputeRect());

        display.UserFaults.ActivateFault(0);
        // One frame after the reset the disc must still be away from the slot, which shows that it
        // flies again and does not jump straight to its place.
        fx.Frames(1);
        Assert.NotEqual(slot.ComputeRect().Centre, disc.ComputeRect().Centre);
        fx.Run(1f);
        AssertNear(slot.ComputeRect().Centre, disc.ComputeRect().Centre);
    }

    [Fact]
    public void AFaultBeyondTheMarkersIsLoggedAndIgnored()
    {
        // Index 2 is past the last marker: the call must return normally and leave one warning.
        display.EnemyFaults.ActivateFault(2);

        Assert.Equal(1, fx.Log.WarningCount);
    }

    /// <summary>
    /// Compares with a small tolerance, because a position reached by steps of floating-point
    /// arithmetic need not match the target bit for bit.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, was {actual}");
    }
}
