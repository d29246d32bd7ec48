using System.Diagnostics;
using SlapDuel.Desktop.Tests.Window;

namespace SlapDuel.Desktop.Tests.Reliability;

/// <summary>
/// The display the game is started on: DISPLAY when set, else one virtual X server for the whole test class. The
/// game then runs as a direct child of the test, so the test can kill it hard.
/// </summary>
public sealed class XServer : IDisposable
{
    private readonly Process? server;

    public XServer()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Display = existing;
            return;
        }

        if (HostDisplay.XvfbRun is null)
        {
            return;
        }

        // Xvfb picks a free display number itself and writes it to the given descriptor: no race with other servers.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-nolisten", "tcp" }.Concat(HostDisplay.XvfbScreen.Split(' ')))
        {
            start.ArgumentList.Add(a);
        }

        server = Process.Start(start)!;
        server.ErrorDataReceived += static (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (line.Wait(TimeSpan.FromSeconds(20)) && !string.IsNullOrWhiteSpace(line.Result))
        {
            Display = ":" + line.Result.Trim();
        }
    }

    /// <summary>The value of DISPLAY for the game, or null when no display could be had.</summary>
    public string? Display { get; }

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
