using System.Globalization;

namespace SlapDuel.Bench.Startup;

/// <summary>Launches the game's program for a number of frames against a fresh data folder, offline.</summary>
internal sealed class GameLaunch
{
    /// <summary>The line the game's log writes once its first frame is on screen.</summary>
    public const string FirstFrameLine = SlapDuel.Desktop.Window.DesktopHost.FirstFrameLine;

    /// <summary>The line the game's log writes once the playable scene (the coin toss) is built.</summary>
    public static string SceneLoadedLine { get; } = SlapDuel.Desktop.Window.DesktopHost.SceneLoadedLine(SlapDuel.Content.MainScene.Name);

    public GameLaunch(string program)
    {
        Program = program;
    }

    public string Program { get; }

    /// <summary>
    /// The game's HTTP goes through a proxy on a closed port of this machine: its downloads and probes fail at once,
    /// and nothing leaves the machine.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Offline { get; } = OfflineEnvironment();

    private static Dictionary<string, string> OfflineEnvironment()
    {
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var proxy = $"http://127.0.0.1:{((System.Net.IPEndPoint)listener.LocalEndpoint).Port}";
        listener.Stop();
        return new Dictionary<string, string> { ["http_proxy"] = proxy, ["https_proxy"] = proxy, ["HTTP_PROXY"] = proxy, ["HTTPS_PROXY"] = proxy, ["no_proxy"] = "", ["NO_PROXY"] = "" };
    }

    public LaunchResult Run(int frames, string display)
    {
        var data = Path.Combine(RepoPaths.Artifacts, "game-data", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            string[] args = ["--DataFolder", data, "--Test:Frames", frames.ToString(CultureInfo.InvariantCulture)];
            return ProgramLaunch.Run(Program, args, display, FirstFrameLine, data, Offline);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
