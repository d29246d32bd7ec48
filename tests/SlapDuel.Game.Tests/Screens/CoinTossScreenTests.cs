/*
 * Drives the coin toss screen, built on the canvas of a ScreenFixture, by tapping buttons and
 * running frames. It covers the side passed on by each button, the first-slap banner with its
 * callback, and the coin's animation with its end event.
 */
using SlapDuel.Content.Screens;
using SlapDuel.Presentation.UI;

namespace SlapDuel.Game.Tests.Screens;

public class CoinTossScreenTests
{
    private readonly ScreenFixture fx = new();
    private readonly CoinToss toss;
    private readonly ChooseCoinView view;

    /// <summary>
    /// The test framework creates a new instance for each test, so no test sees a panel or coin
    /// another one has used.
    /// </summary>
    public CoinTossScreenTests()
    {
        toss = CoinTossScreen.Build(fx.Canvas);
        view = toss.Panel;
    }

    [Fact]
    public void EachSideButtonPassesItsSide()
    {
        var sides = new List<int>();
        view.OnCoinChoosed += sides.Add;
        view.Show();

        fx.Tap(ScreenFixture.Child(view.Owner, "HeadsButton"));
        fx.Tap(ScreenFixture.Child(view.Owner, "TailsButton"));

        Assert.Equal([CoinTossScreen.HeadsSide, CoinTossScreen.TailsSide], sides);
        Assert.Equal("PICK A SIDE", ScreenFixture.LabelOf(view.Owner, "Title").Text);
    }

    [Fact]
    public void TheFirstSlapBannerShowsForOneSecondWhileThePanelIsHidden()
    {
        var banner = fx.World.FindObject("FirstSlapView")!;
        var done = 0;
        view.Show();
        // The panel is hidden first because the banner has to appear and run out its second
        // without it.
        view.Hide();

        view.ShowFirstSlapView(() => done++);
        Assert.True(banner.ActiveInHierarchy);
        // The limit is exact to the frame: after 59 frames the banner still shows, and the 60th
        // hides it and calls back.
        fx.Run(59 * ScreenFixture.Frame);
        Assert.True(banner.ActiveInHierarchy);
        Assert.Equal(0, done);
        fx.Frames(1);

        Assert.False(banner.ActiveInHierarchy);
        Assert.Equal(1, done);
        Assert.False(view.Owner.ActiveSelf);
    }

    [Fact]
    public void TheBannerWithoutACallbackStillHides()
    {
        view.ShowFirstSlapView(null);
        fx.Run(1f);

        Assert.False(fx.World.FindObject("FirstSlapView")!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0, "Heads")]
    [InlineData(1, "Tails")]
    public void TheCoinShowsItselfLandsOnTheResultAndEndsOnce(int side, string face)
    {
        var ends = 0;
        toss.Coin.OnCoinAnimationEnded += () => ends++;
        Assert.False(toss.Coin.Owner.ActiveSelf);

        toss.Coin.PlayAnimation("Side" + side);
        Assert.True(toss.Coin.Owner.ActiveSelf);
        // The end must fall between 2.05 and 2.15 seconds after the start.
        fx.Run(2.05f);
        Assert.Equal(0, ends);
        fx.Run(0.1f);

        Assert.Equal(1, ends);
        Assert.Equal(1f, ScreenFixture.Child(toss.Coin.Owner, face).GetComponent<Engine.UI.UiImage>()!.Colour.A);
        Assert.Equal(0f, ScreenFixture.Child(toss.Coin.Owner, face == "Heads" ? "Tails" : "Heads").GetComponent<Engine.UI.UiImage>()!.Colour.A);
        // Two more seconds, about the length of the animation, would reveal a loop or a second end
        // event.
        fx.Run(2f);
        Assert.Equal(1, ends);

        toss.Coin.Hide();
        Assert.False(toss.Coin.Owner.ActiveSelf);
    }
}
