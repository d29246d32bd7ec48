namespace SlapDuel.Logic.Progress;

/// <summary>The row of upgrade buttons; <see cref="OnUpgrade"/> reports a press on an available button.</summary>
public interface IUpgradeBar
{
    event Action<UpgradeType> OnUpgrade;

    void Init();

    void Show();

    /// <summary>Makes the OfflineEarnings button visible for the rest of the scene's life.</summary>
    void ShowOnlineEarnings();

    void Hide();

    /// <summary><paramref name="level"/> is the level the purchase leads to.</summary>
    void SetUpgradeInfo(UpgradeType type, int price, int level, bool available, bool highlight);
}
