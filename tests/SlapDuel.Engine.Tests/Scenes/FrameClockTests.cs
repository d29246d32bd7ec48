/*
 * Covers how the world turns real elapsed time into game time, and what pausing does to it. Each
 * step's delta is limited before it reaches the clock, and while paused the delta is zero, so
 * waits and tweens that live on game time hold their place. Pausing also reaches components
 * through a hook and listeners through an event.
 */
using System.Collections;
using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Routines;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.Tweening;

namespace SlapDuel.Engine.Tests.Scenes;

public class FrameClockTests
{
    private readonly List<string> calls = new();
    private readonly World world = new();

    /// <summary>
    /// The delta is kept between 0 and a third of a second, so 30 seconds or infinity count as one
    /// third. Negative values and NaN count as zero, and the frame is still counted.
    /// </summary>
    [Theory]
    [InlineData(0.016f, 0.016f)]
    [InlineData(1f / 3f, 1f / 3f)]
    [InlineData(0.5f, 1f / 3f)]
    [InlineData(30f, 1f / 3f)]
    [InlineData(float.PositiveInfinity, 1f / 3f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void TheFrameDeltaIsClampedSoAStallNeverJumpsTheGame(float realDelta, float expected)
    {
        world.Step(realDelta);

        Assert.Equal(expected, world.Time.Delta, 6);
        Assert.Equal(expected, world.Time.Time, 6);
        Assert.Equal(1, world.Time.FrameCount);
    }

    [Fact]
    public void WhilePausedNoGameTimePassesAndRoutinesAndTweensStandStill()
    {
        var host = world.CreateObject("Host").AddComponent(new Probe(calls, "Host"));
        host.StartRoutine(EveryFrame());
        host.StartRoutine(Wait(0.5f));
        var value = 0f;
        var tween = world.Tweens.Float(host.Owner, 0f, 1f, 1f, Ease.Linear, v => value = v);
        world.Step(0.25f);
        // One mark from the start and one from the step. By now the wait is half over and the
        // tween stands at 0.25.
        var framesBefore = calls.Count(c => c == "frame");

        world.SetPaused(true);
        // Thirty steps of 0.25 would be 7.5 seconds, enough to finish both the wait and the tween
        // if any of it leaked through.
        for (var i = 0; i < 30; i++)
        {
            world.Step(0.25f);
        }

        Assert.Equal(0f, world.Time.Delta);
        Assert.Equal(0.25, world.Time.Time, 6);
        Assert.Equal(framesBefore, calls.Count(c => c == "frame"));
        Assert.DoesNotContain("waited", calls);
        Assert.Equal(0.25f, value);
        Assert.True(tween.IsActive);

        world.SetPaused(false);
        world.Step(0.25f);
        // A single step after resuming brings the tween to 0.5 and completes the half-second wait,
        // so both continue from where they stood.
        Assert.Equal(0.5f, value);
        Assert.Contains("waited", calls);
        Assert.Equal(framesBefore + 1, calls.Count(c => c == "frame"));
    }

    [Fact]
    public void PauseAndResumeAreRaisedOncePerRealChange()
    {
        world.CreateObject("A").AddComponent(new Probe(calls, "A"));
        var hidden = world.CreateObject("B");
        hidden.AddComponent(new Probe(calls, "B"));
        // An inactive object must still be told about pause and resume.
        hidden.SetActive(false);
        var raised = new List<bool>();
        world.OnPauseChanged += raised.Add;
        calls.Clear();

        // The world starts unpaused, so this first call changes nothing and must raise nothing.
        world.SetPaused(false);
        world.SetPaused(true);
        world.SetPaused(true);
        world.SetPaused(false);
        world.SetPaused(false);

        Assert.Equal(new[] { "A.pause", "B.pause", "A.resume", "B.resume" }, calls);
        Assert.Equal(new[] { true, false }, raised);
    }

    [Fact]
    public void APauseHandlerMayDestroyObjects()
    {
        var victim = world.CreateObject("Victim");
        victim.AddComponent(new Probe(calls, "Victim"));
        var killer = world.CreateObject("Killer");
        killer.AddComponent(new PauseKiller(victim));
        world.CreateObject("Last").AddComponent(new Probe(calls, "Last"));

        world.SetPaused(true);

        Assert.True(victim.IsDestroyed);
        Assert.Contains("Last.pause", calls);
        // The log is checked too, so an error that was only logged while the hooks ran does not
        // pass unnoticed.
        Assert.Equal(0, ((RecordingLog)world.Log).ErrorCount);
    }

    private IEnumerator EveryFrame()
    {
        while (true)
        {
            calls.Add("frame");
            yield return null;
        }
    }

    private IEnumerator Wait(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        calls.Add("waited");
    }

    /// <summary>
    /// Destroys an earlier object and its own while the pause hook is still being passed along, so
    /// the pass must cope with objects vanishing behind and under it.
    /// </summary>
    private sealed class PauseKiller(SceneObject victim) : Component
    {
        protected internal override void OnApplicationPause(bool paused)
        {
            victim.Destroy();
            Owner.Destroy();
        }
    }
}
