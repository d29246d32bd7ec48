using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using SlapDuel.Bench.Measuring;
using SlapDuel.Bench.Report;

namespace SlapDuel.Bench.Window;

/// <summary>Frame times and drawing allocations in the real window, taken by a run of this program on the display.</summary>
internal static class WindowFigures
{
    private const string Group = "Window frame";
    private const int Frames = 1200;

    public static void Measure(BenchReport report, string display)
    {
        if (Run(report, display, multisampling: true) is not { } result)
        {
            return;
        }

        Report(report, result);

        // The same frames without multisampling, which the software rasteriser pays for with most of the draw time.
        if (Run(report, display, multisampling: false) is { } plain)
        {
            var frames = Totals(plain);
            report.Add(Group, "Without 4x MSAA: draw, median", new FrameTimes(plain.DrawMs).Median, "ms");
            report.Add(Group, "Without 4x MSAA: frame, 99th percentile", frames.P99, "ms");
            report.Add(Group, "Without 4x MSAA: frame after the first, maximum", new FrameTimes(frames.Milliseconds[1..]).Max, "ms");
        }
    }

    private static FrameTimes Totals(WindowRunResult result)
    {
        var whole = new double[result.UpdateMs.Length];
        for (var i = 0; i < whole.Length; i++)
        {
            whole[i] = result.UpdateMs[i] + result.DrawMs[i];
        }

        return new FrameTimes(whole);
    }

    private static WindowRunResult? Run(BenchReport report, string display, bool multisampling)
    {
        var resultPath = Path.Combine(RepoPaths.Artifacts, "window-run.json");
        Directory.CreateDirectory(RepoPaths.Artifacts);
        File.Delete(resultPath);
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(WindowRun.Mode);
        start.ArgumentList.Add(resultPath);
        start.ArgumentList.Add(Frames.ToString(CultureInfo.InvariantCulture));
        if (!multisampling)
        {
            start.ArgumentList.Add(WindowRun.NoMsaa);
        }

        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            process.Kill();
        }

        process.WaitForExit();
        if (process.ExitCode != 0 || !File.Exists(resultPath))
        {
            report.Problem($"window frames: the window run failed (exit code {process.ExitCode}):\n{stdout.Result}{stderr.Result}");
            return null;
        }

        return JsonSerializer.Deserialize<WindowRunResult>(File.ReadAllText(resultPath))!;
    }

    private static void Report(BenchReport report, WindowRunResult result)
    {
        var update = new FrameTimes(result.UpdateMs);
        var draw = new FrameTimes(result.DrawMs);
        var frames = Totals(result);
        var whole = frames.Milliseconds;
        var afterFirst = new FrameTimes(whole[1..]);
        var where = $"{result.Scenario}, {Frames} frames at 540x960 on {result.Renderer}, frame rate not capped";
        report.Add(Group, "Update, median", update.Median, "ms", note: where);
        report.Add(Group, "Update, 99th percentile", update.P99, "ms");
        report.Add(Group, "Update, maximum", update.Max, "ms");
        report.Add(Group, "Draw, median", draw.Median, "ms");
        report.Add(Group, "Draw, 99th percentile", draw.P99, "ms");
        report.Add(Group, "Draw, maximum", draw.Max, "ms");
        report.Add(Group, "Frame, median", frames.Median, "ms");
        report.Add(Group, "Frame, 99th percentile", frames.P99, "ms", Budget.Below(16.7));
        report.Add(Group, "First frame", whole[0], "ms");
        report.Add(Group, "Frame after the first, maximum", afterFirst.Max, "ms", Budget.AtMost(50));
        var perFrame = result.DrawMeasuredFrames == 0 ? double.NaN : (double)result.DrawAllocatedBytes / result.DrawMeasuredFrames;
        report.Add(Group, "Draw allocated per frame", perFrame, "bytes/frame", Budget.AtMost(0), $"after {Frames - result.DrawMeasuredFrames} frames of warming up");
        foreach (var error in result.Errors)
        {
            report.Problem("window run logged: " + error);
        }
    }
}
