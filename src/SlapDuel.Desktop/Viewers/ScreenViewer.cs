using System.Numerics;
using SlapDuel.Content.Arenas;
using SlapDuel.Content.Scene;
using SlapDuel.Content.Screens;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Logic.Duel;
using SlapDuel.Logic.Progress;
using SlapDuel.Logic.Tournament;
using SlapDuel.Presentation.Feedback;
using SlapDuel.Presentation.UI.Settings;

namespace SlapDuel.Desktop.Viewers;

/// <summary>
/// One scene per screen, built from the game's layouts with sample values over an arena, to look at a screen on its
/// own: run with <c>--Test:Scene "Screen: Win"</c> (see <see cref="Names"/>).
/// </summary>
internal static class ScreenViewer
{
    public const string Prefix = "Screen: ";

    /// <summary>
    /// Both Names and Register read this table, so a screen added here is listed and registered
    /// under the same name.
    /// </summary>
    private static readonly (string Name, Action<SceneObject> Build)[] Screens =
    [
        ("Aiming", Aiming),
        ("Coin toss", CoinTossPanel),
        ("Coin", TossedCoin),
        ("Popups", Popups),
        ("Disqualified", Disqualified),
        ("Continue", Continue),
        ("Failed", Failed),
        ("Win", Win),
        ("Offline earnings", OfflineEarnings),
    ];

    public static IEnumerable<string> Names
    {
        get
        {
            foreach (var (name, _) in Screens)
            {
                yield return Prefix + name;
            }
        }
    }

    public static void Register(World world)
    {
        foreach (var (name, build) in Screens)
        {
            world.RegisterScene(Prefix + name, w => build(Backdrop(w)));
        }
    }

