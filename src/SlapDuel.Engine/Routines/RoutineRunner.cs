using System.Collections;
using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Engine.Routines;

/// <summary>Steps every routine once per frame, after the components' updates.</summary>
public sealed class RoutineRunner
{
    // Frame deltas of 1/60 s add up to slightly less than a second in floating point.
    private const double TimeTolerance = 1e-6;

    private readonly List<Routine> routines = new();
    private readonly FrameClock clock;
    private readonly IDebugLog log;

    internal RoutineRunner(FrameClock clock, IDebugLog log)
    {
        this.clock = clock;
        this.log = log;
    }

    public int Count => routines.Count;

    /// <summary>
    /// Starts <paramref name="body"/> on <paramref name="host"/>. An ended routine of the same host passed as
    /// <paramref name="reuse"/> is run again instead of making a new one; any other (null, running, not yet let go
    /// of, another host's) is left alone and a new routine is made.
    /// </summary>
    public Routine Start(Component host, IEnumerator body, Routine? reuse = null)
    {
        var routine = reuse is { IsRunning: false, IsListed: false } && reuse.Host == host ? reuse.Rearm(body) : new Routine(host, body);
        if (!host.IsActiveAndEnabled)
        {
            log.Warning($"routine not started: {host.GetType().Name} on '{host.Owner.Name}' is inactive");
            routine.Stop();
            return routine;
        }

        routines.Add(routine);
        routine.IsListed = true;
        Step(routine);
        return routine;
    }

    public void StopAll(Component host)
    {
        foreach (var r in routines)
        {
            if (r.Host == host)
            {
                r.Stop();
            }
        }
    }

    internal void StopAllOn(SceneObject owner)
    {
        foreach (var r in routines)
        {
            if (!r.Host.IsDestroyed && r.Host.Owner == owner)
            {
                r.Stop();
            }
        }
    }

    internal void Tick()
    {
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.IsRunning && !r.Host.IsActiveAndEnabled)
            {
                r.Stop();
            }

            if (r.IsRunning && clock.FrameCount >= r.ResumeFrame && clock.Time + TimeTolerance >= r.ResumeAt)
            {
                Step(r);
            }
        }

        routines.RemoveAll(static r =>
        {
            r.IsListed = r.IsRunning;
            return !r.IsRunning;
        });
    }

    private void Step(Routine r)
    {
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e)
        {
            log.Error($"routine on '{r.Host.Owner.Name}' failed: {e}");
            more = false;
        }

        if (!more)
        {
            r.Stop();
            return;
        }

        // Never resumes within the frame that ran the step; a wait counts game time from now.
        r.ResumeFrame = clock.FrameCount + 1;
        r.ResumeAt = r.Body.Current is WaitForSeconds wait ? clock.Time + wait.Seconds : clock.Time;
    }
}
