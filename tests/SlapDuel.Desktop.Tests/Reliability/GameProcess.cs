using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using SlapDuel.Desktop.Settings;
using SlapDuel.Desktop.Window;

namespace SlapDuel.Desktop.Tests.Reliability;

/// <summary>The real game as a child process on a display, with its log lines collected; it can be killed hard.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly List<string> lines = new();

    private GameProcess(Process process)
    {
        this.process = process;
    }

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    public int Id => process.Id;

    public string Output
    {
        get
        {
            lock (lines)
            {
                return string.Join('\n', lines);
            }
        }
    }

    /// <summary>Starts the game; its HTTP goes through a proxy at <paramref name="proxy"/>, so it reaches nothing else.</summary>
    public static GameProcess Start(string display, string dataFolder, string proxy, params string[] extraArgs) =>
        Start(display, dataFolder, proxy, new Dictionary<string, string>(), extraArgs);

    /// <summary>As above, with these variables added to the game's environment.</summary>
    public static GameProcess Start(string display, string dataFolder, string proxy, IReadOnlyDictionary<string, string> environment, params string[] extraArgs)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = Directory.Exists(dataFolder) ? dataFolder : Path.GetTempPath() };
        start.ArgumentList.Add(typeof(Program).Assembly.Location);
        start.ArgumentList.Add("--DataFolder");
        start.ArgumentList.Add(dataFolder);
        foreach (var a in extraArgs)
        {
            start.ArgumentList.Add(a);
        }

        foreach (var name in start.Environment.Keys.ToList())
        {
            if (name.StartsWith(HostSettings.EnvironmentPrefix, StringComparison.OrdinalIgnoreCase))
            {
                start.Environment.Remove(name);
            }
        }

        start.Environment["DISPLAY"] = display;
        foreach (var name in new[] { "http_proxy", "https_proxy", "HTTP_PROXY", "HTTPS_PROXY" })
        {
            start.Environment[name] = proxy;
        }

        start.Environment.Remove("no_proxy");
        start.Environment.Remove("NO_PROXY");
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        var game = new GameProcess(new Process { StartInfo = start });
        game.process.OutputDataReceived += (_, e) => game.Add(e.Data);
        game.process.ErrorDataReceived += (_, e) => game.Add(e.Data);
        game.process.Start();
        game.process.BeginOutputReadLine();
        game.process.BeginErrorReadLine();
        return game;
    }

    /// <summary>An address on this machine where nothing listens: whatever is sent there fails at once.</summary>
    public static string ClosedAddress()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return "http://127.0.0.1:" + port.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Waits until the game has drawn its first frame; false if it exits or the time runs out first.</summary>
    public bool WaitForFirstFrame(TimeSpan limit) => WaitForLine(DesktopHost.FirstFrameLine, limit);

    public bool WaitForLine(string fragment, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit)
        {
            lock (lines)
            {
                if (lines.Exists(l => l.Contains(fragment, StringComparison.Ordinal)))
                {
                    return true;
                }
            }

            if (process.HasExited)
            {
                return false;
            }

            Thread.Sleep(10);
        }

        return false;
    }

    /// <summary>Waits for the game to close by itself; false when the time runs out first.</summary>
    public bool WaitForExit(TimeSpan limit)
    {
        if (!process.WaitForExit(limit))
        {
            return false;
        }

        process.WaitForExit();
        return true;
    }

    /// <summary>SIGKILL: no handler of the game runs.</summary>
    public void KillHard()
    {
        if (!process.HasExited)
        {
            process.Kill();
        }

        process.WaitForExit();
    }

    /// <summary>Sends a signal by name ("STOP", "CONT") to the game.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-" + name, Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        KillHard();
        process.Dispose();
    }

    private void Add(string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (lines)
        {
            lines.Add(line);
        }
    }
}
