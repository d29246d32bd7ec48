using System.Globalization;
using SlapDuel.Engine.Storage;
using SlapDuel.Game.Tests.Scene;

namespace SlapDuel.Desktop.Tests.Window;

/// <summary>The real game in the real window: the first round played by injected presses.</summary>
[Collection(WindowCollection.Name)]
public sealed class GameWindowTests
{
    private const int Seed = 11;

    // A saved Power level at which one good slap knocks the first opponent out keeps the window run short; software
    // rendering under Xvfb draws only some 25 frames a second.
    private const int PowerLevel = 4;

    [WindowFact]
    public void The_first_round_plays_from_the_coin_toss_through_the_aiming_view_to_the_win_screen()
    {
        // Played headless first, on the same seed and frame time, to learn when to press and when each screen is up;
        // the window then replays the same presses on the same seed and plays the same game.
        var saved = new MemoryPreferences();
        saved.SetInt("power", PowerLevel);
        using var plan = new GameDriver(Seed, saved, configText: null, online: false).Launch();
        plan.Step(5);
        var coinToss = plan.Frames;
        Assert.True(plan.IsShown("ChooseCoinView"));
        plan.Press("HeadsButton");
        plan.RunUntil(() => plan.IsShown(GameDriver.Meter), "the force meter");
        plan.Step(20);
        var aiming = plan.Frames;
        Assert.Equal("WinView", plan.PlayFight(0.97f));
        plan.Step(60);
        var win = plan.Frames;
        Assert.True(plan.IsShown("WinView"));

        var shots = new[] { Shoot(coinToss, plan.InputScript), Shoot(aiming, plan.InputScript), Shoot(win, plan.InputScript) };

        var names = new[] { "coin toss", "aiming view", "win screen" };
        for (var i = 0; i < shots.Length; i++)
        {
            Assert.True(shots[i].DistinctColours() > 200, $"the {names[i]} is (nearly) blank");
            for (var j = 0; j < i; j++)
            {
                var differing = DifferingShare(shots[i], shots[j]);
                Assert.True(differing > 0.05f, $"the {names[i]} and the {names[j]} differ in only {differing:P1} of their pixels");
            }
        }
    }

    private static Picture Shoot(int frames, string script)
    {
        using var run = HostRun.Start(
            frames,
            new Dictionary<string, int> { ["power"] = PowerLevel },
            "--Test:Seed",
            Seed.ToString(CultureInfo.InvariantCulture),
            "--Test:Input",
            script);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        Assert.Contains("scene 'Main' loaded", run.LogText);
        Assert.DoesNotContain("[error]", run.LogText);
        return run.Screenshot();
    }

    private static float DifferingShare(Picture a, Picture b)
    {
        var differing = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var p = a[x, y];
                var q = b[x, y];
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 48)
                {
                    differing++;
                }
            }
        }

        return differing / (float)(a.Width * a.Height);
    }
}
