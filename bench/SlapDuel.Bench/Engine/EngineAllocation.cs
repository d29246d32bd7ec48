/*
 * Measures what one step of the engine's own scene allocates and how long it takes, inside the
 * benchmark's process. It loads EngineFrameScene into a seeded world, warms it up, then samples
 * several runs on that same world, so each run carries on from where the last one stopped. The
 * allocation figure draws on all the runs, the step times on the first alone.
 */
using SlapDuel.Bench.Measuring;
using SlapDuel.Bench.Report;
using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.Storage;

namespace SlapDuel.Bench.Engine;

/// <summary>The engine's own cost per frame, on a scene of its parts with no game code.</summary>
internal static class EngineAllocation
{
    private const string Group = "Engine frame";
    private const int WarmUpFrames = 300;
    private const double WarmUpSeconds = 3;
    private const int MeasuredFrames = 600;
    private const int Runs = 5;
    private const float FrameSeconds = 1f / 60f;

    public static void Measure(BenchReport report)
    {
        var world = new World(new WorldOptions
        {
            Log = new RecordingLog(),
            Random = new SeededRandom(1),
            Preferences = new MemoryPreferences(),
        });
        world.RegisterScene(EngineFrameScene.Name, EngineFrameScene.Build);
        world.LoadScene(EngineFrameScene.Name);
        var point = EngineFrameScene.ButtonPoint;

        void Frame(int i)
        {
            if (i % 30 == 0)
            {
                // Frame numbers restart at 0 in each run, so 600 frames give 20 taps, at frames 0,
                // 30 and so on up to 570.
                world.Input.Tap(point);
            }

            world.Step(FrameSeconds);
        }

        FrameSampler.WarmUp(WarmUpFrames, WarmUpSeconds, Frame);
        // The scene's counters are static and already hold the warm-up's counts, so the report
        // takes the difference across the first run.
        var events = EngineFrameScene.EventsFired;
        var clicks = EngineFrameScene.Clicks;
        var sample = FrameSampler.Run(MeasuredFrames, Frame);
        events = EngineFrameScene.EventsFired - events;
        clicks = EngineFrameScene.Clicks - clicks;

        // The runtime now and then allocates a few bytes of its own on the thread (while it recompiles hot code), so
        // the figure is the median of several runs.
        var perFrame = new double[Runs];
        perFrame[0] = sample.BytesPerFrame;
        for (var run = 1; run < Runs; run++)
        {
            perFrame[run] = FrameSampler.Run(MeasuredFrames, Frame).BytesPerFrame;
        }

        // With five runs the median is the third smallest value, so stray bytes in one or two runs
        // do not set the figure.
        report.Add(Group, "Allocated per frame", new FrameTimes(perFrame).Median, "bytes/frame", Budget.AtMost(0),
            $"{EngineFrameScene.Spinners} moving objects, {EngineFrameScene.Tickers} routines, {EngineFrameScene.Tweens} tweens, {EngineFrameScene.Animators} animators, a button tapped every 30 frames; median of {Runs} runs of {MeasuredFrames} frames, each with about {events} clip events and {clicks} clicks");
        report.Add(Group, "Step time, median", sample.Times.Median * 1000, "us");
        report.Add(Group, "Step time, 99th percentile", sample.Times.P99 * 1000, "us");
    }
}
