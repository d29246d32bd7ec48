using SlapDuel.Bench.Display;
using SlapDuel.Bench.Engine;
using SlapDuel.Bench.Report;
using SlapDuel.Bench.Startup;

namespace SlapDuel.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        var json = Path.Combine(RepoPaths.Artifacts, "slapduel-bench.json");
        var report = new BenchReport();
        Console.Error.WriteLine("engine frame...");
        EngineAllocation.Measure(report);

        Console.Error.WriteLine("window figures...");
        try
        {
            using var display = VirtualDisplay.Open();
            Console.Error.WriteLine("start-up...");
            StartupComparison.Measure(report, display.Name, new GameLaunch());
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
