/*
 * Plays the revive offer: Show records its timings and counts the call, Hide clears the flag, and
 * the test gives the player's answer through Continue or Cancel. No timer runs here, so the
 * countdown values are only recorded.
 */
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Game.Tests.Fakes;

/// <summary>The revive offer; the test presses continue or cancel (the countdown's end raises cancel too).</summary>
public sealed class RecordingContinueView : IContinueView
{
    private readonly CallLog? log;

    public RecordingContinueView(CallLog? log = null)
    {
        this.log = log;
    }

    public event Action? OnContinue;

    public event Action? OnCancel;

    public bool IsShown { get; private set; }

    public int ShowCount { get; private set; }

    public (float Timer, float CancelDelay)? LastShow { get; private set; }

    /// <summary>
    /// True while either event has a subscriber, so a test that expects false checks that both were
    /// unsubscribed.
    /// </summary>
    public bool HasListeners => OnContinue is not null || OnCancel is not null;

    public void Show(float timerSeconds, float cancelDelaySeconds)
    {
        IsShown = true;
        ShowCount++;
        LastShow = (timerSeconds, cancelDelaySeconds);
        log?.Add($"continueView.Show({timerSeconds}, {cancelDelaySeconds})");
    }

    public void Hide()
    {
        IsShown = false;
        log?.Add("continueView.Hide");
    }

    public void Continue() => OnContinue?.Invoke();

    public void Cancel() => OnCancel?.Invoke();
}
