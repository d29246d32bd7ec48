namespace SlapDuel.Logic.Progress;

/// <summary>The saved level of each upgrade, from 0 with no cap.</summary>
public interface IUpgradeLevels
{
    /// <summary>Raised after the Power level has risen and been saved.</summary>
    event Action OnPowerChanged;

    int GetPowerLevel { get; }

    int GetStaminaLevel { get; }

    int GetOfflineEarningsLevel { get; }

    /// <summary>The level of <paramref name="type"/>; 0 for a value outside <see cref="UpgradeType"/>.</summary>
    int GetLevel(UpgradeType type);

    void Upgrade(UpgradeType type);
}
