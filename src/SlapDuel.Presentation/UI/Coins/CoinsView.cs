using System.Globalization;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Presentation.UI.Coins;

/// <summary>The coin balance.</summary>
public sealed class CoinsView : Component, ICoinsView
{
    private readonly Label coinsAmount;

    public CoinsView(Label coinsAmount)
    {
        this.coinsAmount = coinsAmount;
    }

    public void SetCoins(int coins) => coinsAmount.Text = coins.ToString(CultureInfo.InvariantCulture);
}
