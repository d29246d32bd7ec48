using SlapDuel.Content.Screens;
using SlapDuel.Logic.Duel;
using SlapDuel.Logic.Progress;
using SlapDuel.Logic.Tournament;
using SlapDuel.Presentation.UI.Coins;

namespace SlapDuel.Content.Composition;

/// <summary>
/// What the game's rules show through and listen to: the scene's views, and the presenters that drive the bodies,
/// the damage texts, the haptics and the player's body. A headless game passes recording stand-ins.
/// </summary>
/// <param name="Meter">The scene's force meter, whose number shows the damage of the player's slap and whose zones follow the player's bands; none in a headless game.</param>
public sealed record GameScreens(
    IUserTouchDetector TouchDetector,
    ISlapForceView SlapForce,
    IGameplayUI Captions,
    ICoinsView Coins,
    IHealthView UserHealth,
    IHealthView EnemyHealth,
    IFaultPanel UserFaults,
    IFaultPanel EnemyFaults,
    ICameraAnimations Camera,
    IDisqualifiedView Disqualified,
    IWinView Win,
    IContinueView Continue,
    IFailedView Failed,
    IChooseCoinView ChooseCoin,
    ICoinTossAnimation Coin,
    IUpgradeBar UpgradeBar,
    IOfflineEarningsView OfflineEarnings,
    IFighterAnimationDriver UserDriver,
    IFighterAnimationDriver EnemyDriver,
    IDamageTextPresenter Texts,
    IHaptics Haptics,
    IUserCharacterSetter UserBody,
    ForceMeter? Meter = null);
