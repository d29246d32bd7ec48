namespace SlapDuel.Logic.Tournament;

/// <summary>The revive offer with its countdown; <see cref="OnCancel"/> is raised for give-up and for the countdown's end.</summary>
public interface IContinueView
{
    event Action OnContinue;

    event Action OnCancel;

    void Show(float timerSeconds, float cancelDelaySeconds);

    void Hide();
}
