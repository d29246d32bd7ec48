/*
 * Plays the force meter, with the arrow's place chosen by the test. Show starts the swing, Stop
 * ends it, and GetForce returns Force whether the arrow swings or not. Hide holds its callback
 * until FinishHide, run by the step queue or the test; the delay is logged but not waited for.
 */
using SlapDuel.Logic.Duel;

namespace SlapDuel.Game.Tests.Fakes;

/// <summary>The force meter: <see cref="Force"/> is where the arrow stands; it stays put once stopped.</summary>
public sealed class RecordingSlapForceView : ISlapForceView
{
    private readonly CallLog? log;
    private readonly StepQueue? steps;
    private Action? onHidden;

    public RecordingSlapForceView(CallLog? log = null, StepQueue? steps = null)
    {
        this.log = log;
        this.steps = steps;
    }

    /// <summary>
    /// Defaults to 1, so tests that do not set it still read a non-zero force.
    /// </summary>
    public float Force { get; set; } = 1f;

    public bool IsSwinging { get; private set; }

    public int ShowCount { get; private set; }

    public float Speed { get; private set; }

    public bool TutorialActive { get; private set; }

    public bool FoulShown { get; private set; }

    /// <summary>
    /// Says nothing about the swing: Hide leaves IsSwinging alone, and only Stop clears it.
    /// </summary>
    public bool IsHiding => onHidden is not null;

    public void Show(float speed)
    {
        ShowCount++;
        Speed = speed;
        IsSwinging = true;
        // A new swing drops the foul text of the last one, while TutorialActive keeps its value.
        FoulShown = false;
        log?.Add($"meter.Show({speed})");
    }

    public void SetTutorialActive(bool active)
    {
        TutorialActive = active;
        log?.Add($"meter.Tutorial({active})");
    }

    public void ShowUpgradeHint() => log?.Add("meter.UpgradeHint");

    public void Stop()
    {
        IsSwinging = false;
        log?.Add("meter.Stop");
    }

    public float GetForce() => Force;

    public void Hide(float delay, Action onHidden)
    {
        log?.Add($"meter.Hide({delay})");
        this.onHidden = onHidden;
        steps?.Defer(FinishHide);
    }

    public void ShowFoulText()
    {
        FoulShown = true;
        log?.Add("meter.Foul");
    }

    /// <summary>The end of the hide delay.</summary>
    public void FinishHide() => Pending.Fire(ref onHidden);
}
