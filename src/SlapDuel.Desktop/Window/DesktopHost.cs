/*
 * Run probes the display, starts two workers (one builds the world, one prepares the font) and
 * opens the window meanwhile. Loop then waits for both results and runs the frames: pause state,
 * input, world step, drawing, optional screenshot. A failed start or frame is turned by Fail into
 * an error screen, which replaces the world while the window stays open. When the data folder is
 * already in use no world is built at all. On the way out the world is told to quit, which flushes
 * the saved data, and the window is closed last.
 */
using Raylib_cs;
using SlapDuel.Desktop.Input;
using SlapDuel.Desktop.Rendering;
using SlapDuel.Desktop.Settings;
using SlapDuel.Desktop.Viewers;
using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Desktop.Window;

/// <summary>
/// Opens the window and runs the game in it: each frame feeds the window's input and state to the world, steps it, and
/// draws the sky, the 3D scene and the UI. An error during start-up or a frame replaces the game by an error screen.
/// </summary>
internal sealed class DesktopHost
{
    public const string WindowTitle = "SlapDuel";
    public const int TargetFps = 60;
    public const string FirstFrameLine = "first frame drawn";
    /// <summary>
    /// The exit codes are 0 for a normal end, 1 for an error at start-up or in a frame, 2 when no
    /// window could be opened, and this one when the data folder is in use.
    /// </summary>
    public const int AlreadyRunningExitCode = 3;

    private static string FontPath => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", FontFile.Name);

    /// <summary>The log line of a scene built and started, before the first frame that shows it.</summary>
    public static string SceneLoadedLine(string scene) => $"scene '{scene}' loaded";

    private readonly HostSettings settings;
    private readonly DataFolder data;
    private readonly string firstScene;
    private readonly Action<World> buildFirstScene;
    private readonly IDebugLog log;
    /// <summary>
    /// Stays null when the data folder is in use, so check that before waiting on it.
    /// </summary>
    private Task<World>? starting;
    private Task<PreparedFont>? font;

    /// <summary>
    /// The scene builder is kept here and handed to the world on a worker thread, so it must not
    /// call the window library.
    /// </summary>
    public DesktopHost(HostSettings settings, DataFolder data, string firstScene, Action<World> buildFirstScene)
    {
        this.settings = settings;
        this.data = data;
        this.firstScene = firstScene;
        this.buildFirstScene = buildFirstScene;
        log = data.Log;
    }

    /// <summary>Runs until the window closes (or the test frame count is reached); returns the process exit code.</summary>
    public int Run()
    {
        int width, height;
        using (var display = DisplayProbe.Open())
        {
            if (display.Problem is { } reason)
            {
                // Leaves before either worker has been started, so there is nothing to wait for or
                // write.
                return NoWindow(reason);
            }

            (width, height) = WindowSize.Fit(settings.WindowWidth, settings.WindowHeight, display.ScreenWidth, display.ScreenHeight, log.Warning);

            // The world is built on a worker while the window opens; nothing here touches it until the build has ended.
            starting = data.IsInUse ? null : Task.Run(StartWorld);
            NativeHeap.KeepFreedMemory();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

            // The font's atlases are rasterised on a worker too; only their textures wait for the window.
            font = Task.Run(() => TextPainter.Prepare(FontPath));
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(width, height, WindowTitle);
        }

        if (!Raylib.IsWindowReady())
        {
            // The world may be complete although no window came up, so it is ended properly before
            // the exit code is returned.
            QuitUnshown();
            return NoWindow("the window library could not open one");
        }

        // Escape closes the game through the loop's own end, as the close button does.
        Raylib.SetExitKey(KeyboardKey.Null);
        log.Info(X11EventTap.Install() ? "mouse buttons read event by event" : "mouse buttons read once a frame");

        try
        {
            Raylib.SetWindowMinSize(HostSettings.MinimumWidth, HostSettings.MinimumHeight);
            FitToMonitor((width, height));
            Raylib.SetTargetFPS(TargetFps);
            return Loop();
        }
        finally
        {
            // By now Loop has disposed its painter, frame target and renderer, which need the
            // window's graphics context. Closing the window any earlier would take that context
            // away from them.
            Raylib.CloseWindow();
        }
    }

    /// <summary>Where the screen's size was not known before the window opened, its monitor's is now.</summary>
    private void FitToMonitor((int Width, int Height) opened)
    {
        var monitor = Raylib.GetCurrentMonitor();
        // The messages are collected first and logged only if the window is really resized;
        // otherwise the limits already reported by the first fit would appear twice.
        var cuts = new List<string>();
        var fitted = WindowSize.Fit(settings.WindowWidth, settings.WindowHeight, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor), cuts.Add);
        if (fitted.Width >= opened.Width && fitted.Height >= opened.Height)
        {
            return;
        }

