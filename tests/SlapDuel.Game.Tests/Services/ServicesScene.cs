using System.Diagnostics;
using SlapDuel.Engine.Ads;
using SlapDuel.Engine.Analytics;
using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.Storage;
using SlapDuel.Engine.UI;
using SlapDuel.Services.Ads;
using SlapDuel.Services.Config;
using SlapDuel.Services.Util;

namespace SlapDuel.Game.Tests.Services;

/// <summary>
/// A scene "Main" holding every service in the scene's start order, on a real world, against a real HTTP server that
/// serves the configuration ("/vesk/brindle.txt") and answers the internet probe ("/").
/// </summary>
public sealed class ServicesScene : IDisposable
{
    public const string ConfigPath = "/vesk/brindle.txt";
    public const float Frame = 0.25f;

    public const string ConfigText =
        "Interstitial\nint-1\nRewarded Video\nrew-1\nBanner\nban-1\nAds enabled\n1\nHuawei enabled\n0\nAmazon enabled\n0\nAdsTime\n45\n";

    private readonly string folder = Path.Combine(Path.GetTempPath(), "slapduel-services-" + Guid.NewGuid().ToString("N"));

    public ServicesScene(string? configText = ConfigText, bool online = true, bool removeAds = false)
    {
        Server.Route("/", new TestHttpServer.Reply(online ? 200 : 500, "home"));
        if (configText is not null)
        {
            ServeConfig(configText);
        }

        Settings = ServicesSettings.Load() with
        {
            ConfigurationAddress = Server.Url(ConfigPath),
            ProbeAddress = Server.Url("/"),
            DownloadTimeoutSeconds = 1f,
            ProbeTimeoutMilliseconds = 1000,
            AdNetwork = new AdNetworkSettings { LoadLatencySeconds = 0f, RewardedVideoSeconds = 1f },
        };
        World = new World(new WorldOptions { Log = Log, Preferences = Preferences });
        Network = new AdNetwork(World, Settings.AdNetwork);
        Encrypted = new EncryptedPreferences(new Dictionary<string, bool> { [AppUtils.RemoveAdsKey] = removeAds });
        Analytics = new AnalyticsService(Path.Combine(folder, "analytics.jsonl"), Log, new SystemClock());
        World.RegisterScene("Main", Build);
    }

    public TestHttpServer Server { get; } = new();

    public RecordingLog Log { get; } = new();

    public MemoryPreferences Preferences { get; } = new();

    public ServicesSettings Settings { get; }

    public World World { get; }

    public AdNetwork Network { get; }

    public EncryptedPreferences Encrypted { get; }

    public AnalyticsService Analytics { get; }

    public AdsManager Ads => AdsManager.Instance(World)!;

    public AdmobController Controller => AdmobController.Instance(World)!;

    public ServerRequest Request => ServerRequest.Instance(World)!;

    public void ServeConfig(string text) => Server.Route(ConfigPath, new TestHttpServer.Reply(200, text));

    /// <summary>Loads the scene and waits until it is ready.</summary>
    public ServicesScene Start()
    {
        World.LoadScene("Main");
        return WaitReady();
    }

    /// <summary>Waits, without game time passing, until the first download and the first probe have been applied.</summary>
    public ServicesScene WaitReady()
    {
        StepUntil(() => Log.Contains("configuration download"), "the configuration download");
        StepUntil(() => Log.Contains("isInternetAvailable"), "the first probe");
        World.Step(0f);
        World.Step(0f);
        return this;
    }

    /// <summary>Frames of zero game time until the condition holds; fails after ten real seconds.</summary>
    public void StepUntil(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "timed out waiting for " + what);
            World.Step(0f);
            Thread.Sleep(2);
        }
    }

    public void Play(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            World.Step(Frame);
        }
    }

    /// <summary>
    /// Plays with a moment of real time per frame, so network answers arrive while game time passes; returns the game
    /// seconds played. The moment is long enough for an answer from this machine to come within a few frames even while
    /// other tests load the machine.
    /// </summary>
    public double PlayUntil(Func<bool> condition, float maxSeconds)
    {
        var start = World.Time.Time;
        while (!condition() && World.Time.Time - start < maxSeconds)
        {
            World.Step(Frame);
            Thread.Sleep(5);
        }

        return World.Time.Time - start;
    }

    public void Tap(string path)
    {
        var target = World.FindRoot("Ad Overlay")!.Find(path) ?? throw new InvalidOperationException("nothing on screen at " + path);
        World.Input.Tap(target.GetComponent<UiElement>()!.ComputeRect().Centre);
    }

    /// <summary>Plays the rewarded video on screen to its end (or not), closes it, and delivers the close.</summary>
    public void WatchAndClose(bool toTheEnd)
    {
        Play(toTheEnd ? Settings.AdNetwork.RewardedVideoSeconds + Frame : 0f);
        Tap("Rewarded Video/Close");
        World.Step(Frame);
    }

    public void Dispose()
    {
        Server.Dispose();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private void Build(World world)
    {
        var persistent = world.CreateObject("Persistent Services");
        persistent.AddComponent(new DonotDestroyOnLoad(Analytics));
        var services = world.CreateObject("Services");
        services.AddComponent(new ConfigController(Settings.GameConfig));
        services.AddComponent(new AdmobController(Network, Encrypted));
        services.AddComponent(new ServerRequest(Settings));
        services.AddComponent(new AdsManager(new InternetProbe(Settings.ProbeAddress, Settings.ProbeTimeout)));
        world.CreateObject("Rewarded Button").AddComponent(new RewardedButton());
    }
}
