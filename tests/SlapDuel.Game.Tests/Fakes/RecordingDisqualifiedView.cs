/*
 * Plays the disqualification banner: Show counts the call and holds the callback, which EndClip
 * hands to Pending.Fire when the step queue or the test runs it.
 */
using SlapDuel.Logic.Duel;

namespace SlapDuel.Game.Tests.Fakes;

public sealed class RecordingDisqualifiedView : IDisqualifiedView
{
    private readonly CallLog? log;
    private readonly StepQueue? steps;
    private Action? onEnd;

    public RecordingDisqualifiedView(CallLog? log = null, StepQueue? steps = null)
    {
        this.log = log;
        this.steps = steps;
    }

    public int ShowCount { get; private set; }

    /// <summary>
    /// Read from the held callback, so there is no second flag to keep in step.
    /// </summary>
    public bool IsShowing => onEnd is not null;

    public void Show(Action onEnd)
    {
        this.onEnd = onEnd;
        ShowCount++;
        log?.Add("banner.Show");
        steps?.Defer(EndClip);
    }

    /// <summary>The banner clip's end event.</summary>
    public void EndClip() => Pending.Fire(ref onEnd);
}
