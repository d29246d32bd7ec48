using System.Text;
using System.Text.RegularExpressions;
using SlapDuel.Desktop.Settings;
using SlapDuel.Desktop.Tests.Window;
using SlapDuel.Game.Tests.Services;

namespace SlapDuel.Desktop.Tests.Reliability;

/// <summary>
/// Text from outside (a download, the save file, a setting) that holds line breaks, terminal codes and a line made to
/// look like the game's own: the real game logs each on one line of its own, escaped and cut, in its log file and on
/// standard error.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed partial class OutsideTextInTheLogTests : IClassFixture<XServer>
{
    private const string Forged = "\n09:00:00.000 [error] forged";
    private const string Terminal = "\u001b[2J\u001b[31m\u0007";

    private readonly XServer x;

    public OutsideTextInTheLogTests(XServer x)
    {
        this.x = x;
    }

    [WindowFact]
    public void NoOutsideTextForgesALineOrReachesTheTerminalAsACode()
    {
        Assert.True(x.Display is not null, "no display: DISPLAY is not set and Xvfb could not be started");
        using var server = new TestHttpServer();
        // The server is the game's HTTP proxy too (so nothing leaves this machine): it sees the full address.
        server.Route(server.Url("/config.txt"), new TestHttpServer.Reply(200, $"Ads enabled\n0{Forged} by the server{Terminal}\n" + new string('x', 20_000)));
        using var folder = new TempFolder();
        var data = folder.Combine("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, DataFolder.PreferencesFileName), "{\"coins\": 5, \"key" + Forged.Replace("\n", "\\n", StringComparison.Ordinal) + " by the save\\u001b[2J\": true}");

        using var game = GameProcess.Start(
            x.Display!,
            data,
            server.Url(string.Empty),
            "--Services:ConfigurationAddress",
            server.Url("/config.txt"),
            "--Test:Seed",
            $"7{Forged} by a setting{Terminal}");
        Assert.True(game.WaitForLine("configuration downloaded", TimeSpan.FromSeconds(60)), game.Output);
        game.KillHard();

        var log = File.ReadAllText(Path.Combine(data, DataFolder.LogFileName), Encoding.UTF8);
        foreach (var output in new[] { log, game.Output })
        {
            Assert.DoesNotContain('\u001b', output);
            Assert.DoesNotContain('\u0007', output);
        }

        var lines = log.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.All(lines, line => Assert.Matches(OwnLine(), line));
        Assert.DoesNotContain(lines, line => line.StartsWith("09:00:00.000", StringComparison.Ordinal));
        foreach (var (source, where) in new[] { ("server", "configuration downloaded: "), ("save", "key '"), ("setting", "setting Test:Seed") })
        {
            var line = Assert.Single(lines, l => l.Contains("forged by the " + source, StringComparison.Ordinal) || l.Contains("forged by a " + source, StringComparison.Ordinal));
            Assert.Contains(where, line);
            Assert.Contains("\\n09:00:00.000 [error] forged", line);
        }

        var download = Assert.Single(lines, l => l.Contains("configuration downloaded: ", StringComparison.Ordinal));
        Assert.True(download.Length < 1000, $"the downloaded text is logged whole: {download.Length} characters");
    }

    [GeneratedRegex(@"^\d\d:\d\d:\d\d\.\d\d\d \[(info|warning|error)\] [^\r]*$")]
    private static partial Regex OwnLine();
}
