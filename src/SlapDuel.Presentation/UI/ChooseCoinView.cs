using SlapDuel.Engine.Scenes;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Presentation.UI;

/// <summary>The panel on which the player picks a side of the coin.</summary>
public sealed class ChooseCoinView : Component, IChooseCoinView
{
    private readonly FirstSlapView firstSlapView;

    public ChooseCoinView(FirstSlapView firstSlapView)
    {
        this.firstSlapView = firstSlapView;
    }

    public event Action<int>? OnCoinChoosed;

    public void Show() => Owner.SetActive(true);

    /// <summary>Bound to the two side buttons, one passing 0, the other 1.</summary>
    public void CoinChoosed(int side) => OnCoinChoosed?.Invoke(side);

    public void Hide() => Owner.SetActive(false);

    public void ShowFirstSlapView(Action? onDone) => firstSlapView.ShowFirstSlapView(onDone);
}
