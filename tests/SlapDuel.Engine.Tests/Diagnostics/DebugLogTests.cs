using SlapDuel.Engine.Diagnostics;

namespace SlapDuel.Engine.Tests.Diagnostics;

[Collection(StandardErrorCollection.Name)]
public sealed class DebugLogTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void EachMessageIsOneLineOnStandardErrorAndInTheLogFile()
    {
        var file = Path.Combine(folder.Path, "logs", "game.log");
        var stderr = new StringWriter();
        var original = Console.Error;
        Console.SetError(stderr);
        try
        {
            using (var log = new DebugLog(file))
            {
                log.Info("started");
                log.Warning("slow frame");
                log.Error("cannot save");
            }

            using (var again = new DebugLog(file))
            {
                again.Info("second run");
            }
        }
        finally
        {
            Console.SetError(original);
        }

        var written = File.ReadAllLines(file);
        Assert.Equal(4, written.Length);
        Assert.EndsWith("[info] started", written[0]);
        Assert.EndsWith("[warning] slow frame", written[1]);
        Assert.EndsWith("[error] cannot save", written[2]);
        Assert.EndsWith("[info] second run", written[3]);
        Assert.Equal(written, stderr.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void ALogFileThatCannotBeOpenedLeavesStandardErrorWorking()
    {
        var blocker = Path.Combine(folder.Path, "data");
        File.WriteAllText(blocker, string.Empty);
        var console = new StringWriter();

        using var log = new DebugLog(Path.Combine(blocker, "game.log"), console);
        log.Info("still here");

        Assert.Contains("cannot write the log file", console.ToString());
        Assert.EndsWith("[info] still here", console.ToString().TrimEnd());
    }
}
