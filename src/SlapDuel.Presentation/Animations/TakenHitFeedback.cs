using SlapDuel.Engine.Animation;
using SlapDuel.Logic.Duel;

namespace SlapDuel.Presentation.Animations;

/// <summary>
/// What a slap the player takes does to the view: the camera jolts and the screen's edges flash red, each played by
/// its own state machine from the state named for the rating, when that machine has one (weak slaps have none).
/// </summary>
public sealed class TakenHitFeedback
{
    private readonly Animator jolt;
    private readonly Animator flash;

    public TakenHitFeedback(Animator jolt, Animator flash)
    {
        this.jolt = jolt;
        this.flash = flash;
    }

    public void Play(SlapPower rating)
    {
        var state = CameraAnimationsController.TakenHitState(rating);
        PlayIfAuthored(jolt, state);
        PlayIfAuthored(flash, state);
    }

    private static void PlayIfAuthored(Animator animator, string state)
    {
        if (animator.Controller.HasState(state))
        {
            animator.Play(state, 0f);
        }
    }
}
