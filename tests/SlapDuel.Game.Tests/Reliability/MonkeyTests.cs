using SlapDuel.Content.Scene;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.Storage;
using SlapDuel.Engine.UI;
using SlapDuel.Game.Tests.Scene;
using SlapDuel.Game.Tests.Services;
using SlapDuel.Presentation.Control;

namespace SlapDuel.Game.Tests.Reliability;

/// <summary>
/// The whole game played by a monkey: random presses on whatever can be reached, random touches of the screen and
/// random pauses, over several seeds. Nothing may fail, the game may never wedge, and what it shows and saves stays
/// sound on every frame.
/// </summary>
public sealed class MonkeyTests
{
    private const int FramesPerSeed = 50_000;

    // Unlimited revives make a long fight possible, but a game whose rounds stop starting or ending for this long has
    // stopped moving.
    private const double RoundBoundSeconds = 300;

    private static readonly string[] ChoiceScreens = ["ChooseCoinView", "ContinueView", "FailedView", "WinView", "OfflineEarningsView", "ResetProgressDialog", "Ad Overlay"];

    [Theory]
    [InlineData(1, 1, 1, 0, true)]
    [InlineData(2, 1, 1, 0, true)]
    [InlineData(3, 2, 4, 300, false)]
    [InlineData(4, 5, 3, 2000, true)]
    public void RandomPlayNeverFailsNeverWedgesAndKeepsTheGameSound(int seed, int tournament, int round, int coins, bool online)
    {
        using var driver = new GameDriver(seed, SavedAt(tournament, round, coins), configText: online ? ConfigServerStub.AdsOnConfig : null, online: online);
        driver.Launch();

        var random = new Random(seed * 7919);
        var pressables = new List<Pressable>();
        var events = new ProgressionLog(driver.AnalyticsFile);
        var lastEventAt = 0.0;
        var rounds = 0;
        var pausedFor = 0;
        var meterWasShown = false;
        var aiming = false;
        for (var frame = 0; frame < FramesPerSeed; frame++)
        {
            if (pausedFor > 0)
            {
                if (--pausedFor == 0)
                {
                    driver.Resume();
                }
            }
            else if (random.Next(900) == 0)
            {
                driver.Pause();
                pausedFor = random.Next(1, 240);
            }

            // Now and then the monkey aims: it stops the meter near its centre, so fights are won too.
            var meter = driver.World.FindComponent<SlapForceView>();
            var meterShown = meter is { IsActiveAndEnabled: true };
            if (meterShown && !meterWasShown)
            {
                aiming = random.Next(10) < 7;
            }

            meterWasShown = meterShown;
            if (aiming && meterShown)
            {
                if (meter!.GetForce() > 0.97f)
                {
                    driver.World.Input.TouchScreen();
                    aiming = false;
                }
            }
            else if (random.Next(8) == 0)
            {
                Press(driver.World, random, pressables);
            }

            driver.Step();
            AssertSound(driver, pressables, seed, frame);
            if (frame % 30 == 0)
            {
                var now = driver.World.Time.Time;
                events.ReadNew(status =>
                {
                    lastEventAt = now;
                    if (status is "Complete" or "Fail")
                    {
                        rounds++;
                    }
                });

                // A round that never ends, or a next round that never starts, both leave the events silent.
                Assert.False(now - lastEventAt > RoundBoundSeconds, $"seed {seed}, frame {frame}: no round has started or ended for {now - lastEventAt:0} s of game time; shown: {driver.DescribeShown()}");
            }
        }

        Assert.True(rounds >= 3, $"seed {seed}: only {rounds} rounds ended; the monkey did not play");
    }

    /// <summary>A save at the given place; from tournament 5 on, last played an hour before the driver's clock starts.</summary>
    private static MemoryPreferences SavedAt(int tournament, int round, int coins)
    {
        var saved = new MemoryPreferences();
        saved.SetInt("tournament", tournament);
        saved.SetInt("round", round);
        saved.SetInt("coins", coins);
        if (tournament >= 5)
        {
            saved.SetInt("lastGameTime", (int)(new SteppedClock().UnixSeconds - 3600));
        }

        return saved;
    }

    private static void Press(World world, Random random, List<Pressable> pressables)
    {
        Pressables.Collect(world, pressables);
        var choice = random.Next(10);
        if (choice < 6 && pressables.Count > 0)
        {
            // Wiping the progress now and then is part of play, but not so often that no tournament is ever won.
            var pick = pressables[random.Next(pressables.Count)];
            if (pick.Receiver.Name != ResetProgressScreen.ConfirmButton || random.Next(20) == 0)
            {
                world.Input.Tap(pick.Point);
            }
        }
        else if (choice < 9)
        {
            world.Input.TouchScreen();
        }
        else
        {
            world.Input.Tap(new System.Numerics.Vector2(random.NextSingle() * Canvas.ReferenceWidth, random.NextSingle() * Canvas.ReferenceHeight));
        }
    }

    private static void AssertSound(GameDriver driver, List<Pressable> pressables, int seed, int frame)
    {
        var saved = driver.Preferences;
        var coins = saved.GetInt("coins", 0);
        var round = saved.GetInt("round", 1);
        var tournament = saved.GetInt("tournament", 1);
        if (coins < 0 || round is < 1 or > 4 || tournament < 1 || driver.Log.ErrorCount > 0)
        {
            Assert.Fail($"seed {seed}, frame {frame}: coins {coins}, round {round}, tournament {tournament}; log:\n{string.Join('\n', driver.Log.Lines)}");
        }

        Pressables.Collect(driver.World, pressables);
        string? taking = null;
        foreach (var p in pressables)
        {
            if (p.Receiver.GetComponent<Button>() is not { Interactable: true } || ScreenOf(p.Receiver) is not { } screen)
            {
                continue;
            }

            if (taking is not null && taking != screen)
            {
                Assert.Fail($"seed {seed}, frame {frame}: both {taking} and {screen} take choices");
            }

            taking = screen;
        }
    }

    private static string? ScreenOf(SceneObject o)
    {
        for (var x = o; x is not null; x = x.Parent)
        {
            if (Array.IndexOf(ChoiceScreens, x.Name) >= 0)
            {
                return x.Name;
            }
        }

        return null;
    }
}
