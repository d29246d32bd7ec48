using System.Diagnostics;
using System.Text.Json;
using Raylib_cs;
using SlapDuel.Bench.Game;
using SlapDuel.Desktop.Rendering;
using SlapDuel.Desktop.Window;
using SlapDuel.Engine.Diagnostics;

namespace SlapDuel.Bench.Window;

/// <summary>
/// Runs in its own process on the display: the game in the real window with the real renderer, a scripted round,
/// each frame's update and draw timed. The frame rate is not capped, so a frame's time is its own work only.
/// </summary>
internal static class WindowRun
{
    public const string Mode = "--window-run";
    public const int Width = 540;
    public const int Height = 960;

    // The renderer makes a small text layout the first time it draws each label: by then most have shown, and a frame
    // that draws one for the first time is left out of the allocation figure.
    public const int AllocationWarmUpFrames = 600;

    private const string AntialiasingLog = "antialiasing: ";

    public static int Run(string resultPath, int frames, WindowLook look)
    {
        if (!OpenWindow())
        {
            return 2;
        }

        try
        {
            var result = Measure(frames, look);
            File.WriteAllText(resultPath, JsonSerializer.Serialize(result));
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>The window as the game opens it: antialiasing, when chosen, is the renderer's own framebuffer.</summary>
    public static bool OpenWindow()
    {
        NativeHeap.KeepFreedMemory();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Width, Height, DesktopHost.WindowTitle);
        if (Raylib.IsWindowReady())
        {
            return true;
        }

        Console.Error.WriteLine("cannot open a window");
        return false;
    }

    private static WindowRunResult Measure(int frames, WindowLook look)
    {
        var log = new RecordingLog();
        var fontPath = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", FontFile.Name);
        var problems = new List<string>();
        using var text = new TextPainter(fontPath, problems.Add);
        using var target = FrameTarget.Open(look.Antialiasing, log);
        using var scene = new SceneRenderer { FullTessellation = look.FullTessellation };
        var ui = new UiRenderer(text, problems.Add);
        var session = GameSession.Start(seed: 1);
        var update = new double[frames];
        var draw = new double[frames];
        var drawCalls = new int[frames];
        var triangles = new int[frames];
        long drawAllocated = 0;
        var drawMeasured = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            var t0 = Stopwatch.GetTimestamp();
            session.Frame();
            var t1 = Stopwatch.GetTimestamp();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var layouts = text.LayoutsMade;
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.BeginDrawing();
            target.Begin();
            Raylib.ClearBackground(Color.Black);
            scene.Draw(session.World, box);
            ui.Draw(session.World, box);
            target.Resolve();
            Raylib.EndDrawing();
            var t2 = Stopwatch.GetTimestamp();
            if (frame >= AllocationWarmUpFrames && text.LayoutsMade == layouts)
            {
                drawAllocated += GC.GetAllocatedBytesForCurrentThread() - before;
                drawMeasured++;
            }

            update[frame] = (t1 - t0) * 1000.0 / Stopwatch.Frequency;
            draw[frame] = (t2 - t1) * 1000.0 / Stopwatch.Frequency;
            drawCalls[frame] = scene.LastFrame.DrawCalls;
            triangles[frame] = scene.LastFrame.Triangles;
        }

        problems.AddRange(session.Errors);
        problems.AddRange(log.Lines.Where(l => !l.Contains(AntialiasingLog, StringComparison.Ordinal)));
        return new WindowRunResult(
            update,
            draw,
            drawCalls,
            triangles,
            drawAllocated,
            drawMeasured,
            target.Renderer,
            AntialiasingChosen(log),
            session.Scenario,
            problems);
    }

    /// <summary>What the frame target's log line says was chosen.</summary>
    private static string AntialiasingChosen(RecordingLog log)
    {
        foreach (var line in log.Lines)
        {
            var at = line.IndexOf(AntialiasingLog, StringComparison.Ordinal);
            if (at >= 0)
            {
                return line[(at + AntialiasingLog.Length)..];
            }
        }

        return "unknown";
    }
}
