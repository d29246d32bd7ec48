/*
 * Builds the touch detector, fight display, force meter and upgrade bar on one canvas and checks
 * what the bar shows and which presses it keeps. The constructor routes the bar's upgrade event
 * and the detector's touch event into one list, so a test can read from its order and length who
 * took a tap. Tests then set button states through SetUpgradeInfo and look the results up by
 * object name. The duplicate-view test stands apart: it assembles a second bar by hand and expects
 * its Init to throw.
 */
using SlapDuel.Content.Screens;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Logic.Progress;
using SlapDuel.Presentation.Control;
using SlapDuel.Presentation.UI.Settings;
using SlapDuel.Presentation.UI.Upgrades;

namespace SlapDuel.Game.Tests.Screens;

public class UpgradeBarScreenTests
{
    private readonly ScreenFixture fx = new();
    private readonly UserTouchDetector detector;
    private readonly UpgradeBar bar;
    /// <summary>
    /// Holds "screen" for a touch the detector reported and the upgrade's name for a press the bar
    /// reported, in the order they came.
    /// </summary>
    private readonly List<string> presses = new();

    public UpgradeBarScreenTests()
    {
        detector = TouchDetectorScreen.Build(fx.Canvas);
        FightDisplayScreen.Build(fx.Canvas);
        ForceMeterScreen.Build(fx.Canvas, UITextColors.Load()).View.Show(1f);
        bar = UpgradeBarScreen.Build(fx.Canvas);
        detector.OnUserTouchedScreen += () => presses.Add("screen");
        bar.OnUpgrade += t => presses.Add(t.ToString());
        bar.Init();
        bar.Show();
    }

    [Fact]
    public void EachButtonShowsPriceAndLevelWithALockWhenUnaffordableAndAGlowWhenHighlighted()
    {
        bar.SetUpgradeInfo(UpgradeType.Power, 150, 1, available: true, highlight: true);
        bar.SetUpgradeInfo(UpgradeType.Stamina, 12000, 7, available: false, highlight: false);

        var power = Button(UpgradeType.Power);
        Assert.Equal("150", ScreenFixture.LabelOf(power, "Amount").Text);
        Assert.Equal("1", ScreenFixture.LabelOf(power, "Level").Text);
        Assert.Equal("coin", ScreenFixture.Child(power, "CoinIcon").GetComponent<UiImage>()!.Icon);
        Assert.False(power.Find("Lock")!.ActiveSelf);
        Assert.True(power.Find("Highlight")!.ActiveSelf);

        var stamina = Button(UpgradeType.Stamina);
        Assert.Equal("12000", ScreenFixture.LabelOf(stamina, "Amount").Text);
        Assert.Equal("7", ScreenFixture.LabelOf(stamina, "Level").Text);
        Assert.True(stamina.Find("Lock")!.ActiveSelf);
        Assert.False(stamina.Find("Highlight")!.ActiveSelf);
        Assert.False(stamina.Find("Button")!.GetComponent<Button>()!.Interactable);
    }

    /// <summary>
    /// Five taps must give exactly five entries. The available Stamina button yields its own name
    /// with no "screen" beside it, so its press does not also reach the detector, while the locked
    /// Power button, the health display, the gauge and a bare touch each count as a screen touch.
    /// </summary>
    [Fact]
    public void AnAvailableButtonTakesItsPressAndEverythingElseReachesTheTouchDetector()
    {
        bar.SetUpgradeInfo(UpgradeType.Power, 100, 2, available: false, highlight: false);
        bar.SetUpgradeInfo(UpgradeType.Stamina, 100, 2, available: true, highlight: false);

        fx.Tap(Button(UpgradeType.Stamina).Find("Button")!);
        fx.Tap(Button(UpgradeType.Power).Find("Button")!);
        fx.Tap(ScreenFixture.Child(fx.Canvas, "UserHealth"));
        fx.Tap(ScreenFixture.Child(fx.Canvas, "Gauge"));
        fx.TouchScreen();

        Assert.Equal(["Stamina", "screen", "screen", "screen", "screen"], presses);
    }

    /// <summary>
    /// The second call for the same type must undo the lock set by the first: the tap then gives
    /// "Power" and not "screen".
    /// </summary>
    [Fact]
    public void ABecomingAvailableButtonUnlocks()
    {
        bar.SetUpgradeInfo(UpgradeType.Power, 100, 2, available: false, highlight: false);
        bar.SetUpgradeInfo(UpgradeType.Power, 100, 2, available: true, highlight: false);

        fx.Tap(Button(UpgradeType.Power).Find("Button")!);

        Assert.Equal(["Power"], presses);
        Assert.False(Button(UpgradeType.Power).Find("Lock")!.ActiveSelf);
    }

    [Fact]
    public void TheOfflineEarningsButtonStaysHiddenUntilAskedForAndThenStays()
    {
        var offline = Button(UpgradeType.OfflineEarnings);
        Assert.False(offline.ActiveSelf);

        // The hide and show that follow prove that this request outlives the bar's own visibility.
        bar.ShowOnlineEarnings();
        bar.Hide();
        bar.Show();

        Assert.True(offline.ActiveInHierarchy);
    }

    [Fact]
    public void TwoButtonsForOneUpgradeFailInit()
    {
        var views = new UpgradeView[2];
        for (var i = 0; i < views.Length; i++)
        {
            var o = fx.World.CreateObject("View" + i, fx.Canvas);
            o.AddComponent(new UiImage());
            var button = o.AddComponent(new Button());
            // Both views carry Power. The bar is built outside the assertion, so the throw has to
            // come from Init and not from the constructor.
            views[i] = o.AddComponent(new UpgradeView(UpgradeType.Power, button, o, o, new Label(), new Label()));
        }

        var twice = fx.World.CreateObject("Bar", fx.Canvas).AddComponent(new UpgradeBar(views));

        Assert.Throws<InvalidOperationException>(twice.Init);
    }

    private SceneObject Button(UpgradeType type) => bar.Owner.Find(type.ToString())!;
}
