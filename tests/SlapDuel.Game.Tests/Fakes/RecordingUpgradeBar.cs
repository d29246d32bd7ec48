using SlapDuel.Logic.Progress;

namespace SlapDuel.Game.Tests.Fakes;

/// <summary>The upgrade bar: keeps the last information sent for each upgrade; the test presses buttons.</summary>
public sealed class RecordingUpgradeBar : IUpgradeBar
{
    private readonly Dictionary<UpgradeType, Info> infos = new();
    private readonly List<UpgradeType> sentOrder = new();

    public event Action<UpgradeType>? OnUpgrade;

    public int InitCount { get; private set; }

    public bool IsShown { get; private set; }

    public bool OfflineEarningsShown { get; private set; }

    /// <summary>The types of every <see cref="SetUpgradeInfo"/>, in the order sent.</summary>
    public IReadOnlyList<UpgradeType> SentOrder => sentOrder;

    public Info this[UpgradeType type] => infos[type];

    public void Init() => InitCount++;

    public void Show() => IsShown = true;

    public void ShowOnlineEarnings() => OfflineEarningsShown = true;

    public void Hide() => IsShown = false;

    public void SetUpgradeInfo(UpgradeType type, int price, int level, bool available, bool highlight)
    {
        infos[type] = new Info(price, level, available, highlight);
        sentOrder.Add(type);
    }

    public void Press(UpgradeType type) => OnUpgrade?.Invoke(type);

    public readonly record struct Info(int Price, int Level, bool Available, bool Highlight);
}
