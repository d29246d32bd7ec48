using SlapDuel.Logic.Duel;

namespace SlapDuel.Logic.Progress;

/// <summary>Runs the upgrade bar: tells it prices and availability, and carries out purchases.</summary>
public sealed class UpgradeController : IUpgradeController
{
    private static readonly UpgradeType[] AllTypes = [UpgradeType.Power, UpgradeType.Stamina, UpgradeType.OfflineEarnings];

    private readonly IUpgradeLevels levels;
    private readonly IUpgradeBar upgradeBar;
    private readonly IPlayerProgress progress;
    private readonly IFighter userFighter;

    public UpgradeController(IUpgradeLevels levels, IUpgradeBar upgradeBar, IPlayerProgress progress, IFighter userFighter)
    {
        this.levels = levels;
        this.upgradeBar = upgradeBar;
        this.progress = progress;
        this.userFighter = userFighter;
        upgradeBar.OnUpgrade += Upgrade;
        upgradeBar.Init();
    }

    public event Action? OnUpgraded;

    public void ShowUpgrades()
    {
        upgradeBar.Show();
        if (progress.GetTournament > 4)
        {
            upgradeBar.ShowOnlineEarnings();
        }

        RefreshUpgrades();
    }

    public void HideUpgrades() => upgradeBar.Hide();

    public bool CanAffordAnyUpgrade()
    {
        // OfflineEarnings never holds the meter back.
        return progress.GetCoins >= GetUpgradePrice(levels.GetLevel(UpgradeType.Power))
            || progress.GetCoins >= GetUpgradePrice(levels.GetLevel(UpgradeType.Stamina));
    }

    private static int GetUpgradePrice(int level)
    {
        // The float steps are the price curve itself; 'a' is widened so a huge level cannot wrap it.
        var a = (25L * level) + 175;
        var p = ((float)a * 0.5f * level) + 100f;
        return p >= 2147483648f ? int.MaxValue : (int)p;
    }

    private void Upgrade(UpgradeType type)
    {
        var price = GetUpgradePrice(levels.GetLevel(type));

        // A press that reaches us after the balance fell (stale bar, double press) buys nothing.
        if (progress.GetCoins < price)
        {
            RefreshUpgrades();
            return;
        }

        progress.AddCoins(-price);
        levels.Upgrade(type);
        if (type == UpgradeType.Stamina)
        {
            userFighter.RefreshMaxHealth();
        }

        OnUpgraded?.Invoke();
        RefreshUpgrades();
    }

    private void RefreshUpgrades()
    {
        foreach (var type in AllTypes)
        {
            RefreshUpgrade(type);
        }
    }

    private void RefreshUpgrade(UpgradeType type)
    {
        var level = levels.GetLevel(type);
        var coins = progress.GetCoins;
        var price = GetUpgradePrice(level);
        var available = coins >= price;
        var highlight = available && progress.GetTournament == 1;
        upgradeBar.SetUpgradeInfo(type, price, level + 1, available, highlight);
    }
}
