using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.Storage;

namespace SlapDuel.Game.Tests.Scene;

public sealed class IdleMemoryTests : IDisposable
{
    private const float FrameSeconds = 1f / 60f;

    private readonly string analytics = Path.Combine(Path.GetTempPath(), "slapduel-idle-" + Guid.NewGuid().ToString("N") + ".jsonl");

    public void Dispose() => File.Delete(analytics);

    [Fact]
    public void AnHourOnTheCoinTossWithNoInputKeepsTheManagedHeapFlat()
    {
        // Offline, so the game probes the internet again every 30 seconds the whole hour, as it does on a machine
        // without a network.
        var clock = new SteppedClock();
        var log = new QuietLog();
        var world = QuietMainScene.Load(log, clock, new MemoryPreferences(), seed: 5, online: false, analytics);
        Run(world, clock, minutes: 1);
        var before = HeapAfterFullCollection();

        Run(world, clock, minutes: 60);
        var growth = HeapAfterFullCollection() - before;

        Assert.True(world.FindObject("ChooseCoinView") is { ActiveInHierarchy: true });
        Assert.Equal(0, log.Errors);

        // A frame that kept a single byte would add 216 KB; a few kilobytes come and go with the thread pool's state.
        Assert.True(growth < 64 * 1024, $"the managed heap grew by {growth} bytes over the hour");
    }

    private static void Run(World world, SteppedClock clock, int minutes)
    {
        for (var i = 0; i < minutes * 60 * 60; i++)
        {
            clock.Advance(FrameSeconds);
            world.Step(FrameSeconds);
            if (i % 1800 == 0)
            {
                // The probes' answers come from the thread pool; a moment for them to arrive keeps the run in step.
                Thread.Sleep(1);
            }
        }
    }

    private static long HeapAfterFullCollection()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
