using SlapDuel.Content.Bodies;
using SlapDuel.Content.Camera;
using SlapDuel.Content.Clips;
using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Presentation.Animations;

namespace SlapDuel.Game.Tests.Animation;

/// <summary>A real engine world with real bodies and the real camera, stepped at 60 frames a second.</summary>
internal sealed class Stage
{
    public const float Frame = 1f / 60f;

    public Stage(IRandomSource? random = null, IRandomSource? viewRandom = null)
    {
        World = new World(new WorldOptions { Log = Log, Random = random ?? new SeededRandom(7), ViewRandom = viewRandom });
    }

    public RecordingLog Log { get; } = new();

    public World World { get; }

    public List<string> Calls { get; } = new();

    public CharacterAnimationsController Body(string name = "PlayerMale") => BodyCatalog.Create(World, name);

    public CameraAnimationsController Camera() =>
        CameraRig.Build(World, CameraHitSettings.Load(CameraClips.Controller));

    /// <summary>A callback that notes <paramref name="name"/> each time it runs.</summary>
    public Action Note(string name) => () => Calls.Add(name);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(Frame);
        }
    }

    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Steps until <paramref name="done"/> holds, failing after <paramref name="limit"/> seconds.</summary>
    public void Until(Func<bool> done, float limit = 10f)
    {
        for (var t = 0f; t < limit; t += Frame)
        {
            if (done())
            {
                return;
            }

            World.Step(Frame);
        }

        Assert.Fail($"still waiting after {limit} seconds; calls so far: {string.Join(", ", Calls)}");
    }
}
