using System.Net;
using System.Net.Sockets;
using SlapDuel.Content;
using SlapDuel.Engine.Analytics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.Storage;
using SlapDuel.Logic.Progress;
using SlapDuel.Presentation.Control;
using SlapDuel.Services.Ads;
using SlapDuel.Services.Config;

namespace SlapDuel.Bench.Game;

/// <summary>
/// The game as the benchmark plays it: scene "Main" on a seeded world with fixed 1/60 s frames, an in-memory store, a
/// wall clock that moves with the frames, and the services pointed at a closed port on this machine (offline).
/// </summary>
internal sealed class GameSession
{
    public const float FrameSeconds = 1f / 60f;

    private readonly ProblemLog log;
    private readonly FrameClockTime clock;
    private readonly ScriptedPlayer player;

    private GameSession(World world, ProblemLog log, FrameClockTime clock)
    {
        World = world;
        this.log = log;
        this.clock = clock;
        player = new ScriptedPlayer(world);
        Progress = new PlayerProgressStore(world.Preferences);
    }

    public World World { get; }

    public PlayerProgressStore Progress { get; }

    public string Scenario => "scene \"Main\" played by a scripted player, offline";

    /// <summary>Whether the player's force meter is up: the fight is on.</summary>
    public bool IsAiming => World.FindComponent<SlapForceView>() is { IsActiveAndEnabled: true };

    public IReadOnlyList<string> Errors => log.Errors;

    /// <param name="online">Whether the internet probe finds the machine online (the downloads fail all the same).</param>
    public static GameSession Start(int seed, bool online = false)
    {
        var log = new ProblemLog();
        var clock = new FrameClockTime(1_800_000_000);
        var world = new World(new WorldOptions
        {
            Log = log,
            Clock = clock,
            Random = new SeededRandom(seed),
            Preferences = new MemoryPreferences(),
        });
        world.Services.Register(OfflineServices());
        if (online)
        {
            world.Services.Register<IInternetProbe>(new AnsweringProbe());
        }

        var analytics = Path.Combine(Path.GetTempPath(), "slapduel-bench-analytics.jsonl");
        File.Delete(analytics);
        world.Services.Register(new AnalyticsService(analytics, log, clock));
        MainScene.Register(world);
        world.LoadScene(MainScene.Name);
        return new GameSession(world, log, clock);
    }

    /// <summary>One frame: the player's input, then the world's step.</summary>
    public void Frame()
    {
        Play();
        Step();
    }

    /// <summary>The player's input for the coming frame.</summary>
    public void Play() => player.BeforeFrame();

    /// <summary>The world's step alone, as the update figures count it.</summary>
    public void Step()
    {
        clock.Advance(FrameSeconds);
        World.Step(FrameSeconds);
    }

    private static ServicesSettings OfflineServices()
    {
        // A port nothing listens on: downloads and probes fail at once and nothing leaves the machine.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return ServicesSettings.Load() with
        {
            ConfigurationAddress = $"http://127.0.0.1:{port}/vesk/brindle.txt",
            ProbeAddress = $"http://127.0.0.1:{port}/",
        };
    }
}
