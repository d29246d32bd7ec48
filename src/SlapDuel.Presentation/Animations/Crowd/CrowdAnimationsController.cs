using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Presentation.Animations.Crowd;

/// <summary>Keeps the crowd playing one of its states after another, each drawn at random, joined by short cross-fades.</summary>
public sealed class CrowdAnimationsController : Component
{
    public const string EndAnimationEvent = nameof(OnEndAnimation);

    private const float CrossFadeSeconds = 0.25f;

    private static readonly string[] States = ["10", "11", "13", "14", "18", "2", "6"];

    private readonly string[] crowdStates = States;
    private Animator? crowdAnimator;

    /// <summary>The states the crowd's state machine must hold, in draw order.</summary>
    public static IReadOnlyList<string> StateNames => States;

    public void OnEndAnimation() => PlayRandomCrowdAnimation();

    protected override void Awake()
    {
        crowdAnimator = Owner.GetComponent<Animator>();
        if (crowdAnimator is null)
        {
            World.Log.Error($"Crowd on '{Owner.Name}' has no state machine");
            return;
        }

        crowdAnimator.BindEvent(EndAnimationEvent, OnEndAnimation);
        PlayRandomCrowdAnimation();
    }

    private void PlayRandomCrowdAnimation() => CrossFadeTo(crowdStates[World.ViewRandom.Range(crowdStates.Length)]);

    private void CrossFadeTo(string stateName) => crowdAnimator?.CrossFade(stateName, CrossFadeSeconds);
}
