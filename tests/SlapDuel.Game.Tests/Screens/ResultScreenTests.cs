/*
 * Checks the failed, win and offline earnings screens by building each on a test canvas, tapping
 * its buttons and stepping the world. Round marks are read as a four-letter string through Marks.
 * Choices arrive through OnCollectCoins, where true asks for the double reward and false for the
 * single one. A screen takes one choice per Show and none once Hide has begun; Hide then closes it
 * after 1.3 s.
 */
using SlapDuel.Content.Screens;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Game.Tests.Fakes;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Game.Tests.Screens;

public class ResultScreenTests
{
    private readonly ScreenFixture fx = new();
    /// <summary>
    /// A video is available by default, so the double reward button is on offer unless a test turns
    /// it off.
    /// </summary>
    private readonly ScriptedAds ads = new() { VideoAvailable = true };

    [Theory]
    [InlineData(1, RoundState.Failed, "LNNN")]
    [InlineData(3, RoundState.Failed, "WWLN")]
    [InlineData(4, RoundState.Win, "WWWW")]
    [InlineData(2, RoundState.NotPassed, "WNNN")]
    public void TheFailedScreenMarksEveryRound(int round, RoundState state, string marks)
    {
        var view = FailedScreen.Build(fx.Canvas);

        // Rounds before the current one count as won, the current one follows the state, and later
        // ones stay neutral. Round 3 with Failed gives WWLN, while NotPassed leaves the current
        // round neutral too, so round 2 gives WNNN.
        view.SetCurrentRoundState(round, state);
        view.Show();

        Assert.Equal(marks, Marks(view.Owner));
    }

