namespace SlapDuel.Logic.Progress;

/// <summary>Runs the upgrade bar: prices, availability and purchases.</summary>
public interface IUpgradeController
{
    /// <summary>Raised after every purchase.</summary>
    event Action OnUpgraded;

    void ShowUpgrades();

    void HideUpgrades();

    /// <summary>Whether the balance covers the next Power or Stamina level.</summary>
    bool CanAffordAnyUpgrade();
}
