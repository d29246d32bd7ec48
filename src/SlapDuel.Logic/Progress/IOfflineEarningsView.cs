namespace SlapDuel.Logic.Progress;

/// <summary>The popup of coins earned while away. <see cref="OnCollectCoins"/> carries true for the double-reward button.</summary>
public interface IOfflineEarningsView
{
    event Action<bool> OnCollectCoins;

    void HideDoubleReward();

    void Show();

    /// <summary>Closes the popup after its delay, then runs <paramref name="onHidden"/>.</summary>
    void Hide(Action? onHidden);

    void SetCoins(int amount);
}
