namespace SlapDuel.Logic.Tournament;

/// <summary>The round-won screen. <see cref="OnCollectCoins"/> carries true for the double-reward button.</summary>
public interface IWinView : IFinalRoundView
{
    event Action<bool> OnCollectCoins;

    void SetCoins(int amount);

    void HideDoubleReward();

    /// <summary>Closes the screen after its delay, then runs <paramref name="onHidden"/>.</summary>
    void Hide(Action? onHidden);
}
