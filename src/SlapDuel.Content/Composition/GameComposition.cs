/*
 * Builds the game's object graph by hand and joins its flows through events. Compose makes the two
 * stores over the same preferences, hands them to ComposeDuel for the fighters and turn inputs,
 * then adds the win and lose flows, the turn sequencer, the coin toss, the offline earnings and
 * the pickers. Statement order matters: objects are passed on as constructor arguments, and the
 * calls in between act at once on the saved progress. Later rounds are driven by the events
 * subscribed here, so a missing subscription breaks the game without a compile error.
 */
using SlapDuel.Content.Scene;
using SlapDuel.Content.Screens;
using SlapDuel.Logic.Coins;
using SlapDuel.Logic.Duel;
using SlapDuel.Logic.Gameplay.AI;
using SlapDuel.Logic.Progress;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Content.Composition;

/// <summary>
/// The one wiring of the game's rules: builds every object, in a fixed order, passes each its collaborators, connects
/// the events between them and opens the first round. The scene's root calls it at start; headless games call it with
/// recording screens.
/// </summary>
public static class GameComposition
{
    public static ComposedGame Compose(GameScreens screens, SceneSettings settings, GamePlatform platform)
    {
        var levels = new UpgradeLevelsStore(platform.Preferences);
        var progress = new PlayerProgressStore(platform.Preferences);
        screens.Coins.SetCoins(progress.GetCoins);
        // The event only reports changes, so the line above shows the saved count first.
        // Subscribing this early lets a coin change made while the rest is composed reach the view
        // too.
        progress.OnCoinsChanged += screens.Coins.SetCoins;
        var duel = ComposeDuel(screens, settings, platform, progress, levels);
        var coinsRewardCalculator = new CoinsRewardCalculator(progress, settings.Coins);
        var winFlow = new WinFlow(screens.Win, duel.User, duel.Enemy, progress, coinsRewardCalculator, screens.Camera, platform.Analytics, platform.Ads);
        // Runs before the enemy, arena and character are chosen below, so whatever it changes in
        // progress is already in the store they read.
        winFlow.CollectWinLeftOpen();
        var loseFlow = new LoseFlow(screens.Continue, screens.Failed, duel.User, duel.Enemy, progress, platform.Analytics, platform.Ads);

        // The announcer only keeps its collaborators, so it may be made before the turns.
        var roundStartAnnouncer = new RoundStartAnnouncer(screens.Captions, progress, platform.Analytics);
        var turnSequencer = duel.Sequence(winFlow, loseFlow);
        // The sequencer is created from the lose flow, so the lose flow cannot take it as a
        // constructor argument; the way back to the next turn has to be an event.
        loseFlow.OnRevived += turnSequencer.NextTurn;
        var coinTossPresenter = new CoinTossPresenter(screens.ChooseCoin, screens.Camera);
        var coinTossFlow = new CoinTossFlow(coinTossPresenter, screens.Coin, turnSequencer, progress, platform.Random);
        var offlineEarnings = new OfflineEarningsController(
            screens.OfflineEarnings, progress, levels, coinTossFlow, roundStartAnnouncer, platform.Clock, platform.Ads);
        var enemyCharacterPicker = new EnemyCharacterPicker(settings.Enemies, duel.Enemy, offlineEarnings, progress, platform.Characters, platform.Random);
        loseFlow.OnFinished += enemyCharacterPicker.PickEnemy;
        winFlow.OnFinished += enemyCharacterPicker.PickEnemy;
        // The subscriptions above serve later rounds only; this call picks the enemy for the first
        // one.
        enemyCharacterPicker.PickEnemy();
        var fieldSwitcher = new FieldSwitcher(settings.Fields, progress, platform.Fields, platform.Sky);
        winFlow.OnTournamentCompleted += fieldSwitcher.ApplyField;
        // Applies the arena for the saved progress once; afterwards it is applied again only on a
        // completed tournament, not after each win.
        fieldSwitcher.ApplyField();
        var userCharacterPicker = new UserCharacterPicker(settings.Characters, progress, screens.UserBody, platform.Characters, platform.Random, platform.Log);
        userCharacterPicker.SpawnSavedCharacter();
        // Subscribed after the enemy picker, so a finished loss picks the enemy first and the new
        // character second. A win has no such handler here and leaves the character alone.
        loseFlow.OnFinished += userCharacterPicker.PickNewCharacter;
        return new ComposedGame(progress, levels, offlineEarnings, turnSequencer);
    }

    /// <summary>The duel on its own: the evaluators, the fighters and their stats, the upgrades, the slap resolvers and the turn inputs.</summary>
    public static ComposedDuel ComposeDuel(GameScreens screens, SceneSettings settings, GamePlatform platform, PlayerProgressStore progress, UpgradeLevelsStore levels)
    {
        // One evaluator is shared by the meter's zones, the slap resolver and the force meter
        // controller, so what the meter shows and what a slap is judged by come from the same
        // object.
        var userEvaluator = new UserSlapPowerEvaluator(progress);
        screens.Meter?.Zones.UseEvaluator(userEvaluator);
        var enemyEvaluator = new EnemySlapPowerEvaluator();
        var userStats = new UserStats(settings.DefaultStats, levels);
        var userFighter = new Fighter(screens.UserHealth, screens.UserDriver, screens.UserFaults, userStats);
        var enemyStats = new EnemyStats(settings.DefaultStats, progress);
        var enemyFighter = new Fighter(screens.EnemyHealth, screens.EnemyDriver, screens.EnemyFaults, enemyStats);
        var upgradeController = new UpgradeController(levels, screens.UpgradeBar, progress, userFighter);
        var userSlapResolver = new UserSlapResolver(
            userFighter, enemyFighter, screens.Texts, screens.Disqualified, screens.Camera, screens.Haptics, userEvaluator);
        var forceMeterController = new ForceMeterController(upgradeController, screens.SlapForce, screens.Camera, userEvaluator, progress);
        var userTurnInput = new UserTurnInput(screens.TouchDetector, userSlapResolver, forceMeterController);
        // The fighters go in the opposite order to the user's resolver: own fighter first,
        // opponent second.
        var enemySlapResolver = new EnemySlapResolver(
            enemyFighter, userFighter, screens.Texts, screens.Disqualified, screens.Camera, screens.Haptics, enemyEvaluator);
        var enemyTurnInput = new EnemyTurnInput(settings.EnemySlapForce, enemySlapResolver, screens.Camera, progress, platform.Random);
        screens.Meter?.View.ShowDamageOf(userSlapResolver);
        return new ComposedDuel(userFighter, enemyFighter, userTurnInput, enemyTurnInput);
    }
}
