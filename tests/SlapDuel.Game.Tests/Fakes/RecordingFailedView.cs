/*
 * Records what the defeat screen was told: visibility, round and round state, each also logged
 * when a log is given. Restart raises OnRestart in place of a button press and leaves the view
 * shown.
 */
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Game.Tests.Fakes;

public sealed class RecordingFailedView : IFailedView
{
    private readonly CallLog? log;

    public RecordingFailedView(CallLog? log = null)
    {
        this.log = log;
    }

    public event Action? OnRestart;

    public bool IsShown { get; private set; }

    public int Round { get; private set; }

    /// <summary>
    /// Null until SetCurrentRoundState is first called.
    /// </summary>
    public RoundState? State { get; private set; }

    public void Show()
    {
        IsShown = true;
        log?.Add("failedView.Show");
    }

    public void SetCurrentRoundState(int round, RoundState state)
    {
        Round = round;
        State = state;
        log?.Add($"failedView.SetCurrentRoundState({round}, {state})");
    }

    public void Hide()
    {
        IsShown = false;
        log?.Add("failedView.Hide");
    }

    public void Restart() => OnRestart?.Invoke();
}
