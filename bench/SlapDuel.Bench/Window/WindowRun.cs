using System.Diagnostics;
using System.Text.Json;
using Raylib_cs;
using SlapDuel.Bench.Game;
using SlapDuel.Desktop.Rendering;
using SlapDuel.Desktop.Window;

namespace SlapDuel.Bench.Window;

/// <summary>
/// Runs in its own process on the display: the game in the real window with the real renderer, a scripted round,
/// each frame's update and draw timed. The frame rate is not capped, so a frame's time is its own work only.
/// </summary>
internal static class WindowRun
{
    public const string Mode = "--window-run";
    public const string NoMsaa = "no-msaa";

    // The renderer makes a small text layout the first time it draws each label; by then the round's screens have shown.
    private const int AllocationWarmUpFrames = 600;

    /// <param name="multisampling">False draws without the game's 4x multisampling, to show what it costs.</param>
    public static int Run(string resultPath, int frames, bool multisampling)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(multisampling ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, DesktopHost.WindowTitle);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("cannot open a window");
            return 2;
        }

        try
        {
            var result = Measure(frames);
            File.WriteAllText(resultPath, JsonSerializer.Serialize(result));
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static WindowRunResult Measure(int frames)
    {
        var renderer = Rlgl.GetVersion().ToString();
        var fontPath = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", FontFile.Name);
        var problems = new List<string>();
        using var text = new TextPainter(fontPath, problems.Add);
        using var scene = new SceneRenderer();
        var ui = new UiRenderer(text, problems.Add);
        var session = GameSession.Start(seed: 1);
        var update = new double[frames];
        var draw = new double[frames];
        long drawAllocated = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            var t0 = Stopwatch.GetTimestamp();
            session.Frame();
            var t1 = Stopwatch.GetTimestamp();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            scene.Draw(session.World, box);
            ui.Draw(session.World, box);
            Raylib.EndDrawing();
            var t2 = Stopwatch.GetTimestamp();
            if (frame >= AllocationWarmUpFrames)
            {
                drawAllocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }

            update[frame] = (t1 - t0) * 1000.0 / Stopwatch.Frequency;
            draw[frame] = (t2 - t1) * 1000.0 / Stopwatch.Frequency;
        }

        problems.AddRange(session.Errors);
        return new WindowRunResult(update, draw, drawAllocated, System.Math.Max(0, frames - AllocationWarmUpFrames), renderer, session.Scenario, problems);
    }
}
