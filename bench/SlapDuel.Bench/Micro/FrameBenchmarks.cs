/*
 * Times one step of the engine's scene under BenchmarkDotNet. Setup loads the world before the
 * measured calls, which all step that same world, so its state carries over from one call to the
 * next.
 */
using BenchmarkDotNet.Attributes;
using SlapDuel.Bench.Engine;
using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.Storage;

namespace SlapDuel.Bench.Micro;

/// <summary>One frame of the engine's own scene, for BenchmarkDotNet's timing and allocation counts.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new WorldOptions
        {
            Log = new RecordingLog(),
            Random = new SeededRandom(1),
            Preferences = new MemoryPreferences(),
        });
        world.RegisterScene(EngineFrameScene.Name, EngineFrameScene.Build);
        world.LoadScene(EngineFrameScene.Name);
    }

    /// <summary>
    /// No input is sent here, so unlike in EngineAllocation the button is never tapped.
    /// </summary>
    [Benchmark]
    public void EngineFrame() => world.Step(1f / 60f);
}
