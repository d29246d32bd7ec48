/*
 * Chooses what to run from the number of arguments and the first one: a single mode that returns
 * its own exit code, the micro benchmarks, or the full benchmark. Arguments that match no mode
 * fall through to the full benchmark. That one gathers engine, headless, window and start-up
 * figures in one report, then prints it as a table and writes it as JSON.
 */
using System.Globalization;
using BenchmarkDotNet.Running;
using SlapDuel.Bench.Display;
using SlapDuel.Bench.Engine;
using SlapDuel.Bench.Game;
using SlapDuel.Bench.Micro;
using SlapDuel.Bench.Report;
using SlapDuel.Bench.Startup;
using SlapDuel.Bench.Window;

namespace SlapDuel.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 5 && args[0] == WindowRun.Mode)
        {
            return WindowRun.Run(args[1], int.Parse(args[2], CultureInfo.InvariantCulture), WindowLook.Parse(args[3], args[4]));
        }

        if (args.Length == 4 && args[0] == PictureRun.Mode)
        {
            return PictureRun.Run(args[1], args[2], args[3].Split(',').Select(f => int.Parse(f, CultureInfo.InvariantCulture)).ToArray());
        }

        // HeadlessRun.Measure starts this same program with these two arguments, so the check must
        // match what it passes.
        if (args.Length == 2 && args[0] == HeadlessRun.Mode)
        {
            return HeadlessRun.Run(args[1]);
        }

        if (args.Length == 1 && args[0] == "--micro")
        {
            BenchmarkRunner.Run<FrameBenchmarks>();
            return 0;
        }

        var json = Path.Combine(RepoPaths.Artifacts, "slapduel-bench.json");
        var report = new BenchReport();
        Console.Error.WriteLine("engine frame...");
        EngineAllocation.Measure(report);
        Console.Error.WriteLine("headless game...");
        HeadlessRun.Measure(report);

        // Without a display, Open throws; the catch turns that into a reported problem, so the
        // figures already gathered are still printed and written.
        try
        {
            using var display = VirtualDisplay.Open();
            Console.Error.WriteLine($"window frames on display {display.Name}...");
            WindowFigures.Measure(report, display.Name);
            Console.Error.WriteLine("start-up...");
            StartupComparison.Measure(report, display.Name);
        }
        catch (InvalidOperationException e)
        {
            report.Problem("window figures: " + e.Message);
        }

        Console.WriteLine(report.ToTable());
        report.WriteJson(json);
        Console.WriteLine("Written to " + json);
        return 0;
    }
}
