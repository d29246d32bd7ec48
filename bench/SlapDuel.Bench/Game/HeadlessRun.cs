using System.Diagnostics;
using System.Text.Json;
using SlapDuel.Bench.Report;

namespace SlapDuel.Bench.Game;

/// <summary>
/// The headless figures, measured in a process of their own that compiles as the game's program does, each method once:
/// in the benchmark's process the runtime compiles hot code again from what it saw running, and after the engine
/// frame's scene it had compiled the engine for that scene, not for the game.
/// </summary>
internal static class HeadlessRun
{
    public const string Mode = "--headless-run";

    /// <summary>In the child process: measures and writes the figures to <paramref name="resultPath"/>.</summary>
    public static int Run(string resultPath)
    {
        var report = new BenchReport();
        HeadlessFigures.Measure(report);
        File.WriteAllText(resultPath, JsonSerializer.Serialize(new HeadlessRunResult(report.Figures, report.Problems), BenchReport.JsonOptions));
        return 0;
    }

    /// <summary>In the benchmark: runs the child process and adds what it measured to <paramref name="report"/>.</summary>
    public static void Measure(BenchReport report)
    {
        var resultPath = Path.Combine(RepoPaths.Artifacts, "headless-run.json");
        Directory.CreateDirectory(RepoPaths.Artifacts);
        File.Delete(resultPath);
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Mode);
        start.ArgumentList.Add(resultPath);
        start.Environment["DOTNET_TieredCompilation"] = "0";
        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            process.Kill();
        }

        process.WaitForExit();
        if (process.ExitCode != 0 || !File.Exists(resultPath)
            || JsonSerializer.Deserialize<HeadlessRunResult>(File.ReadAllText(resultPath), BenchReport.JsonOptions) is not { } result)
        {
            report.Problem($"headless figures: the run failed (exit code {process.ExitCode}):\n{stderr.Result}");
            return;
        }

        foreach (var f in result.Figures)
        {
            report.Add(f.Group, f.Name, f.Value, f.Unit, f.Budget, f.Note);
        }

        foreach (var p in result.Problems)
        {
            report.Problem(p);
        }
    }

    /// <summary>What the child process hands back.</summary>
    private sealed record HeadlessRunResult(IReadOnlyList<Figure> Figures, IReadOnlyList<string> Problems);
}
