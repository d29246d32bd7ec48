/*
 * Pins down when routines advance, when they end and when their handles are reused. Most tests
 * start a routine on a Probe host, step the world by hand and read the shared call list, where
 * host hooks and routine marks are interleaved in the order they happened. Steps builds simple
 * bodies from marks and yielded values. The allocation test uses its own silent host and a
 * restartable body instead.
 */
using System.Collections;
using SlapDuel.Engine.Routines;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Engine.Tests.Routines;

public class RoutineTests
{
    private readonly List<string> calls = new();
    private readonly World world = new();
    private readonly Probe host;

    public RoutineTests()
    {
        host = world.CreateObject("Host").AddComponent(new Probe(calls, "Host"));
        // One step takes the host through its start and first update, so after the clear each test
        // sees only its own entries.
        world.Step(0f);
        calls.Clear();
    }

    [Fact]
    public void TheFirstStepRunsAtOnceAndANullYieldResumesOnTheNextFrame()
    {
        var routine = host.StartRoutine(Steps("one", null, "two", null, "three"));

        // The body has already run up to its first yield inside StartRoutine, before any frame.
        Assert.Equal(new[] { "one" }, calls);
        world.Step(0f);
        // Routines resume after the updates of the same frame, hence the host's update before the
        // second mark.
        Assert.Equal(new[] { "one", "Host.update", "two" }, calls);
        world.Step(0f);
        Assert.Equal("three", calls[^1]);
        Assert.False(routine.IsRunning);
    }

    /// <summary>
    /// A wait of zero or less still costs one frame. In the last row a delta of 1 is clamped to a
    /// third of a second, so a one-second wait takes three frames, not one.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 60)]
    [InlineData(0.1f, 0.5f, 5)]
    [InlineData(0.1f, 0f, 1)]
    [InlineData(0.1f, -2f, 1)]
    [InlineData(1f, 1f, 3)]
    public void AWaitCountsGameSecondsOfClampedFrames(float frameDelta, float wait, int framesUntilResumed)
    {
        host.StartRoutine(Steps("before", new WaitForSeconds(wait), "after"));

        var frames = 0;
        // The limit of 1000 turns a wait that never ends into a failed count instead of a hanging
        // test.
        while (!calls.Contains("after") && frames < 1000)
        {
            world.Step(frameDelta);
            frames++;
        }

        Assert.Equal(framesUntilResumed, frames);
    }

    [Theory]
    [InlineData("deactivate host")]
    [InlineData("deactivate parent")]
    [InlineData("destroy host")]
    [InlineData("destroy parent")]
    [InlineData("stop")]
    [InlineData("stop all")]
    public void ARoutineEndsWithItsHostAndStaysEndedWhenTheHostComesBack(string how)
    {
        var parent = world.CreateObject("Parent");
        var child = world.CreateObject("Child", parent).AddComponent(new Probe(calls, "Child"));
        var routine = child.StartRoutine(Steps("one", null, "two"));

        // The deactivating cases switch the object straight back on, so the checks below show that
        // a routine ended by deactivation does not resume with its host.
        switch (how)
        {
            case "deactivate host": child.Owner.SetActive(false); child.Owner.SetActive(true); break;
            case "deactivate parent": parent.SetActive(false); parent.SetActive(true); break;
            case "destroy host": child.Owner.Destroy(); break;
            case "destroy parent": parent.Destroy(); break;
            case "stop": child.StopRoutine(routine); break;
            case "stop all": child.StopAllRoutines(); break;
        }

        for (var i = 0; i < 5; i++)
        {
            world.Step(0.1f);
        }

        Assert.False(routine.IsRunning);
        Assert.DoesNotContain("two", calls);
        // Ended routines must also leave the world's list, not merely stop advancing.
        Assert.Equal(0, world.Routines.Count);
    }

    [Fact]
    public void AStepThatDeactivatesItsOwnHostRunsToItsEnd()
    {
        host.StartRoutine(DeactivateOwnHost());
        world.Step(0.1f);
        host.Owner.SetActive(true);
        world.Step(0.1f);
        world.Step(0.1f);

        // The routine keeps running past the disable to its next yield, which is why the second
        // mark follows Host.disable. It is then dropped, so the two updates after re-enabling
        // bring no further mark.
        Assert.Equal(new[] { "Host.update", "before", "Host.disable", "after", "Host.enable", "Host.update", "Host.update" }, calls);
    }

