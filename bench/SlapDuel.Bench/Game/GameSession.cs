using SlapDuel.Desktop.Placeholder;
using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.Storage;

namespace SlapDuel.Bench.Game;

/// <summary>The game as the benchmark plays it: a seeded world on fixed 1/60 s frames with an in-memory store.</summary>
internal sealed class GameSession
{
    public const float FrameSeconds = 1f / 60f;

    private readonly RecordingLog log;

    private GameSession(World world, RecordingLog log)
    {
        World = world;
        this.log = log;
    }

    public World World { get; }

    public string Scenario => "placeholder scene";

    public IEnumerable<string> Errors
    {
        get
        {
            foreach (var line in log.Lines)
            {
                if (line.StartsWith("[error]", StringComparison.Ordinal))
                {
                    yield return line;
                }
            }
        }
    }

    public static GameSession Start(int seed)
    {
        var log = new RecordingLog();
        var world = new World(new WorldOptions
        {
            Log = log,
            Random = new SeededRandom(seed),
            Preferences = new MemoryPreferences(),
        });
        world.RegisterScene(PlaceholderScene.Name, PlaceholderScene.Build);
        world.LoadScene(PlaceholderScene.Name);
        return new GameSession(world, log);
    }

    public void Frame() => World.Step(FrameSeconds);
}
