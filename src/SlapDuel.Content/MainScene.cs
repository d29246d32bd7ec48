using System.Numerics;
using SlapDuel.Content.Bodies;
using SlapDuel.Content.Camera;
using SlapDuel.Content.Clips;
using SlapDuel.Content.Composition;
using SlapDuel.Content.Crowd;
using SlapDuel.Content.Scene;
using SlapDuel.Content.Screens;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Logic.Settings;
using SlapDuel.Presentation.Animations;
using SlapDuel.Presentation.Feedback;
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
        var scenePlatform = ScenePlatform.For(world, settings.Services);
        var log = world.Log;
        var ads = new AdsEntryPoints(world);

        var camera = CameraRig.Build(world, settings.CameraHits);
        FightTable.Template.Instantiate(world);
        var userWithoutHead = BodyCatalog.Create(world, BodyCatalog.HeadlessName);
        CrowdBuilder.Build(world);

        var canvasRoot = world.CreateObject("Canvas");
        canvasRoot.AddComponent(new Canvas());
        var touchDetector = TouchDetectorScreen.Build(canvasRoot);
        var display = FightDisplayScreen.Build(canvasRoot);
        var forceMeter = ForceMeterScreen.Build(canvasRoot, settings.TextColors);
        var popups = DamagePopupsScreen.Build(canvasRoot, camera.Owner.Find(CameraClips.Rig));
        var upgradeBar = UpgradeBarScreen.Build(canvasRoot);
        var coinToss = CoinTossScreen.Build(canvasRoot);
        var winView = WinScreen.Build(canvasRoot, ads);
        CameraRig.KeepConfettiBehind(world, WinScreen.PanelOf(winView), WinScreen.HeaderOf(winView));
        var continueView = ContinueScreen.Build(canvasRoot);
        var failedView = FailedScreen.Build(canvasRoot);
        var offlineEarningsView = OfflineEarningsScreen.Build(canvasRoot, ads);

        // What is only shown draws from the views' random stream, so it never shifts the rules' draws.
        var userDriver = new FighterAnimationDriver(settings.Animations, world.ViewRandom, log);
        var enemyDriver = new FighterAnimationDriver(settings.Animations, world.ViewRandom, log);
        var headlessBodySwitcher = new HeadlessBodySwitcher(userDriver, userWithoutHead);
        camera.OnUserHeadInvisible += headlessBodySwitcher.SwitchToHeadlessBody;
        camera.OnUserHeadVisible += headlessBodySwitcher.SwitchToFullBody;
        var screens = new GameScreens(
            TouchDetector: touchDetector,
            SlapForce: forceMeter.View,
            Captions: display.Captions,
            Coins: display.Coins,
            UserHealth: display.UserHealth,
            EnemyHealth: display.EnemyHealth,
            UserFaults: display.UserFaults,
            EnemyFaults: display.EnemyFaults,
            Camera: camera,
            Disqualified: display.Disqualified,
            Win: winView,
            Continue: continueView,
            Failed: failedView,
            ChooseCoin: coinToss.Panel,
            Coin: coinToss.Coin,
            UpgradeBar: upgradeBar,
            OfflineEarnings: offlineEarningsView,
            UserDriver: userDriver,
            EnemyDriver: enemyDriver,
            Texts: new DamageTextPresenter(popups.Numbers, popups.Words, settings.TextColors, world.ViewRandom, log),
            Haptics: new HapticsService(settings.Haptics, scenePlatform.Haptics, log),
            UserBody: headlessBodySwitcher,
            Meter: forceMeter);
        var platform = new GamePlatform(
            world.Preferences,
            world.Random,
            log,
            world.Clock,
            new ProgressionAnalytics(scenePlatform.Analytics),
            ads,
            new BodySpawner(world),
            new FieldSpawner(world),
            new SkyAndFog(world.CurrentScene.RenderSettings, log));

        // The root starts first, so the first round opens (and sends its Start event) before analytics starts.
        var loader = world.CreateObject("Loader").AddComponent(new Loader(screens, settings, platform));
        ResetProgressScreen.Build(coinToss.Panel.Owner, canvasRoot, loader.ResetProgress);

        world.CreateObject("Persistent Services").AddComponent(new DonotDestroyOnLoad(scenePlatform.Analytics));
        var services = world.CreateObject("Services");
        services.AddComponent(new ConfigController(settings.Services.GameConfig));

        // The advertising controller registers itself when it starts; the ads manager, started next, hooks into it.
        services.AddComponent(new AdmobController(scenePlatform.AdNetwork, scenePlatform.EncryptedPreferences));
        services.AddComponent(new ServerRequest(settings.Services, scenePlatform.Http));
        services.AddComponent(new AdsManager(scenePlatform.InternetProbe));
    }
}
