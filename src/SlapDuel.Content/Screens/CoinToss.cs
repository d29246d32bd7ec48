using SlapDuel.Presentation.Animations;
using SlapDuel.Presentation.UI;

namespace SlapDuel.Content.Screens;

/// <summary>The coin toss's views: the side panel (which holds the first-slap banner) and the tossed coin.</summary>
public sealed record CoinToss(ChooseCoinView Panel, ChooseCoinAnimationsController Coin);