    [Fact]
    public void RestartIsRaisedByItsButtonAndHideClosesTheScreen()
    {
        var view = FailedScreen.Build(fx.Canvas);
        var restarts = 0;
        view.OnRestart += () => restarts++;
        view.SetCurrentRoundState(2, RoundState.Failed);
        view.Show();

        fx.Tap(ScreenFixture.Child(view.Owner, "RestartButton"));
        view.Hide();

        Assert.Equal(1, restarts);
        Assert.False(view.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(1, "1st Round")]
    [InlineData(2, "2nd Round")]
    [InlineData(3, "3rd Round")]
    [InlineData(4, "TOURNAMENT")]
    [InlineData(5, "5 Round")]
    public void TheWinCaptionNamesTheRound(int round, string caption)
    {
        var view = WinScreen.Build(fx.Canvas, ads);

        // Round 4 is captioned as the whole tournament. Round 5 has no caption of its own and
        // falls back to the bare number without an ordinal ending.
        view.SetCurrentRoundState(round, RoundState.Win);

        Assert.Equal(caption, ScreenFixture.LabelOf(view.Owner, "Round").Text);
    }

    [Fact]
    public void TheWinScreenShowsTheRewardAndOffersTheDoubleOnlyWhileAVideoCanPlay()
    {
        var view = WinScreen.Build(fx.Canvas, ads);
        var doubled = ScreenFixture.Child(view.Owner, "DoubleRewardButton");
        ads.VideoAvailable = false;
        view.SetCurrentRoundState(3, RoundState.Win);
        view.SetCoins(1250);
        view.Show();
        fx.Frames(1);

        Assert.Equal("WWWN", Marks(view.Owner));
        Assert.Equal("1250", ScreenFixture.LabelOf(ScreenFixture.Child(view.Owner, "Reward"), "Amount").Text);
        Assert.Equal("coin", ScreenFixture.Child(ScreenFixture.Child(view.Owner, "Reward"), "CoinIcon").GetComponent<UiImage>()!.Icon);
        Assert.False(doubled.ActiveSelf);

        ads.VideoAvailable = true;
        // The button must follow the change in availability within one frame, without a new Show.
        fx.Frames(1);
        Assert.True(doubled.ActiveSelf);

        // A video is still available here, so the next frame must not bring the button back.
        view.HideDoubleReward();
        fx.Frames(1);
        Assert.False(doubled.ActiveSelf);
    }

    [Fact]
    public void CollectPaysOnceShowsTheCoinsAndClosesAfterOnePointThreeSeconds()
    {
        var view = WinScreen.Build(fx.Canvas, ads);
        var choices = new List<bool>();
        var hidden = 0;
        view.OnCollectCoins += choices.Add;
        view.SetCurrentRoundState(1, RoundState.Win);
        view.Show();
        fx.Frames(1);

        // The first tap settles the choice as single; the second tap and the one on the other
        // button must both be ignored, or the reward would be paid again.
        fx.Tap(ScreenFixture.Child(view.Owner, "CollectCoinButton"));
        fx.Tap(ScreenFixture.Child(view.Owner, "CollectCoinButton"));
        fx.Tap(ScreenFixture.Child(view.Owner, "DoubleRewardButton"));
        Assert.Equal([false], choices);
        var particle = ScreenFixture.Child(view.Owner, "CoinParticle");
        Assert.True(particle.ActiveSelf);

        view.Hide(() => hidden++);
        // 1.28 s rounds to 77 frames and 0.03 s to 2, so the two checks lie on either side of the
        // 78 frames that make 1.3 s.
        fx.Run(1.28f);
        Assert.True(view.Owner.ActiveSelf);
        fx.Run(0.03f);

        Assert.False(view.Owner.ActiveSelf);
        Assert.False(particle.ActiveSelf);
        Assert.Equal(1, hidden);
    }

    [Fact]
    public void NeitherScreenTakesAChoiceOnceItsCloseHasBegun()
    {
        var win = WinScreen.Build(fx.Canvas, ads);
        var offline = OfflineEarningsScreen.Build(fx.Canvas, ads);
        var choices = new List<string>();
        win.OnCollectCoins += d => choices.Add("win " + d);
        offline.OnCollectCoins += d => choices.Add("offline " + d);

        // Runs the same steps on both screens. They differ only in Show: the win screen needs its
        // round state first.
        foreach (var (screen, show, hide) in new (SceneObject, Action, Action)[]
        {
            (win.Owner, () => { win.SetCurrentRoundState(2, RoundState.Win); win.Show(); }, () => win.Hide(null)),
            (offline.Owner, offline.Show, () => offline.Hide(null)),
        })
        {
            show();
            fx.Frames(1);

            // The double reward was refused, so the flow pays the single amount and closes the screen.
            fx.Tap(ScreenFixture.Child(screen, "DoubleRewardButton"));
            hide();
            fx.Frames(1);
            // These taps fall inside the closing delay, when the screen is still active, so it is
            // the begun close and not a hidden button that has to stop them.
            fx.Tap(ScreenFixture.Child(screen, "CollectCoinButton"));
            fx.Tap(ScreenFixture.Child(screen, "DoubleRewardButton"));
            fx.Run(1.3f);
            Assert.False(screen.ActiveSelf);
        }

        // One entry for each screen: the tap made before hide, and nothing from the two after it.
        Assert.Equal(["win True", "offline True"], choices);
    }

    [Fact]
    public void TheOfflineScreenOffersAgainAtEveryShow()
    {
        var view = OfflineEarningsScreen.Build(fx.Canvas, ads);
        var choices = new List<bool>();
        view.OnCollectCoins += choices.Add;
        view.SetCoins(480);
        view.Show();
        fx.Frames(1);
        fx.Tap(ScreenFixture.Child(view.Owner, "CollectCoinButton"));
        view.Hide(null);
        // Lets the close finish, so the next Show starts from a hidden screen.
        fx.Run(1.3f);

        // The earlier choice must not block this one. SetCoins is not called again, so the amount
        // of 480 has to survive the close.
        view.Show();
        fx.Frames(1);
        fx.Tap(ScreenFixture.Child(view.Owner, "DoubleRewardButton"));

        Assert.Equal("480", ScreenFixture.LabelOf(view.Owner, "Amount").Text);
        Assert.Equal([false, true], choices);
    }

    /// <summary>
    /// Reads the discs Round1 to Round4 as one letter each: W if the Win mark is active, otherwise
    /// L if the Lose mark is, otherwise N. Win is tested first, so a disc with both marks active
    /// would read as W.
    /// </summary>
    private static string Marks(SceneObject screen)
    {
        var marks = string.Empty;
        for (var i = 1; i <= 4; i++)
        {
            var disc = ScreenFixture.Child(screen, "Round" + i);
            marks += disc.Find("Win")!.ActiveSelf ? "W" : disc.Find("Lose")!.ActiveSelf ? "L" : "N";
        }

        return marks;
    }
}
