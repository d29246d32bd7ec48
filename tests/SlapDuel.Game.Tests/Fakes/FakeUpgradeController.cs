/*
 * Plays the part of the upgrade bar: it records being shown and hidden, while the test decides
 * whether anything is affordable and when a purchase is made.
 */
using SlapDuel.Logic.Progress;

namespace SlapDuel.Game.Tests.Fakes;

public sealed class FakeUpgradeController : IUpgradeController
{
    private readonly CallLog? log;

    public FakeUpgradeController(CallLog? log = null)
    {
        this.log = log;
    }

    public event Action? OnUpgraded;

    public bool CanAfford { get; set; }

    public bool IsShown { get; private set; }

    /// <summary>
    /// Counts every call, so a needless second show is noticed even though IsShown stays true.
    /// </summary>
    public int ShowCount { get; private set; }

    public int HideCount { get; private set; }

    public bool HasUpgradeListener => OnUpgraded is not null;

    public void ShowUpgrades()
    {
        IsShown = true;
        ShowCount++;
        log?.Add("upgrades.Show");
    }

    public void HideUpgrades()
    {
        IsShown = false;
        HideCount++;
        log?.Add("upgrades.Hide");
    }

    public bool CanAffordAnyUpgrade() => CanAfford;

    /// <summary>A purchase made on the bar.</summary>
    public void Buy() => OnUpgraded?.Invoke();
}
