/*
 * Plays the win screen: it records round, state and coins, and Collect and Double raise the button
 * event. Closing has two halves: Hide stores the callback, and EndHide, run by the step queue or
 * the test, lowers IsShown and then hands the callback to Pending.Fire.
 */
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Game.Tests.Fakes;

/// <summary>The win screen: records what it shows; the test presses its buttons and ends its delayed hide.</summary>
public sealed class RecordingWinView : IWinView
{
    private readonly CallLog? log;
    private readonly StepQueue? steps;
    private Action? onHidden;

    public RecordingWinView(CallLog? log = null, StepQueue? steps = null)
    {
        this.log = log;
        this.steps = steps;
    }

    public event Action<bool>? OnCollectCoins;

    public bool IsShown { get; private set; }

    public int Round { get; private set; }

    public RoundState? State { get; private set; }

    public int Coins { get; private set; }

    public bool DoubleRewardHidden { get; private set; }

    public int HideCount { get; private set; }

    /// <summary>Between <see cref="Hide"/> and the end of the close.</summary>
    public bool IsHiding => onHidden is not null;

    public void Show()
    {
        IsShown = true;
        // Each showing offers the double reward again, so HideDoubleReward has to come after Show
        // to last.
        DoubleRewardHidden = false;
        log?.Add("winView.Show");
    }

    public void SetCurrentRoundState(int round, RoundState state)
    {
        Round = round;
        State = state;
        log?.Add($"winView.SetCurrentRoundState({round}, {state})");
    }

    public void SetCoins(int amount)
    {
        Coins = amount;
        log?.Add($"winView.SetCoins({amount})");
    }

    public void HideDoubleReward()
    {
        DoubleRewardHidden = true;
        log?.Add("winView.HideDoubleReward");
    }

    public void Hide(Action? onHidden)
    {
        // IsShown is left true, so between the two halves of the close the view is both shown and
        // hiding.
        HideCount++;
        this.onHidden = onHidden;
        log?.Add("winView.Hide");
        steps?.Defer(EndHide);
    }

    /// <summary>
    /// The argument is false for the plain reward and true, from Double, for the doubled one.
    /// </summary>
    public void Collect() => OnCollectCoins?.Invoke(false);

    public void Double() => OnCollectCoins?.Invoke(true);

    /// <summary>The end of the 1.3-second close.</summary>
    public void EndHide()
    {
        // Lowered before the callback, so if that callback shows the view again, the flag it sets
        // is not overwritten.
        IsShown = false;
        Pending.Fire(ref onHidden);
    }
}
