using SlapDuel.Engine.Scenes;
using SlapDuel.Logic.Progress;

namespace SlapDuel.Presentation.UI.Upgrades;

/// <summary>The row of upgrade buttons, one per upgrade.</summary>
public sealed class UpgradeBar : Component, IUpgradeBar
{
    private readonly UpgradeView[] increments;
    private Dictionary<UpgradeType, UpgradeView>? viewsByType;

    public UpgradeBar(UpgradeView[] increments)
    {
        this.increments = increments;
    }

    public event Action<UpgradeType>? OnUpgrade;

    /// <summary>Builds the lookup by type; a second button for one type is a mistake in the bar's layout.</summary>
    public void Init()
    {
        viewsByType = new Dictionary<UpgradeType, UpgradeView>(increments.Length);
        foreach (var view in increments)
        {
            if (!viewsByType.TryAdd(view.Type, view))
            {
                throw new InvalidOperationException($"the upgrade bar has two buttons for {view.Type}");
            }
        }
    }

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    public void ShowOnlineEarnings() => ViewOf(UpgradeType.OfflineEarnings).Owner.SetActive(true);

    public void SetUpgradeInfo(UpgradeType type, int price, int level, bool available, bool highlight) =>
        ViewOf(type).SetUpgradeInfo(price, level, available, highlight);

    /// <summary>Bound to every upgrade button, each passing its own view.</summary>
    public void UpgradeIncrement(UpgradeView view) => OnUpgrade?.Invoke(view.Type);

    private UpgradeView ViewOf(UpgradeType type)
    {
        var views = viewsByType ?? throw new InvalidOperationException("the upgrade bar is used before Init");
        return views.TryGetValue(type, out var view)
            ? view
            : throw new InvalidOperationException($"the upgrade bar has no button for {type}");
    }
}
