using SlapDuel.Logic.Tournament;

namespace SlapDuel.Game.Tests.Fakes;

/// <summary>The tossed coin; the test lands it with <see cref="Land"/>, or the step queue does.</summary>
public sealed class RecordingCoinAnimation : ICoinTossAnimation
{
    private readonly CallLog? log;
    private readonly StepQueue? steps;
    private readonly List<string> states = new();

    public RecordingCoinAnimation(CallLog? log = null, StepQueue? steps = null)
    {
        this.log = log;
        this.steps = steps;
    }

    public event Action? OnCoinAnimationEnded;

    public IReadOnlyList<string> States => states;

    public void PlayAnimation(string state)
    {
        states.Add(state);
        log?.Add($"coin.PlayAnimation({state})");
        steps?.Defer(Land);
    }

    public void Hide() => log?.Add("coin.Hide");

    /// <summary>The toss clip's end event.</summary>
    public void Land() => OnCoinAnimationEnded?.Invoke();
}
