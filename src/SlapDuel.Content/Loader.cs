using SlapDuel.Content.Bodies;
using SlapDuel.Content.Scene;
using SlapDuel.Engine.Analytics;
using SlapDuel.Engine.Haptics;
using SlapDuel.Engine.Scenes;
using SlapDuel.Logic.Coins;
using SlapDuel.Logic.Duel;
using SlapDuel.Logic.Gameplay.AI;
using SlapDuel.Logic.Gameplay.Increments;
using SlapDuel.Logic.Progress;
using SlapDuel.Logic.Tournament;
using SlapDuel.Presentation.Animations;
using SlapDuel.Presentation.Control;
using SlapDuel.Presentation.Feedback;
using SlapDuel.Presentation.UI;
using SlapDuel.Presentation.UI.Coins;
using SlapDuel.Presentation.UI.Settings;
using SlapDuel.Presentation.UI.Upgrades;
using SlapDuel.Services.Ads;
using SlapDuel.Services.Util;

namespace SlapDuel.Content;

/// <summary>
/// The composition root of the scene "Main": builds the game's plain objects once, in a fixed order, and opens the
/// first round. Afterwards it stamps the last-play time, re-arms the offline check on a return, and can wipe progress.
/// </summary>
public sealed class Loader : Component
{
    private const int StampFromTournament = 5;

    private readonly UserTouchDetector userTouchDetector;
    private readonly SlapForceView slapForceView;
    private readonly GameplayUI gameplayUI;
    private readonly CoinsView coinsView;
    private readonly CoinsSettings coinsSettings;
    private readonly FieldsSettings fieldsSettings;
    private readonly DefaultStatsSettings defaultStatsSetings;
    private readonly HealthView userHealthView;
    private readonly HealthView enemyHealthView;
    private readonly FaultPanel userFaultPanel;
    private readonly FaultPanel enemyFaultPanel;
    private readonly CharacterAnimationsController userWithoutHead;
    private readonly EnemiesSettings enemiesSettings;
    private readonly EnemiesSettings charactersSettings;
    private readonly CameraAnimationsController cameraAnimationsController;
    private readonly DisqualifiedView disqualifiedView;
    private readonly AnimationConfig animationConfig;
    private readonly EnemySlapForceConfig enemySlapForceConfig;
    private readonly DamageView damageView;
    private readonly DamageWordView damageWordView;
    private readonly UITextColors uITextColorsConfig;
    private readonly WinView winView;
    private readonly ContinueView continueView;
    private readonly FailedView failedView;
    private readonly ChooseCoinView chooseCoinView;
    private readonly ChooseCoinAnimationsController chooseCoinAnimations;
    private readonly UpgradeBar upgradeBar;
    private readonly OfflineEarningsView offlineEarningsView;
    private readonly HapticSettings hapticSettings;

    private PlayerProgressStore? progress;
    private UpgradeLevelsStore? upgradeLevels;
    private IOfflineEarnings? offlineEarnings;
    private bool resumedOnce;

    public Loader(
        UserTouchDetector userTouchDetector,
        SlapForceView slapForceView,
        GameplayUI gameplayUI,
        CoinsView coinsView,
        CoinsSettings coinsSettings,
        FieldsSettings fieldsSettings,
        DefaultStatsSettings defaultStatsSetings,
        HealthView userHealthView,
        HealthView enemyHealthView,
        FaultPanel userFaultPanel,
        FaultPanel enemyFaultPanel,
        CharacterAnimationsController userWithoutHead,
        EnemiesSettings enemiesSettings,
        EnemiesSettings charactersSettings,
        CameraAnimationsController cameraAnimationsController,
        DisqualifiedView disqualifiedView,
        AnimationConfig animationConfig,
        EnemySlapForceConfig enemySlapForceConfig,
        DamageView damageView,
        DamageWordView damageWordView,
        UITextColors uITextColorsConfig,
        WinView winView,
        ContinueView continueView,
        FailedView failedView,
        ChooseCoinView chooseCoinView,
        ChooseCoinAnimationsController chooseCoinAnimations,
        UpgradeBar upgradeBar,
        OfflineEarningsView offlineEarningsView,
        HapticSettings hapticSettings)
    {
        this.userTouchDetector = userTouchDetector;
        this.slapForceView = slapForceView;
        this.gameplayUI = gameplayUI;
        this.coinsView = coinsView;
        this.coinsSettings = coinsSettings;
        this.fieldsSettings = fieldsSettings;
        this.defaultStatsSetings = defaultStatsSetings;
        this.userHealthView = userHealthView;
        this.enemyHealthView = enemyHealthView;
        this.userFaultPanel = userFaultPanel;
        this.enemyFaultPanel = enemyFaultPanel;
        this.userWithoutHead = userWithoutHead;
        this.enemiesSettings = enemiesSettings;
        this.charactersSettings = charactersSettings;
        this.cameraAnimationsController = cameraAnimationsController;
        this.disqualifiedView = disqualifiedView;
        this.animationConfig = animationConfig;
        this.enemySlapForceConfig = enemySlapForceConfig;
        this.damageView = damageView;
        this.damageWordView = damageWordView;
        this.uITextColorsConfig = uITextColorsConfig;
        this.winView = winView;
        this.continueView = continueView;
        this.failedView = failedView;
        this.chooseCoinView = chooseCoinView;
        this.chooseCoinAnimations = chooseCoinAnimations;
        this.upgradeBar = upgradeBar;
        this.offlineEarningsView = offlineEarningsView;
        this.hapticSettings = hapticSettings;
    }

    /// <summary>Wipes every saved level and all progress, then loads the scene afresh.</summary>
    public void ResetProgress()
    {
        upgradeLevels?.ResetAll();
        progress?.ResetAll();
        World.LoadScene(MainScene.Name);
    }

