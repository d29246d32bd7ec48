/*
 * Checks prices, button states and purchases in UpgradeController, using real level and progress
 * stores over one in-memory preferences object and recording fakes for the bar and the fighter.
 * ShowUpgrades sends price, level, availability and highlight for each upgrade to the bar; a press
 * on the bar comes back to the controller, which pays, raises the level and refreshes the bar.
 * Tests seed coins, levels and tournament directly in the preferences, and the controller picks
 * them up at the next call.
 */
using SlapDuel.Engine.Storage;
using SlapDuel.Game.Tests.Fakes;
using SlapDuel.Logic.Progress;

namespace SlapDuel.Game.Tests.Logic.Progress;

public class UpgradeControllerTests
{
    private readonly MemoryPreferences preferences = new();
    private readonly UpgradeLevelsStore levels;
    private readonly PlayerProgressStore progress;
    private readonly RecordingUpgradeBar bar = new();
    private readonly RecordingFighter user = new();
    private readonly UpgradeController controller;
    private int upgradedCount;

    public UpgradeControllerTests()
    {
        levels = new UpgradeLevelsStore(preferences);
        progress = new PlayerProgressStore(preferences);
        controller = new UpgradeController(levels, bar, progress, user);
        controller.OnUpgraded += () => upgradedCount++;
    }

    /// <summary>
    /// The price starts at 100, and the step to each next level starts at 100 and grows by 25:
    /// level 3 costs 100 + 100 + 125 + 150 = 475. At level 1158 the exact sum is 16,863,475, but
    /// the expected price is the nearest even number, as single-precision rounding gives above
    /// 2^24. Level 13,104 would pass int.MaxValue, so the price stops there.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 200)]
    [InlineData(2, 325)]
    [InlineData(3, 475)]
    [InlineData(4, 650)]
    [InlineData(5, 850)]
    [InlineData(6, 1075)]
    [InlineData(7, 1325)]
    [InlineData(8, 1600)]
    [InlineData(9, 1900)]
    [InlineData(10, 2225)]
    [InlineData(11, 2575)]
    [InlineData(12, 2950)]
    [InlineData(13, 3350)]
    [InlineData(14, 3775)]
    [InlineData(15, 4225)]
    [InlineData(1158, 16_863_476)]
    [InlineData(13_103, 2_147_254_272)]
    [InlineData(13_104, int.MaxValue)]
    [InlineData(1_000_000, int.MaxValue)]
    public void EveryUpgradeSharesOnePriceCurveThatSaturates(int level, int price)
    {
        preferences.SetInt("power", level);
        preferences.SetInt("stamina", level);
        preferences.SetInt("offlineEarnings", level);

        controller.ShowUpgrades();

        // The bar receives the saved level plus one, so an upgrade never bought shows as level 1.
        // With no coins saved, nothing is available or highlighted.
        Assert.All(
            new[] { UpgradeType.Power, UpgradeType.Stamina, UpgradeType.OfflineEarnings },
            type => Assert.Equal(new RecordingUpgradeBar.Info(price, level + 1, false, false), bar[type]));
    }

    /// <summary>
    /// At level 0 the price is 100, so 99 coins fall short and exactly 100 suffice. The highlight
    /// needs both an affordable price and tournament one.
    /// </summary>
    [Theory]
    [InlineData(99, 1, false, false)]
    [InlineData(100, 1, true, true)]
    [InlineData(100, 2, true, false)]
    [InlineData(5000, 7, true, false)]
    public void AvailableWhenTheBalanceCoversThePriceAndHighlightedOnlyInTournamentOne(int coins, int tournament, bool available, bool highlight)
    {
        preferences.SetInt("coins", coins);
        preferences.SetInt("tournament", tournament);

        controller.ShowUpgrades();

        Assert.Equal(new[] { UpgradeType.Power, UpgradeType.Stamina, UpgradeType.OfflineEarnings }, bar.SentOrder);
        Assert.All(bar.SentOrder, type => Assert.Equal((available, highlight), (bar[type].Available, bar[type].Highlight)));
        Assert.Equal(available, controller.CanAffordAnyUpgrade());
    }

