/*
 * Publishes both programs, launches them alternately, and reports the medians of time to first
 * frame and peak memory, with the game's held to a multiple of the bare window's. Usable checks a
 * program's launches before Median is taken, since a launch without a frame carries NaN. A failed
 * publish ends the comparison, a failed bare window drops its own figures and the ratios, and
 * failed game launches drop the game's figures and the ratios.
 */
using System.Globalization;
using SlapDuel.Bench.Measuring;
using SlapDuel.Bench.Report;

namespace SlapDuel.Bench.Startup;

/// <summary>Start-up time and peak memory of the game beside the bare window, launched in turn on one display.</summary>
internal static class StartupComparison
{
    /// <summary>
    /// ProgramLaunch looks for this text in the bare window's standard error, so it has to match
    /// what that program prints.
    /// </summary>
    public const string BareFirstFrameLine = "first frame drawn";
    private const string Group = "Start-up";
    private const int Launches = 5;
    private const int FramesPerLaunch = 120;

    public static void Measure(BenchReport report, string display)
    {
        string bare;
        GameLaunch game;
        try
        {
            bare = ProgramPublish.Publish(RepoPaths.BareWindowProject, "bare-window", "SlapDuel.BareWindow");
            game = new GameLaunch(ProgramPublish.Publish(RepoPaths.GameProject, "game", "SlapDuel.Desktop"));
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
            // Taking turns spreads a change in the machine's load over both programs, where one
            // block after the other could put it on one of them.
            bareRuns.Add(ProgramLaunch.Run(bare, [frames], display, BareFirstFrameLine, RepoPaths.Artifacts));
            gameRuns.Add(game.Run(FramesPerLaunch, display));
        }

        var runs = $"median of {Launches} launches each, taken in turn, {FramesPerLaunch} frames each";
        // NaN stands for no usable bare window, and the ratios below test for it. Time and memory
        // are set together, so testing the time covers both.
        var bareStart = double.NaN;
        var bareMemory = double.NaN;
        if (Usable(report, "the bare window", bareRuns))
        {
            bareStart = Median(bareRuns, static r => r.FirstFrameMs);
            bareMemory = Median(bareRuns, static r => r.PeakResidentMb);
            report.Add(Group, "Bare window: start to first frame", bareStart, "ms", note: runs);
            report.Add(Group, "Bare window: peak resident memory", bareMemory, "MB");
        }

        if (!Usable(report, "the game", gameRuns, GameLaunch.SceneLoadedLine))
        {
            return;
        }

        var gameStart = Median(gameRuns, static r => r.FirstFrameMs);
        var gameMemory = Median(gameRuns, static r => r.PeakResidentMb);
        report.Add(Group, "Game: start to first frame", gameStart, "ms");
        report.Add(Group, "Game: peak resident memory", gameMemory, "MB");
        if (!double.IsNaN(bareStart))
        {
            // A game start of 300 ms against 200 ms gives 1.50 x, which still meets the budget.
            report.Add(Group, "Start-up, game / bare window", gameStart / bareStart, "x", Budget.AtMost(1.5));
            report.Add(Group, "Peak memory, game / bare window", gameMemory / bareMemory, "x", Budget.AtMost(1.5));
        }
    }

    /// <summary>Whether the scene's loaded line comes before the first frame's, so that frame shows the scene.</summary>
    private static bool ShowsSceneFirst(string output, string sceneLine)
    {
        // IndexOf gives -1 for a missing line, so a missing scene line and a missing first-frame
        // line both give false.
        var loaded = output.IndexOf(sceneLine, StringComparison.Ordinal);
        return loaded >= 0 && loaded < output.IndexOf(GameLaunch.FirstFrameLine, StringComparison.Ordinal);
    }

    /// <summary>
    /// One bad launch rejects the whole set, and the first one found is the one reported. Without a
    /// scene line the order check is skipped, as for the bare window.
    /// </summary>
    private static bool Usable(BenchReport report, string what, List<LaunchResult> runs, string? sceneLine = null)
    {
        foreach (var run in runs)
        {
            if (!run.DrewFrame)
            {
                report.Problem($"start-up: {what} drew no frame (exit code {run.ExitCode}):\n{run.Output}");
                return false;
            }

            if (sceneLine is not null && !ShowsSceneFirst(run.Output, sceneLine))
            {
                report.Problem($"start-up: {what}'s first frame came before its scene was loaded; it is not the playable scene:\n{run.Output}");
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
