using System.Globalization;
using SlapDuel.Bench.Measuring;
using SlapDuel.Bench.Report;

namespace SlapDuel.Bench.Startup;

/// <summary>Start-up time and peak memory of the game beside the bare window, launched in turn on one display.</summary>
internal static class StartupComparison
{
    public const string BareFirstFrameLine = "first frame drawn";
    private const string Group = "Start-up";
    private const int Launches = 5;
    private const int FramesPerLaunch = 120;

    public static void Measure(BenchReport report, string display, GameLaunch game)
    {
        string bare;
        try
        {
            bare = BareWindowBuild.Build();
        }
        catch (InvalidOperationException e)
        {
            report.Problem("start-up: " + e.Message);
            return;
        }

        var frames = FramesPerLaunch.ToString(CultureInfo.InvariantCulture);
        var bareRuns = new List<LaunchResult>();
        var gameRuns = new List<LaunchResult>();
        for (var i = 0; i < Launches; i++)
        {
            bareRuns.Add(ProgramLaunch.Run(bare, [frames], display, BareFirstFrameLine, RepoPaths.Artifacts));
            gameRuns.Add(game.Run(FramesPerLaunch, display));
        }

        var runs = $"median of {Launches} launches each, taken in turn, {FramesPerLaunch} frames each";
        var bareStart = double.NaN;
        var bareMemory = double.NaN;
        if (Usable(report, "the bare window", bareRuns))
        {
            bareStart = Median(bareRuns, static r => r.FirstFrameMs);
            bareMemory = Median(bareRuns, static r => r.PeakResidentMb);
            report.Add(Group, "Bare window: start to first frame", bareStart, "ms", note: runs);
            report.Add(Group, "Bare window: peak resident memory", bareMemory, "MB");
        }

        if (!Usable(report, "the game", gameRuns))
        {
            return;
        }

        var gameStart = Median(gameRuns, static r => r.FirstFrameMs);
        var gameMemory = Median(gameRuns, static r => r.PeakResidentMb);
        report.Add(Group, "Game: start to first frame", gameStart, "ms");
        report.Add(Group, "Game: peak resident memory", gameMemory, "MB");
        if (!double.IsNaN(bareStart))
        {
            report.Add(Group, "Start-up, game / bare window", gameStart / bareStart, "x", Budget.AtMost(2));
            report.Add(Group, "Peak memory, game / bare window", gameMemory / bareMemory, "x", Budget.AtMost(2));
        }
    }

    private static bool Usable(BenchReport report, string what, List<LaunchResult> runs)
    {
        foreach (var run in runs)
        {
            if (!run.DrewFrame)
            {
                report.Problem($"start-up: {what} drew no frame (exit code {run.ExitCode}):\n{run.Output}");
                return false;
            }
        }

        return true;
    }

    private static double Median(List<LaunchResult> runs, Func<LaunchResult, double> value)
    {
        var values = new double[runs.Count];
        for (var i = 0; i < runs.Count; i++)
        {
            values[i] = value(runs[i]);
        }

        return new FrameTimes(values).Median;
    }
}
