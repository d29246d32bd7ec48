using System.Globalization;
using SlapDuel.Desktop.Tests.Window;

namespace SlapDuel.Desktop.Tests.Reliability;

/// <summary>
/// The real game left on the coin toss, offline, with no input. Offline it asks the network again every 30 seconds
/// of play; game time runs at a tenth of a second a frame here, so a re-probe comes every few seconds.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class IdleResidentMemoryTests : IClassFixture<XServer>
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    // Long enough for the re-probe to have run twice, and for the network code to have cleaned up its unused
    // connection pool once between two of them (its first clean-up loads code and costs a few megabytes, once).
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(20);

    private static readonly TimeSpan Idle = TimeSpan.FromSeconds(30);

    private readonly XServer x;

    public IdleResidentMemoryTests(XServer x)
    {
        this.x = x;
    }

    [WindowFact]
    public void AnIdleGameOfflineCompilesNoMethodAgainAndItsResidentMemoryStaysFlat()
    {
        Assert.True(x.Display is not null, "no display: DISPLAY is not set and Xvfb could not be started");
        using var folder = new TempFolder();
        var data = folder.Combine("data");
        var compiled = folder.Combine("compiled.txt");

        // The runtime writes a line for every method it compiles. Hot methods compiled again, better, a little more at
        // each re-probe was what made the memory of an idle game grow for over half an hour.
        var environment = new Dictionary<string, string> { ["DOTNET_JitDisasmSummary"] = "1", ["DOTNET_JitStdOutFile"] = compiled };
        using var game = GameProcess.Start(x.Display!, data, GameProcess.ClosedAddress(), environment, "--Test:FrameSeconds", "0.1");
        Assert.True(game.WaitForFirstFrame(Limit), game.Output);
        Thread.Sleep(WarmUp);
        var compiledBefore = Lines(compiled);
        var residentBefore = ResidentKilobytes(game.Id);

        Thread.Sleep(Idle);
        var compiledAfter = Lines(compiled);
        var residentAfter = ResidentKilobytes(game.Id);

        Assert.False(game.HasExited, game.Output);
        Assert.True(compiledBefore.Length > 0, "the runtime wrote no list of compiled methods");
        var before = compiledBefore.Select(MethodOf).ToHashSet();
        var again = compiledAfter.Skip(compiledBefore.Length).Select(MethodOf).Where(before.Contains).ToList();
        Assert.True(again.Count == 0, $"{again.Count} methods were compiled again while the game stood idle, e.g.\n{string.Join('\n', again.Take(10))}");

        // Some room for the pages the kernel counts in and out; compiling again at the re-probes cost megabytes.
        var growth = residentAfter - residentBefore;
        Assert.True(growth < 3072, $"resident memory grew by {growth} KB over {Idle.TotalSeconds} s of idling");
    }

    // "  12: JIT compiled Type:Method(Arguments) [Tier0, IL size=7, code size=28]": the method, without its tier.
    private static string MethodOf(string line)
    {
        var start = line.IndexOf("JIT compiled ", StringComparison.Ordinal);
        var end = line.LastIndexOf(" [", StringComparison.Ordinal);
        return start >= 0 && end > start ? line[(start + "JIT compiled ".Length)..end] : line;
    }

    private static string[] Lines(string path)
    {
        if (!File.Exists(path))
        {
            return [];
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    private static long ResidentKilobytes(int processId)
    {
        var line = File.ReadLines($"/proc/{processId}/status").First(l => l.StartsWith("VmRSS:", StringComparison.Ordinal));
        return long.Parse(line["VmRSS:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
    }
}