    /// <summary>
    /// Offline earnings stays at level 0 and would cost 100 in each case. The two false rows have
    /// at least 100 coins, which proves that its price is left out of the answer.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 150, true)]
    [InlineData(1, 1, 150, false)]
    [InlineData(0, 5, 100, true)]
    [InlineData(5, 5, 100, false)]
    public void CanAffordAnyUpgradeLooksAtPowerAndStaminaOnly(int powerLevel, int staminaLevel, int coins, bool affordable)
    {
        preferences.SetInt("power", powerLevel);
        preferences.SetInt("stamina", staminaLevel);
        preferences.SetInt("coins", coins);

        Assert.Equal(affordable, controller.CanAffordAnyUpgrade());
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void TheOfflineEarningsButtonIsShownFromTournamentFive(int tournament, bool shown)
    {
        preferences.SetInt("tournament", tournament);

        controller.ShowUpgrades();

        Assert.True(bar.IsShown);
        Assert.Equal(shown, bar.OfflineEarningsShown);
    }

    /// <summary>
    /// 250 coins less the price of 100 leave 150. That no longer covers stamina's next price of 200
    /// but still covers power at 100, so the whole bar has to be refreshed, not just the pressed
    /// button.
    /// </summary>
    [Fact]
    public void BuyingStaminaPaysRaisesTheLevelHealsAndRefreshes()
    {
        preferences.SetInt("coins", 250);
        controller.ShowUpgrades();

        bar.Press(UpgradeType.Stamina);

        Assert.Equal(150, progress.GetCoins);
        Assert.Equal(1, levels.GetStaminaLevel);
        Assert.Equal(1, user.RefreshMaxHealthCount);
        Assert.Equal(1, upgradedCount);
        Assert.Equal(new RecordingUpgradeBar.Info(200, 2, false, false), bar[UpgradeType.Stamina]);
        Assert.Equal(new RecordingUpgradeBar.Info(100, 1, true, true), bar[UpgradeType.Power]);
    }

    /// <summary>
    /// The power event comes first and its listener already reads the new level, so code reacting
    /// to OnUpgraded can rely on the power change having been announced.
    /// </summary>
    [Fact]
    public void BuyingPowerRaisesThePowerEventBeforeOnUpgradedAndLeavesHealthAlone()
    {
        var order = new List<string>();
        levels.OnPowerChanged += () => order.Add($"power {levels.GetPowerLevel}");
        controller.OnUpgraded += () => order.Add("upgraded");
        preferences.SetInt("coins", 100);

        // ShowUpgrades was not called since the coins were set, so the purchase has to read the
        // balance at the press and not from what the bar last showed.
        bar.Press(UpgradeType.Power);

        Assert.Equal(new[] { "power 1", "upgraded" }, order);
        Assert.Equal(0, user.RefreshMaxHealthCount);
    }

    /// <summary>
    /// The first press leaves 50 coins and raises the price to 200. The second press is checked
    /// against these new values, so neither the balance nor the level nor the upgrade count moves
    /// again.
    /// </summary>
    [Fact]
    public void AStaleOrDoublePressBuysNothingItCannotPayFor()
    {
        preferences.SetInt("coins", 150);
        controller.ShowUpgrades();

        bar.Press(UpgradeType.Power);
        bar.Press(UpgradeType.Power);

        Assert.Equal(50, progress.GetCoins);
        Assert.Equal(1, levels.GetPowerLevel);
        Assert.Equal(1, upgradedCount);
        Assert.Equal(new RecordingUpgradeBar.Info(200, 2, false, false), bar[UpgradeType.Power]);
    }

    /// <summary>
    /// There is no action step here: the fixture's constructor has already built the controller,
    /// and that alone must initialise the bar exactly once.
    /// </summary>
    [Fact]
    public void TheConstructorListensToTheBarThenInitialisesIt()
    {
        Assert.Equal(1, bar.InitCount);
    }
}
