using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.Storage;
using SlapDuel.Engine.UI;
using SlapDuel.Logic.Progress;
using SlapDuel.Presentation.Control;
using SlapDuel.Presentation.Text;

namespace SlapDuel.Game.Tests.Scene;

public sealed class FightAllocationTests : IDisposable
{
    private const float FrameSeconds = 1f / 60f;
    private const int MeasuredFrames = 600;

    private readonly string analytics = Path.Combine(Path.GetTempPath(), "slapduel-fight-" + Guid.NewGuid().ToString("N") + ".jsonl");

    public void Dispose() => File.Delete(analytics);

    [Fact]
    public void ASecondFightsFramesAllocateNothingSlapsIncluded()
    {
        // From tournament 2 on the meter does not wait for a purchase; the first fight warms every path up.
        var preferences = new MemoryPreferences();
        preferences.SetInt("tournament", 2);
        var log = new QuietLog("isInternetAvailable", "configuration download");
        var clock = new SteppedClock();
        // Online: offline, the game probes again every 30 seconds, and a probe is work of its own.
        var world = QuietMainScene.Load(log, clock, preferences, seed: 3, online: true, analytics);
        var player = new Player(world);
        var progress = new PlayerProgressStore(preferences);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!log.SawAll)
        {
            // The probe's and the download's answers come from other threads, and are handled before the fights.
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), "the probe's or the download's answer never came");
            world.Step(0f);
            Thread.Sleep(1);
        }

        var frames = 0;
        for (; frames < 60 * 600 && !(progress.GetRound == 2 && player.IsAiming); frames++)
        {
            player.Play();
            clock.Advance(FrameSeconds);
            world.Step(FrameSeconds);
        }

        // A number's text is made the first time it shows (health and damage differ from fight to fight): made here.
        for (var n = -999; n <= 4999; n++)
        {
            NumberText.Of(n);
        }

        long allocated = 0;
        var slaps = 0;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            slaps += player.Play() ? 1 : 0;
            clock.Advance(FrameSeconds);
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Step(FrameSeconds);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.True(slaps >= 3, $"only {slaps} slaps in the measured frames (round {progress.GetRound} after {frames} frames)");
        Assert.Equal(0, log.Errors);
        Assert.Equal(0, allocated);
    }

    /// <summary>Stops the meter near its centre and presses what opens the next round; allocates nothing itself.</summary>
    private sealed class Player(World world)
    {
        // A lost round is not revived (the video would want closing once watched); the next round starts over.
        private static readonly string[] Buttons = ["HeadsButton", "CollectCoinButton", "CancelButton", "RestartButton", "Close"];

        private readonly List<SceneObject> buttons = new();
        private SlapForceView? meter;
        private int wait;

        public bool IsAiming => meter is { IsActiveAndEnabled: true };

        /// <summary>The input for the coming frame; true when it stops the meter.</summary>
        public bool Play()
        {
            if (meter is null)
            {
                meter = world.FindComponent<SlapForceView>();
                foreach (var name in Buttons)
                {
                    buttons.AddRange(world.Objects.Where(o => o.Name == name && o.GetComponent<Button>() is not null));
                }
            }

            if (--wait > 0)
            {
                return false;
            }

            if (IsAiming && meter!.GetForce() > 0.95f)
            {
                world.Input.TouchScreen();
                wait = 20;
                return true;
            }

            foreach (var o in buttons)
            {
                if (o.ActiveInHierarchy && o.GetComponent<Button>() is { Interactable: true })
                {
                    world.Input.Tap(o.GetComponent<UiElement>()!.ComputeRect().Centre);
                    wait = 20;
                    return false;
                }
            }

            return false;
        }
    }
}
