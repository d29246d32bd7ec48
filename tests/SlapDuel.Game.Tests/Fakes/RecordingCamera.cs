/*
 * Logs the camera calls of a fight and models only whether the view is zoomed out, which decides
 * if a zoom-in has anything to wait for. Pending zooms are ended by the test, or by the step queue
 * when one is given.
 */
using SlapDuel.Logic.Duel;

namespace SlapDuel.Game.Tests.Fakes;

/// <summary>
/// The fight camera with its one end-callback slot: a zoom-in from anywhere but zoomed out runs its callback at once;
/// every other zoom waits for <see cref="EndClip"/>.
/// </summary>
public sealed class RecordingCamera : ICameraAnimations
{
    private readonly CallLog? log;
    private readonly StepQueue? steps;
    private readonly List<SlapPower> hits = new();
    private readonly List<SlapPower> takenHits = new();
    private Action? onEnd;

    public RecordingCamera(CallLog? log = null, StepQueue? steps = null)
    {
        this.log = log;
        this.steps = steps;
    }

    public bool IsZoomedOut { get; private set; }

    public IReadOnlyList<SlapPower> Hits => hits;

    public IReadOnlyList<SlapPower> TakenHits => takenHits;

    public bool HasPendingEnd => onEnd is not null;

    /// <summary>
    /// Resets the zoom but leaves a pending callback in its slot, so EndClip can still fire it.
    /// </summary>
    public void SetDefaultState()
    {
        IsZoomedOut = false;
        log?.Add("camera.SetDefaultState");
    }

    public void PlayZoomInAnimation(Action? onEnd)
    {
        log?.Add("camera.ZoomIn");
        // After one zoom-out, the first zoom-in waits for EndClip. A second one finds the flag
        // already cleared and calls back at once, leaving the first callback pending.
        if (!IsZoomedOut)
        {
            onEnd?.Invoke();
            return;
        }

        // The flag changes when the zoom starts, not when its clip ends.
        IsZoomedOut = false;
        this.onEnd = onEnd;
        steps?.Defer(EndClip);
    }

    public void PlayZoomOutAnimation(Action? onEnd)
    {
        log?.Add("camera.ZoomOut");
        IsZoomedOut = true;
        // A zoom started while another is pending replaces its callback, which then never runs.
        this.onEnd = onEnd;
        steps?.Defer(EndClip);
    }

    public void PlayWinAnimation() => log?.Add("camera.Win");

    public void PlayHitAnimation(SlapPower rating)
    {
        hits.Add(rating);
        log?.Add($"camera.Hit({rating})");
    }

    /// <summary>
    /// Knock-outs are noted in the log alone, so a test that checks them has to pass one in.
    /// </summary>
    public void PlayKnockOutAnimation(bool userDown) => log?.Add(userDown ? "camera.UserKnockOut" : "camera.KnockOut");

    public void PlayTakenHitAnimation(SlapPower rating)
    {
        takenHits.Add(rating);
        log?.Add($"camera.TakenHit({rating})");
    }

    /// <summary>The zoom clip's end event.</summary>
    public void EndClip() => Pending.Fire(ref onEnd);
}
