using System.Numerics;
using SlapDuel.Content.Bodies;
using SlapDuel.Content.Camera;
using SlapDuel.Content.Crowd;
using SlapDuel.Content.Scene;
using SlapDuel.Content.Screens;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Logic.Duel;
using SlapDuel.Logic.Progress;
using SlapDuel.Logic.Settings;
using SlapDuel.Services.Ads;
using SlapDuel.Services.Config;
using SlapDuel.Services.Util;

namespace SlapDuel.Content;

/// <summary>
/// Builds the scene "Main": the fight camera, the table with the player's headless body, the crowd, the HUD canvas
/// with every view, the composition root and the services. Components start in the order they are created here.
/// </summary>
public static class MainScene
{
    public const string Name = "Main";

    public static void Register(World world) => world.RegisterScene(Name, Build);

    /// <summary>Builds the scene; a settings file that cannot be used stops it with a <see cref="SettingsException"/>.</summary>
    public static void Build(World world)
    {
        var settings = SceneSettings.Load(world.Services.Find<ServicesSettings>());
        var platform = ScenePlatform.For(world, settings.Services);

        var camera = CameraRig.Build(world, settings.CameraHits);
        FightTable.Template.Instantiate(world);
        var userWithoutHead = BodyCatalog.Create(world, BodyCatalog.HeadlessName);
        CrowdBuilder.Build(world);

        var canvasRoot = world.CreateObject("Canvas");
        canvasRoot.AddComponent(new Canvas());
        var touchDetector = TouchDetectorScreen.Build(canvasRoot);
        var display = FightDisplayScreen.Build(canvasRoot);
        var forceMeter = ForceMeterScreen.Build(canvasRoot, settings.TextColors);

        // The zones only paint the player's bands, which depend on nothing but the saved tournament and round.
        forceMeter.Zones.UseEvaluator(new UserSlapPowerEvaluator(new PlayerProgressStore(world.Preferences)));
        var popups = DamagePopupsScreen.Build(canvasRoot);
        var upgradeBar = UpgradeBarScreen.Build(canvasRoot);
        var coinToss = CoinTossScreen.Build(canvasRoot);
        var winView = WinScreen.Build(canvasRoot);
        var continueView = ContinueScreen.Build(canvasRoot);
        var failedView = FailedScreen.Build(canvasRoot);
        var offlineEarningsView = OfflineEarningsScreen.Build(canvasRoot);

        // The root starts first, so the first round opens (and sends its Start event) before analytics starts.
        var loader = world.CreateObject("Loader").AddComponent(new Loader(
            userTouchDetector: touchDetector,
            slapForceView: forceMeter.View,
            gameplayUI: display.Captions,
            coinsView: display.Coins,
            coinsSettings: settings.Coins,
            fieldsSettings: settings.Fields,
            defaultStatsSetings: settings.DefaultStats,
            userHealthView: display.UserHealth,
            enemyHealthView: display.EnemyHealth,
            userFaultPanel: display.UserFaults,
            enemyFaultPanel: display.EnemyFaults,
            userWithoutHead: userWithoutHead,
            enemiesSettings: settings.Enemies,
            charactersSettings: settings.Characters,
            cameraAnimationsController: camera,
            disqualifiedView: display.Disqualified,
            animationConfig: settings.Animations,
            enemySlapForceConfig: settings.EnemySlapForce,
            damageView: popups.Numbers,
            damageWordView: popups.Words,
            uITextColorsConfig: settings.TextColors,
            winView: winView,
            continueView: continueView,
            failedView: failedView,
            chooseCoinView: coinToss.Panel,
            chooseCoinAnimations: coinToss.Coin,
            upgradeBar: upgradeBar,
            offlineEarningsView: offlineEarningsView,
            hapticSettings: settings.Haptics));
        ResetProgressScreen.Build(coinToss.Panel.Owner, canvasRoot, loader.ResetProgress);

        world.CreateObject("Persistent Services").AddComponent(new DonotDestroyOnLoad(platform.Analytics));
        var services = world.CreateObject("Services");
        services.AddComponent(new ConfigController(settings.Services.GameConfig));

        // The advertising controller registers itself when it starts; the ads manager, started next, hooks into it.
        services.AddComponent(new AdmobController(platform.AdNetwork, platform.EncryptedPreferences));
        services.AddComponent(new ServerRequest(settings.Services, platform.Http));
        services.AddComponent(new AdsManager(platform.InternetProbe));
    }
}
