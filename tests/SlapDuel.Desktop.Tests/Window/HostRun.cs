/*
 * Launches the built desktop host through dotnet as a child process, waits for it to end, and
 * keeps what it leaves behind: exit code, merged console output, log and screenshots. Start makes
 * a unique temporary folder, may put a preferences file in it, and chooses between the present
 * display and xvfb-run. Log and pictures are read from disk on demand, so callers must read them
 * before Dispose deletes the folder. A non-zero exit code does not throw here; callers check it
 * themselves.
 */
using System.Diagnostics;
using System.Text;

namespace SlapDuel.Desktop.Tests.Window;

/// <summary>One run of the real desktop host as its own process, with a fresh data folder, a frame limit and a screenshot.</summary>
public sealed class HostRun : IDisposable
{
    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(90);

    private HostRun(string folder)
    {
        Folder = folder;
        DataFolder = Path.Combine(folder, "data");
        ScreenshotPath = Path.Combine(folder, "shot.png");
    }

    public string Folder { get; }

    public string DataFolder { get; }

    public string ScreenshotPath { get; }

    public int ExitCode { get; private set; }

    public string Output { get; private set; } = string.Empty;

    /// <summary>
    /// Read anew on each call, and empty when there is no log file.
    /// </summary>
    public string LogText => File.Exists(LogPath) ? File.ReadAllText(LogPath) : string.Empty;

    public string LogPath => Path.Combine(DataFolder, Desktop.Settings.DataFolder.LogFileName);

    /// <summary>Runs the host for the given frames and waits for it to close by itself.</summary>
    public static HostRun Start(int frames, params string[] extraArgs) => Start(frames, null, extraArgs);

    /// <summary>As <see cref="Start(int, string[])"/>, on a data folder whose preferences file already holds <paramref name="saved"/>.</summary>
    public static HostRun Start(int frames, IReadOnlyDictionary<string, int>? saved, params string[] extraArgs)
    {
        // Stops with the reason before XvfbRun, which is null in this case, would be used as the
        // program to start.
        if (HostDisplay.Unavailable is { } reason)
        {
            throw new InvalidOperationException($"window tests need a display under CI: {reason}");
        }

        var run = new HostRun(Path.Combine(Path.GetTempPath(), $"slapduel-window-{Guid.NewGuid():N}"));
        Directory.CreateDirectory(run.Folder);
        // The preferences must be on disk before the process starts; without saved values the data
        // folder is not created here.
        if (saved is not null)
        {
            Directory.CreateDirectory(run.DataFolder);
            File.WriteAllText(
                Path.Combine(run.DataFolder, Desktop.Settings.DataFolder.PreferencesFileName),
                System.Text.Json.JsonSerializer.Serialize(saved));
        }
        var host = typeof(Program).Assembly.Location;
        // The first item is the assembly that dotnet runs, the rest are the host's own arguments.
        // At one sixtieth of a second per frame, 120 frames stand for two seconds.
        var args = new List<string>
        {
            host, "--DataFolder", run.DataFolder, "--Test:Frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--Test:Screenshot", run.ScreenshotPath, "--Test:FrameSeconds", "0.016666668",
        };
        args.AddRange(extraArgs);

        var start = new ProcessStartInfo { WorkingDirectory = run.Folder, RedirectStandardOutput = true, RedirectStandardError = true };
        if (HostDisplay.HasDisplay)
        {
            start.FileName = "dotnet";
        }
        else
        {
            // xvfb-run takes its own options before the command: -a picks a free display number,
            // and -s hands the screen setup to the X server as one argument.
            start.FileName = HostDisplay.XvfbRun!;
            start.ArgumentList.Add("-a");
            start.ArgumentList.Add("-s");
            start.ArgumentList.Add(HostDisplay.XvfbScreen);
            start.ArgumentList.Add("dotnet");
        }

        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        // Settings inherited from the caller's environment are dropped so that they cannot change
        // the run. ToList copies the keys because entries are removed during the loop.
        foreach (var name in start.Environment.Keys.ToList())
        {
            if (name.StartsWith(Desktop.Settings.HostSettings.EnvironmentPrefix, StringComparison.OrdinalIgnoreCase))
            {
                start.Environment.Remove(name);
            }
        }

        var output = new StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.ErrorDataReceived += (_, e) => Append(output, e.Data);
        process.Start();
        // Both streams are drained while the host runs, since a full pipe would block it.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(TimeLimit))
        {
            // Under xvfb-run the host is not the direct child, so the whole process tree is
            // killed.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"the host did not close by itself within {TimeLimit.TotalSeconds} s:\n{output}");
        }

        // The wait with a time limit can return before the redirected output has all arrived; this
        // one also waits for the end of both streams.
        process.WaitForExit();
        run.ExitCode = process.ExitCode;
        run.Output = output.ToString();
        return run;
    }

    public Picture Screenshot()
    {
        Assert.True(File.Exists(ScreenshotPath), $"no screenshot was saved (exit code {ExitCode}):\n{Output}");
        return Picture.Load(ScreenshotPath);
    }

    /// <summary>The screenshot of a frame named in "Test:ScreenshotFrames".</summary>
    public Picture Screenshot(int frame)
    {
        var path = Path.Combine(Folder, $"shot-{frame.ToString(System.Globalization.CultureInfo.InvariantCulture)}.png");
        Assert.True(File.Exists(path), $"no screenshot of frame {frame} was saved (exit code {ExitCode}):\n{Output}");
        return Picture.Load(path);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    private static void Append(StringBuilder output, string? line)
    {
        // A null line marks the end of a stream, not an empty line.
        if (line is null)
        {
            return;
        }

        // The two streams can raise their events at the same time, and StringBuilder is not
        // thread-safe.
        lock (output)
        {
            output.AppendLine(line);
        }
    }
}
