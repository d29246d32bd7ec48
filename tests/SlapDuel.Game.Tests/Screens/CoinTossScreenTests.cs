using SlapDuel.Content.Screens;
using SlapDuel.UI;

namespace SlapDuel.Game.Tests.Screens;

public class CoinTossScreenTests
{
    private readonly ScreenFixture fx = new();
    private readonly ChooseCoinView view;

    public CoinTossScreenTests()
    {
        view = CoinTossScreen.Build(fx.Canvas);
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
        view.Hide();

        view.ShowFirstSlapView(() => done++);
        Assert.True(banner.ActiveInHierarchy);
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
}