    [Fact]
    public void ARoutineCannotStartOnAnInactiveHost()
    {
        host.Owner.SetActive(false);

        // Starting on an inactive host still returns a handle, already ended, and not even the
        // first step runs.
        var routine = host.StartRoutine(Steps("one"));

        Assert.False(routine.IsRunning);
        Assert.DoesNotContain("one", calls);
    }

    /// <summary>
    /// A handle may be reused only once its routine has ended by itself on the same host. A routine
    /// stopped with no frame in between does not qualify, and one that is still running must carry
    /// on undisturbed beside the new one.
    /// </summary>
    [Theory]
    [InlineData("ended", true)]
    [InlineData("still running", false)]
    [InlineData("stopped this frame", false)]
    [InlineData("another host's", false)]
    public void OnlyAnEndedRoutineOfTheSameHostIsRunAgainOnItsHandle(string earlier, bool reused)
    {
        var other = world.CreateObject("Other").AddComponent(new Probe(calls, "Other"));
        var first = (earlier == "another host's" ? other : host).StartRoutine(Steps("first", null, "first again"));
        switch (earlier)
        {
            // The step lets the body pass its single yield and finish before the handle is offered
            // again.
            case "ended": world.Step(0f); break;
            case "stopped this frame": first.Stop(); break;
        }

        var second = host.StartRoutine(Steps("second", null, "second again"), first);
        world.Step(0f);
        world.Step(0f);

        Assert.Equal(reused, ReferenceEquals(first, second));
        // Only the stopped routine loses its second mark. In the other cases it came either before
        // the second start or in the steps after it.
        Assert.Equal(earlier != "stopped this frame", calls.Contains("first again"));
        Assert.Contains("second again", calls);
        Assert.False(second.IsRunning);
        Assert.Equal(0, world.Routines.Count);
    }

    [Fact]
    public void ARoutineRunAgainOnItsHandleAllocatesNothing()
    {
        // The recording host would allocate its own notes.
        host.Owner.SetActive(false);
        var quiet = world.CreateObject("Quiet").AddComponent(new Quiet());
        var body = new WaitThenCount(new WaitForSeconds(0.25f));
        var routine = quiet.StartRoutine(body.Restart());
        // A step of 0.3 outlasts the 0.25 wait, so each run finishes within one frame. Two runs
        // come before the measurement, so one-time allocations are not counted.
        world.Step(0.3f);
        routine = quiet.StartRoutine(body.Restart(), routine);
        world.Step(0.3f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            routine = quiet.StartRoutine(body.Restart(), routine);
            world.Step(0.3f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two warm-up runs plus ten measured ones. The count proves the bodies really ran, since a
        // routine that did nothing would also allocate nothing.
        Assert.Equal(12, body.Runs);
    }

    /// <summary>
    /// Strings are recorded at once without yielding and anything else, null included, is yielded.
    /// Marks with no value between them therefore run in the same step.
    /// </summary>
    private IEnumerator Steps(params object?[] steps)
    {
        foreach (var s in steps)
        {
            if (s is string mark)
            {
                calls.Add(mark);
            }
            else
            {
                yield return s;
            }
        }
    }

    private IEnumerator DeactivateOwnHost()
    {
        yield return null;
        calls.Add("before");
        host.Owner.SetActive(false);
        calls.Add("after");
        yield return null;
        calls.Add("never");
    }

    /// <summary>A routine body that starts over when restarted, as a cached routine's body does.</summary>
    private sealed class WaitThenCount(WaitForSeconds wait) : IEnumerator
    {
        /// <summary>
        /// 0 before the first move, 1 while waiting, 2 once finished.
        /// </summary>
        private int step;

        public int Runs { get; private set; }

        public object? Current => step == 1 ? wait : null;

        /// <summary>
        /// Rewinds and returns the same object, so a new run needs no new enumerator.
        /// </summary>
        public WaitThenCount Restart()
        {
            step = 0;
            return this;
        }

        /// <summary>
        /// The first call returns true to hand over the wait; the second counts the run and returns
        /// false to end it.
        /// </summary>
        public bool MoveNext()
        {
            step++;
            if (step == 2)
            {
                Runs++;
            }

            return step == 1;
        }

        public void Reset() => step = 0;
    }

    private sealed class Quiet : Component
    {
    }
}
