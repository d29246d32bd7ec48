using System.Collections;
using SlapDuel.Engine.Routines;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.Tweening;
using SlapDuel.Engine.UI;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Presentation.UI;

/// <summary>
/// The revive offer: a radial countdown whose end gives up, and a give-up button shown after a delay. Each offer owns
/// its countdown: hiding the offer, or making a new one, ends the one before, so an old countdown can never give up
/// a later offer.
/// </summary>
public sealed class ContinueView : Component, IContinueView
{
    private readonly UiImage timer;
    private readonly SceneObject cancelButton;
    private readonly Action<float> setFill;
    private readonly Action cancel;
    private Tween? countdown;

    public ContinueView(UiImage timer, SceneObject cancelButton)
    {
        this.timer = timer;
        this.cancelButton = cancelButton;
        setFill = f => this.timer.FillAmount = f;
        cancel = Cancel;
    }

    public event Action? OnContinue;

    public event Action? OnCancel;

    public void Show(float timerSeconds, float cancelDelaySeconds)
    {
        Owner.SetActive(true);
        cancelButton.SetActive(false);
        StartRoutine(ShowCancelButtonAfter(cancelDelaySeconds));
        timer.FillAmount = 1f;
        countdown?.Kill();
        countdown = World.Tweens.Float(Owner, timer.FillAmount, 0f, timerSeconds, Ease.Linear, setFill, cancel);
    }

    /// <summary>Bound to the continue button.</summary>
    public void Continue() => OnContinue?.Invoke();

    /// <summary>Bound to the give-up button; also the end of the countdown.</summary>
    public void Cancel() => OnCancel?.Invoke();

    public void Hide()
    {
        countdown?.Kill();
        countdown = null;
        Owner.SetActive(false);
    }

    private IEnumerator ShowCancelButtonAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        cancelButton.SetActive(true);
    }
}
