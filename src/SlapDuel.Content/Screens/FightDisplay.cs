using SlapDuel.Presentation.UI;
using SlapDuel.Presentation.UI.Coins;

namespace SlapDuel.Content.Screens;

/// <summary>The views of the fight screen's display, as the scene hands them to the game.</summary>
public sealed record FightDisplay(
    GameplayUI Captions,
    CoinsView Coins,
    HealthView UserHealth,
    HealthView EnemyHealth,
    FaultPanel UserFaults,
    FaultPanel EnemyFaults,
    DisqualifiedView Disqualified);
