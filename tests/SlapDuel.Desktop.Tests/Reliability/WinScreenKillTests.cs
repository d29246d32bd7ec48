using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using SlapDuel.Content.Scene;
using SlapDuel.Desktop.Settings;
using SlapDuel.Desktop.Tests.Window;
using SlapDuel.Engine.Storage;
using SlapDuel.Game.Tests.Scene;

namespace SlapDuel.Desktop.Tests.Reliability;

/// <summary>The real game killed hard on the win screen of a round: the next launch finds the round won and pays it once.</summary>
[Collection(WindowCollection.Name)]
public sealed class WinScreenKillTests : IClassFixture<XServer>
{
    private const int Seed = 11;

    // At this Power level one good slap knocks the first opponent out.
    private const int PowerLevel = 4;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly XServer x;

    public WinScreenKillTests(XServer x)
    {
        this.x = x;
    }

    [WindowFact]
    public void KilledOnTheWinScreenTheGameRelaunchesInTheNextRoundWithTheRewardPaidOnce()
    {
        Assert.True(x.Display is not null, "no display: DISPLAY is not set and Xvfb could not be started");

        // Played headless first on the same seed and frame time, to learn the presses that win round 1 and how many
        // frames the celebration takes from the win to the win screen.
        var planned = new MemoryPreferences();
        planned.SetInt("power", PowerLevel);
        using var plan = new GameDriver(Seed, planned, configText: null, online: false).Launch();
        plan.Step(5);
        plan.Press("HeadsButton");
        plan.SlapWithin(0.97f, 1f);
        plan.RunUntil(() => plan.ProgressionEvents().Any(static e => e.Status == "Complete"), "the round reported won");
        var won = plan.Frames;
        plan.WaitFor("WinView/CollectCoinButton");
        var celebration = plan.Frames - won;

        using var folder = new TempFolder();
        var data = folder.Combine("data");
        Directory.CreateDirectory(data);
        var save = Path.Combine(data, DataFolder.PreferencesFileName);
        var analytics = Path.Combine(data, ScenePlatform.AnalyticsFileName);
        File.WriteAllText(save, $"{{\"power\": {PowerLevel}}}");
        var closed = GameProcess.ClosedAddress();
        using (var game = GameProcess.Start(x.Display!, data, closed, "--Test:Seed", Number(Seed), "--Test:FrameSeconds", "0.016666668", "--Test:Input", plan.InputScript))
        {
            Assert.True(game.WaitForFirstFrame(Limit), $"the game did not start:\n{game.Output}");
            var clock = Stopwatch.StartNew();
            while (!File.Exists(analytics) || !Progression(analytics).Contains("Complete 00001 00001"))
            {
                Assert.True(clock.Elapsed < Limit && !game.HasExited, $"the round was never won:\n{game.Output}");
                Thread.Sleep(20);
            }

            // The win screen waits for the player, so a long wait only makes sure it is up: the celebration's frames
            // at ten frames a second, slower than the virtual display draws on a busy machine.
            Thread.Sleep(TimeSpan.FromSeconds(1 + (celebration / 10.0)));
            Assert.False(game.HasExited, $"the game closed on the win screen:\n{game.Output}");
            game.KillHard();
        }

        using (var relaunched = GameProcess.Start(x.Display!, data, closed, "--Test:Frames", "30"))
        {
            Assert.True(relaunched.WaitForExit(Limit), $"the relaunched game did not close by itself:\n{relaunched.Output}");
            Assert.True(relaunched.ExitCode == 0, $"exit code {relaunched.ExitCode}:\n{relaunched.Output}");
        }

        var after = SaveSnapshot.Read(save)!;
        Assert.True(after.IsReadable, after.Problem);
        Assert.Equal((1, 2, 100), (after.Get("tournament"), after.Get("round"), after.Get("coins")));
        Assert.Equal(["Start 00001 00001", "Complete 00001 00001", "Start 00001 00002"], Progression(analytics));
    }

    private static List<string> Progression(string path)
    {
        var events = new List<string>();
        foreach (var line in File.ReadAllLines(path))
        {
            // The game may be writing the last line as it is read.
            if (!line.EndsWith('}'))
            {
                continue;
            }

            using var json = JsonDocument.Parse(line);
            var e = json.RootElement;
            events.Add($"{e.GetProperty("status").GetString()} {e.GetProperty("progression02").GetString()} {e.GetProperty("progression03").GetString()}");
        }

        return events;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