    protected override void Start()
    {
        var log = World.Log;
        var random = World.Random;
        var viewRandom = World.ViewRandom;
        var analytics = new ProgressionAnalytics(World.Services.Get<AnalyticsService>());
        var ads = new AdsEntryPoints(World);
        var characterSpawner = new BodySpawner(World);

        var levels = upgradeLevels = new UpgradeLevelsStore(World.Preferences);
        var store = progress = new PlayerProgressStore(World.Preferences);
        coinsView.SetCoins(store.GetCoins);
        store.OnCoinsChanged += coinsView.SetCoins;
        var userEvaluator = new UserSlapPowerEvaluator(store);
        var enemyEvaluator = new EnemySlapPowerEvaluator();
        var userDriver = new FighterAnimationDriver(animationConfig, viewRandom, log);
        var enemyDriver = new FighterAnimationDriver(animationConfig, viewRandom, log);
        var userStats = new UserStats(defaultStatsSetings, levels);
        var userFighter = new Fighter(userHealthView, userDriver, userFaultPanel, userStats);
        var enemyStats = new EnemyStats(defaultStatsSetings, store);
        var enemyFighter = new Fighter(enemyHealthView, enemyDriver, enemyFaultPanel, enemyStats);
        var upgradeController = new UpgradeController(levels, upgradeBar, store, userFighter);
        var damageTextPresenter = new DamageTextPresenter(damageView, damageWordView, uITextColorsConfig, viewRandom, log);
        var hapticsService = new HapticsService(hapticSettings, World.Services.Get<IHapticPlayer>(), log);
        var userSlapResolver = new UserSlapResolver(
            userFighter, enemyFighter, damageTextPresenter, disqualifiedView, cameraAnimationsController, hapticsService, userEvaluator);
        var forceMeterController = new ForceMeterController(upgradeController, slapForceView, cameraAnimationsController, userEvaluator, store);
        var userTurnInput = new UserTurnInput(userTouchDetector, userSlapResolver, forceMeterController);
        var enemySlapResolver = new EnemySlapResolver(
            enemyFighter, userFighter, damageTextPresenter, disqualifiedView, cameraAnimationsController, hapticsService, enemyEvaluator);
        var enemyTurnInput = new EnemyTurnInput(enemySlapForceConfig, enemySlapResolver, cameraAnimationsController, store, random);
        slapForceView.ShowDamageOf(userSlapResolver);
        var coinsRewardCalculator = new CoinsRewardCalculator(store, coinsSettings);
        var winFlow = new WinFlow(winView, userFighter, enemyFighter, store, coinsRewardCalculator, cameraAnimationsController, analytics, ads);
        winFlow.CollectWinLeftOpen();
        var loseFlow = new LoseFlow(continueView, failedView, userFighter, enemyFighter, store, analytics, ads);
        var userTurn = new FighterTurn(userTurnInput, winFlow, loseFlow);
        var enemyTurn = new FighterTurn(enemyTurnInput, loseFlow, winFlow);
        var roundStartAnnouncer = new RoundStartAnnouncer(gameplayUI, store, analytics);
        var turnSequencer = new TurnSequencer([userTurn, enemyTurn]);
        loseFlow.OnRevived += turnSequencer.NextTurn;
        var coinTossPresenter = new CoinTossPresenter(chooseCoinView, cameraAnimationsController);
        var coinTossFlow = new CoinTossFlow(coinTossPresenter, chooseCoinAnimations, turnSequencer, store, random);
        var earnings = offlineEarnings = new OfflineEarningsController(
            offlineEarningsView, store, levels, coinTossFlow, roundStartAnnouncer, World.Clock, ads);
        var enemyCharacterPicker = new EnemyCharacterPicker(enemiesSettings, enemyFighter, earnings, store, characterSpawner, random);
        loseFlow.OnFinished += enemyCharacterPicker.PickEnemy;
        winFlow.OnFinished += enemyCharacterPicker.PickEnemy;
        enemyCharacterPicker.PickEnemy();
        var fieldSwitcher = new FieldSwitcher(fieldsSettings, store, new FieldSpawner(World), new SkyAndFog(World.CurrentScene.RenderSettings, log));
        winFlow.OnTournamentCompleted += fieldSwitcher.ApplyField;
        fieldSwitcher.ApplyField();
        var headlessBodySwitcher = new HeadlessBodySwitcher(userDriver, userWithoutHead);
        cameraAnimationsController.OnUserHeadInvisible += headlessBodySwitcher.SwitchToHeadlessBody;
        cameraAnimationsController.OnUserHeadVisible += headlessBodySwitcher.SwitchToFullBody;
        var userCharacterPicker = new UserCharacterPicker(charactersSettings, store, headlessBodySwitcher, characterSpawner, random, log);
        userCharacterPicker.SpawnSavedCharacter();
        loseFlow.OnFinished += userCharacterPicker.PickNewCharacter;
    }

    protected override void Update()
    {
        // Time in the background and time with the offer still open are time away: the stamp waits through both.
        if (progress is null
            || offlineEarnings is null
            || World.IsPaused
            || offlineEarnings.IsOfferOpen
            || progress.GetTournament < StampFromTournament
            || !offlineEarnings.IsEarningsChecked)
        {
            return;
        }

        // The stamp keeps the low 32 bits of Unix seconds, the form the offline check subtracts with wrap-around.
        progress.SetLastGameTime(unchecked((int)World.Clock.UnixSeconds));
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && resumedOnce)
        {
            offlineEarnings?.Reset();
            return;
        }

        resumedOnce = true;
    }
}