    /// <summary>
    /// Sets up the surroundings in the world's current scene and returns the canvas, which is the
    /// object the screen builders attach to.
    /// </summary>
    private static SceneObject Backdrop(World world)
    {
        var settings = world.CurrentScene.RenderSettings;
        settings.Skybox = SkyCatalog.Get(SkyCatalog.NoonSky);
        settings.Fog = true;
        settings.FogColour = settings.Skybox[1];
        settings.FogStart = 30f;
        settings.FogEnd = 120f;
        settings.LightDirection = new Vector3(-0.5f, -1f, -0.6f);
        ArenaCatalog.Get(ArenaCatalog.Beach).Instantiate(world);
        var camera = world.CreateObject("Camera");
        camera.LocalPosition = new Vector3(0f, 2.4f, 7.5f);
        // The angles are in radians: the pitch of -0.15 tilts the camera by about 8.6 degrees.
        camera.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, -0.15f, 0f);
        camera.AddComponent(new Camera { FieldOfView = 45f });
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        return canvas;
    }

    /// <summary>
    /// Fills the fight display with a match in progress and returns it for callers that want to
    /// change it further, as Disqualified does.
    /// </summary>
    private static FightDisplay Fight(SceneObject canvas)
    {
        TouchDetectorScreen.Build(canvas);
        var fight = FightDisplayScreen.Build(canvas);
        fight.Captions.SetRound(1, 2);
        fight.Coins.SetCoins(1250);
        fight.UserHealth.SetHP(100, 1f);
        fight.EnemyHealth.SetName("Big Bruno");
        // The figure and the bar's fraction are passed separately and have to agree: 62 goes with
        // 0.62, as 100 goes with 1 for the user.
        fight.EnemyHealth.SetHP(62, 0.62f);
        fight.EnemyFaults.ActivateFault(0);
        return fight;
    }

    private static void Aiming(SceneObject canvas)
    {
        Fight(canvas);
        var meter = ForceMeterScreen.Build(canvas, UITextColors.Load());
        // The meter gets its damage source before it is shown, and the source answers 25 for
        // whatever force it is asked about.
        meter.View.ShowDamageOf(new ShownDamage(25));
        meter.View.SetTutorialActive(true);
        meter.View.Show(0.9f);
        var bar = UpgradeBarScreen.Build(canvas);
        bar.Init();
        bar.Show();
        bar.ShowOnlineEarnings();
        bar.SetUpgradeInfo(UpgradeType.Power, 150, 3, available: true, highlight: true);
        bar.SetUpgradeInfo(UpgradeType.Stamina, 240, 2, available: true, highlight: false);
        // The flags are set by hand, not worked out from the coins. They are chosen to fit the
        // 1250 shown by Fight: 150 and 240 lie below it and are available, 5000 lies above it and
        // is not.
        bar.SetUpgradeInfo(UpgradeType.OfflineEarnings, 5000, 1, available: false, highlight: false);
    }

    private static void CoinTossPanel(SceneObject canvas)
    {
        Fight(canvas);
        CoinTossScreen.Build(canvas).Panel.Show();
    }

    private static void TossedCoin(SceneObject canvas)
    {
        Fight(canvas);
        var toss = CoinTossScreen.Build(canvas);
        toss.Coin.PlayAnimation("Side0");
        // No callback is given, so nothing follows this view and the picture stays on it.
        toss.Panel.ShowFirstSlapView(null);
    }

    private static void Popups(SceneObject canvas)
    {
        Fight(canvas);
        var popups = DamagePopupsScreen.Build(canvas);
        var presenter = new DamageTextPresenter(popups.Numbers, popups.Words, UITextColors.Load(), canvas.World.Random, canvas.World.Log);
        // ShowDamage hands back a rating, and the callback passes it straight to ShowPraiseWord,
        // so the word on screen suits the damage figure without being chosen here.
        presenter.ShowDamage(31, SlapPower.Critical, rating => presenter.ShowPraiseWord(rating, null), null);
    }

    private static void Disqualified(SceneObject canvas)
    {
        var fight = Fight(canvas);
        // Faults are numbered from zero, so these two calls light the user's first and second
        // marks. The enemy keeps the single one set by Fight.
        fight.UserFaults.ActivateFault(0);
        fight.UserFaults.ActivateFault(1);
        // The callback is empty because no duel is running that could go on from here.
        fight.Disqualified.Show(() => { });
    }

    private static void Continue(SceneObject canvas)
    {
        Fight(canvas);
        ContinueScreen.Build(canvas).Show(5f, 2f);
    }

    private static void Failed(SceneObject canvas)
    {
        Fight(canvas);
        var failed = FailedScreen.Build(canvas);
        // The round's state is set before the screen is shown, so that it opens with the result
        // already in place; Win follows the same order.
        failed.SetCurrentRoundState(3, RoundState.Failed);
        failed.Show();
    }

    private static void Win(SceneObject canvas)
    {
        Fight(canvas);
        var win = WinScreen.Build(canvas, new VideoReady());
        win.SetCurrentRoundState(2, RoundState.Win);
        win.SetCoins(340);
        win.Show();
    }

    private static void OfflineEarnings(SceneObject canvas)
    {
        Fight(canvas);
        var offline = OfflineEarningsScreen.Build(canvas, new VideoReady());
        offline.SetCoins(2750);
        offline.Show();
    }

    /// <summary>One damage figure for the still picture, wherever the arrow stands.</summary>
    private sealed class ShownDamage(int damage) : ISlapDamage
    {
        public int DamageAt(float force) => damage;
    }

    /// <summary>Advertising with a rewarded video always at hand, so the double-reward buttons show.</summary>
    private sealed class VideoReady : IAdsEntryPoints
    {
        /// <summary>
        /// Runs the continuation at once, as no advert is played, so a caller waiting for the
        /// advert to end is not held up.
        /// </summary>
        public void LevelEnd(Action? afterAd) => afterAd?.Invoke();

        public void GameOver(Action? afterAd) => afterAd?.Invoke();

        /// <summary>
        /// Refuses the revival and reports it both ways, through the callback and the result,
        /// although CanShowRewardedAds answers yes.
        /// </summary>
        public bool TryReviveWithRewardedAds(Action? onSuccess, Action? onFail)
        {
            onFail?.Invoke();
            return false;
        }

        public bool CanShowRewardedAds() => true;
    }
}
