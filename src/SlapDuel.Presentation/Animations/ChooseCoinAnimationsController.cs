using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Scenes;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Presentation.Animations;

/// <summary>The tossed coin: one state per toss result, each clip calling <see cref="CoinAnimationEnded"/> as the coin lands.</summary>
public sealed class ChooseCoinAnimationsController : Component, ICoinTossAnimation
{
    public const string EndEvent = "CoinAnimationEnded";

    private readonly Animator animator;

    public ChooseCoinAnimationsController(Animator animator)
    {
        this.animator = animator;
        animator.BindEvent(EndEvent, CoinAnimationEnded);
    }

    public event Action? OnCoinAnimationEnded;

    public void PlayAnimation(string state)
    {
        Owner.SetActive(true);
        animator.Play(state);
    }

    /// <summary>The clip's end event.</summary>
    public void CoinAnimationEnded() => OnCoinAnimationEnded?.Invoke();

    public void Hide() => Owner.SetActive(false);
}