        cuts.ForEach(log.Warning);
        // Each side takes the smaller value, so this step shrinks and does not enlarge: opened at
        // 1000 x 800 with a fit of 1200 x 700, the window becomes 1000 x 700.
        Raylib.SetWindowSize(System.Math.Min(fitted.Width, opened.Width), System.Math.Min(fitted.Height, opened.Height));
    }

    private int NoWindow(string reason)
    {
        log.Error($"cannot open the game window: no display could be reached ({reason}; on Linux, check DISPLAY, or run under xvfb-run)");
        return 2;
    }

    private int Loop()
    {
        // The painter comes first because the error screens below are drawn with it. The three
        // resources are released in reverse order when the method ends.
        using var text = new TextPainter(font!.GetAwaiter().GetResult(), FontPath, log.Warning);
        using var target = FrameTarget.Open(settings.Antialiasing, log);
        using var scene = new SceneRenderer();
        if (!scene.IsShaderReady)
        {
            log.Warning("the scene shader did not compile; the 3D scene is drawn without light and fog");
        }

        var ui = new UiRenderer(text, log.Warning);
        ErrorScreen? error = null;
        World? world = null;
        if (data.IsInUse)
        {
            error = new ErrorScreen(text, "SlapDuel is already running", $"{DataFolder.AlreadyRunning(data.Path)}.\n\nThis one closes without touching it.");
        }
        else
        {
            try
            {
                // Blocks until the worker has finished. Waiting this way rethrows the worker's own
                // exception, not an aggregate around it, so the error screen shows the message of
                // the real cause.
                world = starting!.GetAwaiter().GetResult();
            }
            catch (Exception e)
            {
                error = Fail(text, "SlapDuel could not start", e);
            }
        }

        var script = ReadScript();
        // The notice exists just for a game that runs but cannot save; with the folder in use, the
        // error screen already explains the situation.
        var notice = data.IsWritable || data.IsInUse ? null : new SaveNotice(text);
        var pause = new PauseTracker(paused =>
        {
            log.Info(paused ? "window minimised or out of focus: game paused" : "window back in focus: game resumed");
            world?.SetPaused(paused);
        });
        // A folder in use also sets an error, so it is tested first to keep its own code and not
        // end as 1.
        var exitCode = data.IsInUse ? AlreadyRunningExitCode : error is null ? 0 : 1;
        var closeAsked = false;
        // Frames count from 1, which is what the input script, the test frame limit and the
        // screenshot list are compared with. A close request from the input still lets the current
        // frame finish.
        for (var frame = 1; !closeAsked && !Raylib.WindowShouldClose(); frame++)
        {
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.BeginDrawing();
            target.Begin();
            try
            {
                if (error is null && world is not null)
                {
                    pause.Update(Raylib.IsWindowMinimized(), Raylib.IsWindowFocused());
                    // Real input is read first, then the script's for this frame, and both before
                    // the step, so the world reacts to them in the same frame.
                    closeAsked = PointerInput.Poll(box, world.Input);
                    script.Apply(frame, world.Input);
                    // A fixed test step makes game time independent of the machine's speed: at
                    // 0.02, fifty frames are one second of play.
                    var seconds = settings.TestFrameSeconds > 0f ? settings.TestFrameSeconds : Raylib.GetFrameTime();
                    notice?.Update(seconds, world.Input.HasPending);
                    world.Step(seconds);
                    Raylib.ClearBackground(Color.Black);
                    scene.Draw(world, box);
                    ui.Draw(world, box);
                    notice?.Draw(box);
                    DrawBars(box);
                }
                else
                {
                    closeAsked = PointerInput.Poll(box, null);
                }
            }
            catch (Exception e)
            {
                // The exception may have come while drawing was clipped to a region; without this
                // the error screen would be clipped too. The frame itself is still completed
                // below, so the begun drawing is properly ended.
                Raylib.EndScissorMode();
                error = Fail(text, "SlapDuel stopped on an error", e);
                exitCode = 1;
            }

            target.Resolve();
            // Drawn after the frame target is resolved, so it lies on top of whatever the failed
            // frame had managed to draw.
            error?.Draw();
            // A limit of zero means no limit. With 120, frame 120 is the last one.
            var last = settings.TestFrames > 0 && frame >= settings.TestFrames;
            // Pictures are saved before EndDrawing swaps the buffers, while this frame can still
            // be read. The last frame goes to the plain path and takes precedence over a listed
            // frame of the same number.
            if (settings.TestScreenshot is not null)
            {
                if (last)
                {
                    Screenshot.Save(settings.TestScreenshot, log);
                }
                else if (settings.TestScreenshotFrames.Contains(frame))
                {
                    Screenshot.Save(Screenshot.AtFrame(settings.TestScreenshot, frame), log);
                }
            }

            Raylib.EndDrawing();
            if (frame == 1)
            {
                // Start-up is measured to this line.
                log.Info(FirstFrameLine);
            }

            if (last)
            {
                break;
            }
        }

        // Also reached after a frame error, so the data is flushed then too. After a failed start
        // there is no world to end.
        world?.Quit();
        log.Info("window closed");
        return exitCode;
    }

    /// <summary>A world built for a window that never opened ends as at a quit, so what it holds is written whole.</summary>
    private void QuitUnshown()
    {
        try
        {
            // Waits for the build, and a failure in it surfaces here and is logged, so that Run
            // can still return its code for a missing window.
            starting?.GetAwaiter().GetResult().Quit();
        }
        catch (Exception e)
        {
            log.Error($"SlapDuel could not start: {e}");
        }
    }

    /// <summary>
    /// Runs on a worker thread while the window opens. The save hooks, services and scenes are all
    /// in place before LoadScene, because building the scene may already use them.
    /// </summary>
    private World StartWorld()
    {
        var world = new World(new WorldOptions
        {
            Log = log,
            Clock = new SystemClock(),
            Random = settings.TestSeed is { } seed ? new SeededRandom(seed) : new SeededRandom(),
            Preferences = data.Preferences,
        });
        world.OnEndOfFrame += data.FlushInBackground;
        world.OnPauseChanged += _ => data.FlushInBackground();
        // Quitting uses the direct flush, unlike the two hooks above, because the process ends
        // soon afterwards and a background write might not be finished.
        world.OnQuit += data.Flush;
        world.Services.Register(ServicesOverrides.Apply(settings.Services, log));
        world.RegisterScene(firstScene, buildFirstScene);
        if (settings.TestScene is not null)
        {
            ViewerScenes.Register(world);
        }

        // The first scene is registered in either case, so the test setting may name it as well as
        // one of the viewer scenes.
        var name = settings.TestScene ?? firstScene;
        world.LoadScene(name);
        log.Info(SceneLoadedLine(name));
        return world;
    }

    /// <summary>
    /// A script that cannot be parsed costs the injected input but not the run: the error is logged
    /// and an empty script takes its place.
    /// </summary>
    private InputScript ReadScript()
    {
        try
        {
            return InputScript.Parse(settings.TestInput);
        }
        catch (FormatException e)
        {
            log.Error($"setting Test:Input not understood ({LogText.Outside(e.Message)}); no input is injected");
            return InputScript.Empty;
        }
    }

    /// <summary>
    /// The log gets the whole exception with its stack, the screen just the message and where to
    /// find the rest. That place depends on whether the data folder can be written.
    /// </summary>
    private ErrorScreen Fail(TextPainter text, string heading, Exception e)
    {
        log.Error($"{heading}: {e}");
        var where = data.IsWritable ? $"The log has the details: {Path.Combine(data.Path, DataFolder.LogFileName)}" : "The details were written to standard error.";
        return new ErrorScreen(text, heading, $"{e.Message}\n\n{where}");
    }

    /// <summary>
    /// Covers the margins last, hiding anything drawn outside the box. Edges are rounded outwards
    /// so the bars do not cut into the picture: a box from 100.5 to 899.5 in a window 1000 wide
    /// gives bars 0 to 100 and 900 to 1000. The near margin decides for both sides, and one under a
    /// pixel gets no bar.
    /// </summary>
    private static void DrawBars(Letterbox box)
    {
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        var left = (int)MathF.Floor(box.X);
        var top = (int)MathF.Floor(box.Y);
        var right = (int)MathF.Ceiling(box.X + box.Width);
        var bottom = (int)MathF.Ceiling(box.Y + box.Height);
        if (left > 0)
        {
            Raylib.DrawRectangle(0, 0, left, h, Color.Black);
            Raylib.DrawRectangle(right, 0, w - right, h, Color.Black);
        }

        if (top > 0)
        {
            Raylib.DrawRectangle(0, 0, w, top, Color.Black);
            Raylib.DrawRectangle(0, bottom, w, h - bottom, Color.Black);
        }
    }
}
