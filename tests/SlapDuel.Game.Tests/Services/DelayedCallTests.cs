/*
 * Checks when a delayed callback fires, by stepping a bare world with fixed frame times and noting
 * the frame number inside the callback.
 */
using SlapDuel.Engine.Scenes;
using SlapDuel.Services.Util;

namespace SlapDuel.Game.Tests.Services;

public sealed class DelayedCallTests
{
    private readonly World world = new();

    /// <summary>
    /// Frames last 0.25 s: a delay of 0.5 is reached on frame 2, and 0.6 on frame 3 at 0.75 s. Zero
    /// and negative delays still wait for frame 1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1)]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(0.6f, 3)]
    public void TheCallbackRunsOnceOnTheFirstFrameTheDelayHasPassed(float delay, int frame)
    {
        var host = world.CreateObject("Host").AddComponent(new Host());
        var ranAt = new List<int>();

        DelayedCall.RunAfter(host, delay, () => ranAt.Add((int)world.Time.FrameCount));
        Assert.Empty(ranAt);
        for (var i = 0; i < 6; i++)
        {
            world.Step(0.25f);
        }

        Assert.Equal(new[] { frame }, ranAt);
    }

    [Fact]
    public void NothingRunsWhenTheHostGoesAwayFirst()
    {
        var host = world.CreateObject("Host").AddComponent(new Host());
        var runs = 0;
        DelayedCall.RunAfter(host, 0.5f, () => runs++);

        // The two steps add up to about 0.67 s, past the 0.5 s delay, so a surviving callback
        // would have run.
        world.Destroy(host.Owner);
        world.Step(1f / 3f);
        world.Step(1f / 3f);

        Assert.Equal(0, runs);
    }

    private sealed class Host : Component
    {
    }
}
