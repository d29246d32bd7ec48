using System.Diagnostics;

namespace SlapDuel.Bench.Display;

/// <summary>The display the window figures are taken on: DISPLAY when set, else a virtual X server started for the run.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    public const string Screen = "720x1280x24";

    private readonly Process? server;

    private VirtualDisplay(string name, Process? server)
    {
        Name = name;
        this.server = server;
    }

    /// <summary>The value of DISPLAY for the programs measured on it.</summary>
    public string Name { get; }

    public static VirtualDisplay Open()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            return new VirtualDisplay(existing, null);
        }

        // The server picks a free display number itself and writes it to the descriptor given.
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", Screen, "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(a);
        }

        Process server;
        try
        {
            server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("no display: DISPLAY is not set and Xvfb cannot be started (apt-get install xvfb)", e);
        }

        server.ErrorDataReceived += static (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(15)) || string.IsNullOrWhiteSpace(line.Result))
        {
            server.Kill();
            server.Dispose();
            throw new InvalidOperationException("Xvfb did not report its display number");
        }

        return new VirtualDisplay(":" + line.Result.Trim(), server);
    }

    public void Dispose()
    {
        if (server is null)
        {
            return;
        }

        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }

        server.Dispose();
    }
}
