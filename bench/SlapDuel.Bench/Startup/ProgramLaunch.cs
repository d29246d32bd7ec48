/*
 * Run starts the program with both output streams redirected, times the line that announces the
 * first frame, and polls the kernel's memory record until the program exits or a minute passes.
 * The stream handlers run on other threads than the polling loop, so the collected text and the
 * first-frame time are shared under one lock. Memory figures need Linux's /proc; where that is
 * missing they come out as 0.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace SlapDuel.Bench.Startup;

/// <summary>
/// Starts a program, notes when it reports its first drawn frame on standard error, and follows its peak resident
/// memory (the kernel's high-water mark) until it exits.
/// </summary>
internal static class ProgramLaunch
{
    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(60);

    public static LaunchResult Run(string program, IEnumerable<string> args, string display, string firstFrameLine, string workingFolder, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingFolder,
        };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        // Set before the extra variables, so an entry named DISPLAY there would win.
        start.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        var output = new StringBuilder();
        var firstFrame = double.NaN;
        var clock = new Stopwatch();
        using var process = new Process { StartInfo = start };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                return;
            }

            // Taken before the lock, so waiting for the other handler does not add to the measured
            // time.
            var at = clock.Elapsed.TotalMilliseconds;
            lock (output)
            {
                // NaN marks that the line has not come yet, so a later repeat does not overwrite
                // the first time.
                if (double.IsNaN(firstFrame) && e.Data.Contains(firstFrameLine, StringComparison.Ordinal))
                {
                    firstFrame = at;
                }

                output.AppendLine(e.Data);
            }
        };
        process.OutputDataReceived += (_, e) =>
        {
            lock (output)
            {
                output.AppendLine(e.Data);
            }
        };

        clock.Start();
        process.Start();
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        var status = $"/proc/{process.Id}/status";
        long peakKb = 0;
        while (!process.HasExited && clock.Elapsed < TimeLimit)
        {
            // A read that fails gives 0, and the maximum then keeps the last good value.
            peakKb = System.Math.Max(peakKb, ReadHighWaterKb(status));
            Thread.Sleep(2);
        }

        if (!process.HasExited)
        {
            process.Kill();
        }

        // Without a time limit this also waits for the redirected streams to end, so the last
        // lines are in the output.
        process.WaitForExit();
        lock (output)
        {
            return new LaunchResult(firstFrame, peakKb / 1024.0, process.ExitCode, output.ToString());
        }
    }

    private static long ReadHighWaterKb(string statusFile)
    {
        try
        {
            foreach (var line in File.ReadLines(statusFile))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    // "VmHWM:   204800 kB" gives 204800, which Run turns into 200 MB.
                    var digits = line.AsSpan(6).Trim();
                    var space = digits.IndexOf(' ');
                    return long.Parse(space < 0 ? digits : digits[..space], CultureInfo.InvariantCulture);
                }
            }
        }
        catch (IOException)
        {
            // The process has just exited.
        }

        return 0;
    }
}
