/*
 * Starts this same program again on the display for the timed runs of each look and for the
 * picture check, reads the JSON file the child leaves, and turns it into report lines. Measure
 * runs the looks in turn, keeping results by the look's position in the list. Run and Pictures go
 * through RunProcess, which reports a failed child itself and returns null, so that run is just
 * left out. Report writes the default look's figures with their budgets, and Looks a shorter set
 * for the others. The timed runs share one result path, so they must run one after another.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using SlapDuel.Bench.Measuring;
using SlapDuel.Bench.Report;
using SlapDuel.Desktop.Rendering;

namespace SlapDuel.Bench.Window;

/// <summary>Frame times, scene counts and drawing allocations in the real window, and the picture check, each taken by a run of this program on the display.</summary>
internal static class WindowFigures
{
    private const string Group = "Window frame";
    private const string LooksGroup = "Window looks";
    private const string PictureGroup = "Window picture";
    private const int Frames = 1200;

    // Frames of the scripted round the pictures are compared at: the coin toss, the first aim, a slap landing, a later turn.
    private static readonly int[] PictureFrames = [90, 420, 700, 1000];

    // What a frame of the scene may send. At about 0.1 us a triangle on the software rasteriser's main thread, and some
    // tens of microseconds a draw call, this keeps the scene's vertex work under half the frame's 16.7 ms, leaving the
    // rest for the pixels and the UI: new scene content has to fit under it.
    private const int TriangleBudget = 75_000;
    private const int DrawCallBudget = 200;

    public static void Measure(BenchReport report, string display)
    {
        // Taken before the first child starts, so that it shows the load the machine had without
        // these runs.
        var loadBefore = LoadAverage();

        // Every look in turn, twice, so that a change in the machine's load falls on all of them.
        var looks = new List<WindowLook> { WindowLook.Default, WindowLook.Reference };
        // These follow the default at 0 and the reference at 1, and so take positions 2 to 4.
        foreach (var aa in new[] { Antialiasing.Off, Antialiasing.Msaa2x, Antialiasing.Msaa4x })
        {
            looks.Add(new WindowLook($"antialiasing {AntialiasingChoice.Name(aa)}", aa, false));
        }

        // One list a look; a failed run leaves its list shorter, so a list ends with 0 to 2
        // results.
        var runs = looks.Select(_ => new List<WindowRunResult>()).ToList();
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < looks.Count; i++)
            {
                if (Run(report, display, looks[i]) is { } result)
                {
                    runs[i].Add(result);
                }
            }
        }

        var defaults = runs[0];
        var references = runs[1];
        var loadAfter = LoadAverage();
        if (defaults.Count > 0)
        {
            Report(report, defaults, loadBefore, loadAfter);
        }

        // The ratios need runs of both looks; when the default has none, the reference's own
        // figures are left out as well.
        if (defaults.Count > 0 && references.Count > 0)
        {
            var a = Totals(defaults);
            var b = Totals(references);
            // Samples of both passes are pooled before the median is taken, rather than averaging
            // two medians.
            var drawA = new FrameTimes(defaults.SelectMany(r => r.DrawMs).ToArray());
            var drawB = new FrameTimes(references.SelectMany(r => r.DrawMs).ToArray());
            Looks(report, WindowLook.Reference.Name, references);
            // Below 1 means the default look draws faster: 4 ms against 8 ms gives 0.50 x.
            report.Add(LooksGroup, "Default / reference: draw median", drawA.Median / drawB.Median, "x", note: "runs of the looks taken in turn, twice each");
            report.Add(LooksGroup, "Default / reference: frame 99th percentile", a.P99 / b.P99, "x");
        }

        for (var i = 2; i < looks.Count; i++)
        {
            if (runs[i].Count > 0)
            {
                Looks(report, looks[i].Name, runs[i]);
            }
        }

        Pictures(report, display);
    }

    /// <summary>
    /// Update and draw of the same frame are added before the statistics, because percentiles of
    /// the two parts do not add up to that of the whole. With skipFirst the first frame of each run
    /// is dropped, so two runs of 1200 give 2398 values.
    /// </summary>
    private static FrameTimes Totals(IEnumerable<WindowRunResult> results, bool skipFirst = false)
    {
        var whole = new List<double>();
        foreach (var result in results)
        {
            for (var i = skipFirst ? 1 : 0; i < result.UpdateMs.Length; i++)
            {
                whole.Add(result.UpdateMs[i] + result.DrawMs[i]);
            }
        }

        return new FrameTimes(whole.ToArray());
    }

    private static WindowRunResult? Run(BenchReport report, string display, WindowLook look)
    {
        // The looks share this file; its content is read back before the next run starts.
        var resultPath = Path.Combine(RepoPaths.Artifacts, "window-run.json");
        var arguments = new List<string> { WindowRun.Mode, resultPath, Frames.ToString(CultureInfo.InvariantCulture) };
        arguments.AddRange(look.ToArguments());
        return RunProcess(report, display, resultPath, arguments, $"window frames ({look.Name})") is { } json
            ? JsonSerializer.Deserialize<WindowRunResult>(json)
            : null;
    }

    /// <summary>
    /// Returns the child's result file as text, or null after reporting the problem.
    /// </summary>
    private static string? RunProcess(BenchReport report, string display, string resultPath, List<string> arguments, string what)
    {
        Directory.CreateDirectory(RepoPaths.Artifacts);
        // A file left by an earlier run would otherwise pass for this one's if the child exited
        // without writing. Deleting a missing file does nothing.
        File.Delete(resultPath);
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var a in arguments)
        {
            start.ArgumentList.Add(a);
        }

        start.Environment["DISPLAY"] = display;

        // As the game's own program runs: each method compiled once, none again mid-game.
        start.Environment["DOTNET_TieredCompilation"] = "0";
        using var process = Process.Start(start)!;
        // Both streams are read while the child runs; a full pipe that nobody reads would block it
        // until the time limit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            process.Kill();
        }

        // Kill does not wait for the end, and ExitCode cannot be read before the process has
        // exited.
        process.WaitForExit();
        // A zero exit code without a file is still a failure, since there would be nothing to
        // read.
        if (process.ExitCode != 0 || !File.Exists(resultPath))
        {
            report.Problem($"{what}: the window run failed (exit code {process.ExitCode}):\n{stdout.Result}{stderr.Result}");
            return null;
        }

        return File.ReadAllText(resultPath);
    }

    private static void Report(BenchReport report, List<WindowRunResult> results, double loadBefore, double loadAfter)
    {
        var first = results[0];
        var update = new FrameTimes(results.SelectMany(r => r.UpdateMs).ToArray());
        var draw = new FrameTimes(results.SelectMany(r => r.DrawMs).ToArray());
        var frames = Totals(results);
        var afterFirst = Totals(results, skipFirst: true);
        var drawCalls = new FrameTimes(results.SelectMany(r => r.DrawCalls.Select(c => (double)c)).ToArray());
        var triangles = new FrameTimes(results.SelectMany(r => r.Triangles.Select(c => (double)c)).ToArray());
        var where = $"{first.Scenario}, {results.Count} runs of {Frames} frames at {WindowRun.Width}x{WindowRun.Height} on {first.Renderer}, "
            + $"frame rate not capped; antialiasing {first.Antialiasing}";
        // The value column holds the load before; the load after stands in the note.
        report.Add(Group, "Load average (1 minute), before / after", loadBefore, "", note: string.Create(CultureInfo.InvariantCulture, $"{loadBefore:0.0} before the window runs, {loadAfter:0.0} after, on {Environment.ProcessorCount} cores"));
        report.Add(Group, "Update, median", update.Median, "ms", note: where);
        report.Add(Group, "Update, 99th percentile", update.P99, "ms");
        report.Add(Group, "Update, maximum", update.Max, "ms");
        report.Add(Group, "Draw, median", draw.Median, "ms");
        report.Add(Group, "Draw, 99th percentile", draw.P99, "ms");
        report.Add(Group, "Draw, maximum", draw.Max, "ms");
        report.Add(Group, "Frame, median", frames.Median, "ms", Budget.AtMost(10));
        report.Add(Group, "Frame, 99th percentile", frames.P99, "ms", Budget.AtMost(16.7));
        // The first frame of the first run, not a figure over the runs.
        report.Add(Group, "First frame", first.UpdateMs[0] + first.DrawMs[0], "ms");
        report.Add(Group, "Frame after the first, maximum", afterFirst.Max, "ms", Budget.AtMost(33));
        report.Add(Group, "Scene draw calls per frame, maximum", drawCalls.Max, "calls", Budget.AtMost(DrawCallBudget));
        report.Add(Group, "Scene triangles per frame, median", triangles.Median, "triangles");
        report.Add(Group, "Scene triangles per frame, maximum", triangles.Max, "triangles", Budget.AtMost(TriangleBudget));
        var measured = results.Sum(r => r.DrawMeasuredFrames);
        // The cast keeps fractions of a byte. With no measured frame the result is NaN, which
        // prints n/a and fails the budget of 0.
        var perFrame = measured == 0 ? double.NaN : (double)results.Sum(r => r.DrawAllocatedBytes) / measured;
        // Left out are the frames past warming up that were not measured: with a warm-up of 200,
        // say, 2 runs give 2000, and 1990 measured leave 10.
        report.Add(Group, "Draw allocated per frame", perFrame, "bytes/frame", Budget.AtMost(0), $"over {measured} frames after {WindowRun.AllocationWarmUpFrames} of warming up, leaving out {(results.Count * (Frames - WindowRun.AllocationWarmUpFrames)) - measured} that draw a label for the first time");
        // An error logged by both runs is reported once.
        foreach (var error in results.SelectMany(r => r.Errors).Distinct())
        {
            report.Problem("window run logged: " + error);
        }
    }

    /// <summary>
    /// No budgets here: the looks besides the default are shown for comparison and cannot fail.
    /// </summary>
    private static void Looks(BenchReport report, string name, List<WindowRunResult> results)
    {
        var draw = new FrameTimes(results.SelectMany(r => r.DrawMs).ToArray());
        report.Add(LooksGroup, $"{name}: draw, median", draw.Median, "ms", note: $"antialiasing {results[0].Antialiasing}");
        report.Add(LooksGroup, $"{name}: frame, 99th percentile", Totals(results).P99, "ms");
        report.Add(LooksGroup, $"{name}: frame after the first, maximum", Totals(results, skipFirst: true).Max, "ms");
        report.Add(LooksGroup, $"{name}: scene triangles per frame, median", new FrameTimes(results.SelectMany(r => r.Triangles.Select(c => (double)c)).ToArray()).Median, "triangles");
    }

    private static void Pictures(BenchReport report, string display)
    {
        var resultPath = Path.Combine(RepoPaths.Artifacts, "window-picture.json");
        var folder = Path.Combine(RepoPaths.Artifacts, "pictures");
        // The frames travel as one argument, "90,420,700,1000".
        var arguments = new List<string> { PictureRun.Mode, resultPath, folder, string.Join(',', PictureFrames) };
        if (RunProcess(report, display, resultPath, arguments, "picture check") is not { } json)
        {
            return;
        }

        var results = JsonSerializer.Deserialize<List<PictureResult>>(json)!;
        var frames = string.Join(", ", results.Select(r => r.Frame));
        // The largest over the frames is held to the budget, so a good frame cannot hide a bad
        // one. The fraction becomes a percentage: 0.02 prints as 2.00 and passes.
        report.Add(PictureGroup, "Default against reference: normalised RMSE, largest", 100 * results.Max(r => r.NormalisedRmse), "%", Budget.AtMost(3), $"frames {frames} of the scripted round; pictures in {folder}");
        report.Add(PictureGroup, "Pixels different, largest", results.Max(r => r.DifferentPixels), "pixels");
        report.Add(PictureGroup, "Pixels different away from any edge, largest", results.Max(r => r.DifferentAwayFromEdges), "pixels");
    }

    /// <summary>The machine's 1-minute load average, NaN where the system does not give it.</summary>
    private static double LoadAverage()
    {
        try
        {
            var text = File.ReadAllText("/proc/loadavg");
            // The first field is the 1-minute figure: "0.52 0.58 0.59 1/345 6789" gives 0.52.
            return double.Parse(text.Split(' ')[0], CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            return double.NaN;
        }
    }
}
