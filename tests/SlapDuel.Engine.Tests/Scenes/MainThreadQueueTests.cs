/*
 * Checks the queue through which other threads hand work to the game's thread. Posting only stores
 * a callback; the next Step runs it before starts and updates. A callback that throws is logged
 * and does not stop the callbacks or hooks after it.
 */
using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Engine.Tests.Scenes;

public class MainThreadQueueTests
{
    private readonly List<string> calls = new();
    private readonly World world = new();

    [Fact]
    public void WorkPostedFromAnotherThreadRunsAtTheStartOfTheNextFrameOutsideTheUpdates()
    {
        world.CreateObject("A").AddComponent(new Probe(calls, "A"));
        world.Step(0f);
        calls.Clear();
        var poster = new Thread(() => world.MainThread.Post(() =>
        {
            calls.Add("posted");
            // Work posted from inside a callback waits for the following frame, so a callback that
            // keeps reposting itself cannot hold up the current one.
            world.MainThread.Post(() => calls.Add("posted again"));
        }));
        poster.Start();
        // Waiting for the thread guarantees that the post has been made before the frame runs.
        poster.Join();

        Assert.Empty(calls);
        world.Step(0f);
        Assert.Equal(new[] { "posted", "A.update" }, calls);
        world.Step(0f);
        Assert.Equal(new[] { "posted", "A.update", "posted again", "A.update" }, calls);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheFrameGoesOn()
    {
        world.CreateObject("A").AddComponent(new Probe(calls, "A"));
        world.MainThread.Post(() => throw new InvalidOperationException("boom"));
        world.MainThread.Post(() => calls.Add("next"));

        world.Step(0f);

        // The object has not been stepped before, so its start shows up here, after the posted
        // work.
        Assert.Equal(new[] { "A.awake", "A.enable", "next", "A.start", "A.update" }, calls);
        Assert.True(((RecordingLog)world.Log).Contains("boom"));
    }
}
