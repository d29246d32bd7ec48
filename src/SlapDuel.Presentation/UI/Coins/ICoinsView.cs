namespace SlapDuel.Presentation.UI.Coins;

/// <summary>Shows the coin balance.</summary>
public interface ICoinsView
{
    void SetCoins(int coins);
}
