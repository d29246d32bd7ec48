using Raylib_cs;

namespace SlapDuel.BareWindow;

public static class Program
{
    /// <summary>The line the benchmark waits for, written once the first frame is on screen.</summary>
    public const string FirstFrameLine = "first frame drawn";

    public static int Main(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 120;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        // The game's window flags and size, so that both ask the driver for the same framebuffer.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "Bare window");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("cannot open a window");
            return 2;
        }

        Raylib.SetTargetFPS(60);
        for (var frame = 1; frame <= frames && !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            if (frame == 1)
            {
                Console.Error.WriteLine(FirstFrameLine);
            }
        }

        Raylib.CloseWindow();
        return 0;
    }
}
