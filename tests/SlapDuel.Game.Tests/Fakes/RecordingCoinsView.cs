/*
 * Keeps the last coin total sent; Coins is null until then.
 */
using SlapDuel.Presentation.UI.Coins;

namespace SlapDuel.Game.Tests.Fakes;

public sealed class RecordingCoinsView : ICoinsView
{
    public int? Coins { get; private set; }

    public void SetCoins(int coins) => Coins = coins;
}
