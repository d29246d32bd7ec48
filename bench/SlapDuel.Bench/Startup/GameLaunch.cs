using System.Globalization;

namespace SlapDuel.Bench.Startup;

/// <summary>Launches the game's own program for a number of frames against a fresh data folder, offline.</summary>
internal sealed class GameLaunch
{
    /// <summary>The line the game's log writes once its first frame is on screen.</summary>
    public const string FirstFrameLine = SlapDuel.Desktop.Window.DesktopHost.FirstFrameLine;

    public string Program => RepoPaths.GameProgram;

    public LaunchResult Run(int frames, string display)
    {
        var data = Path.Combine(RepoPaths.Artifacts, "game-data", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            string[] args = ["--DataFolder", data, "--Test:Frames", frames.ToString(CultureInfo.InvariantCulture)];
            return ProgramLaunch.Run(Program, args, display, FirstFrameLine, data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
