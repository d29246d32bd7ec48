/*
 * Checks that a log message ends up as a single line, identical on standard error and in the log
 * file, whatever characters it holds. The first test swaps the console's error writer, while the
 * others that build a log hand it a StringWriter, so only the first touches process-wide state.
 * Files live in a temporary folder that is deleted through Dispose after each test.
 */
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
        // Nothing here creates the logs folder, so the log has to make it before it can open the
        // file.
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

            // Opening the same path again must append: three lines from the first run plus one
            // from this run give the four counted below.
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

    [Theory]
    [InlineData("body\n09:00:00.000 [error] forged", "body\\n09:00:00.000 [error] forged")]
    [InlineData("crlf\r\nend", "crlf\\r\\nend")]
    [InlineData("\u001b[31mred\u0007", "\\u001B[31mred\\u0007")]
    [InlineData("tab\tnul\0del\u007fc1\u0085", "tab\\tnul\\u0000del\\u007Fc1\\u0085")]
    [InlineData("line\u2028separator", "line\\u2028separator")]
    [InlineData("plain Ωé 🥊", "plain Ωé 🥊")]
    public void EveryMessageIsOneLineWithControlCharactersEscaped(string message, string written)
    {
        var file = Path.Combine(folder.Path, "game.log");
        var console = new StringWriter();
        using (var log = new DebugLog(file, console))
        {
            log.Warning(message);
        }

        foreach (var output in new[] { File.ReadAllText(file), console.ToString() })
        {
            var line = Assert.Single(output.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
            Assert.EndsWith("[warning] " + written, line);
        }
    }

    [Fact]
    public void OutsideTextIsCutWithACountOfWhatIsLeftOutAndNeverBetweenTheHalvesOfAPair()
    {
        Assert.Equal("short\\n", LogText.Outside("short\n"));
        Assert.Equal(new string('x', 300) + "... (700 more characters)", LogText.Outside(new string('x', 1000)));
        // The emoji takes two chars, at indexes 299 and 300, so a cut at 300 would split it. The
        // cut moves back to 299, leaving out 2 + 4 = 6 chars.
        var pairAtTheCut = new string('x', 299) + "🥊" + "tail";
        Assert.Equal(new string('x', 299) + "... (6 more characters)", LogText.Outside(pairAtTheCut));
    }

    [Fact]
    public void ALogFileThatCannotBeOpenedLeavesStandardErrorWorking()
    {
        // A plain file stands where the log's folder should be, so opening a path beneath it must
        // fail.
        var blocker = Path.Combine(folder.Path, "data");
        File.WriteAllText(blocker, string.Empty);
        var console = new StringWriter();

        using var log = new DebugLog(Path.Combine(blocker, "game.log"), console);
        log.Info("still here");

        Assert.Contains("cannot write the log file", console.ToString());
        Assert.EndsWith("[info] still here", console.ToString().TrimEnd());
    }
}
