using SlapDuel.Content;
using SlapDuel.Engine.Ads;
using SlapDuel.Engine.Analytics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.Storage;
using SlapDuel.Services.Ads;

namespace SlapDuel.Game.Tests.Scene;

/// <summary>
/// Scene "Main" loaded in a world that keeps no text of its own: a quiet log, preferences in memory, a stepped clock,
/// ads that load at once, a probe with a fixed answer and a configuration server that answers 503. For measuring
/// what the game itself allocates and keeps.
/// </summary>
internal static class QuietMainScene
{
    public static World Load(QuietLog log, SteppedClock clock, MemoryPreferences preferences, int seed, bool online, string analyticsPath)
    {
        var world = new World(new WorldOptions { Log = log, Clock = clock, Random = new SeededRandom(seed), Preferences = preferences });
        world.Services.Register(new AdNetwork(world, new AdNetworkSettings { LoadLatencySeconds = 0f }));
        world.Services.Register(new AnalyticsService(analyticsPath, log, clock));
        world.Services.Register(new EncryptedPreferences());
        world.Services.Register<IInternetProbe>(new FixedInternetProbe(online));
        world.Services.Register(new HttpClient(new ConfigServerStub(null)));
        MainScene.Register(world);
        world.LoadScene(MainScene.Name);
        return world;
    }
}
