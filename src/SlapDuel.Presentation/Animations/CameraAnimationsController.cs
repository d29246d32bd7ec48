using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Scenes;
using SlapDuel.Logic.Duel;
using SlapDuel.Presentation.Feedback;

namespace SlapDuel.Presentation.Animations;

/// <summary>
/// The fight camera, moved only by its own clips. The zoom clips report their end to one waiting callback, and two
/// clip events tell when the player's head leaves and re-enters the picture. Besides the turns' moves it follows a
/// knocked-out fighter down to the floor and lets a slap the player takes jolt the view.
/// </summary>
public sealed class CameraAnimationsController : Component, ICameraAnimations
{
    public const string IdleState = "Idle";
    public const string ZoomInState = "ZoomIn";
    public const string ZoomOutState = "ZoomOut";
    public const string KnockOutState = "KnockOut";
    public const string UserKnockOutState = "UserKnockOut";
    public const string WinParameter = "Win";
    public const string EndAnimationEvent = nameof(OnEndAnimation);
    public const string HeadVisibleEvent = nameof(UserHeadBecameVisible);
    public const string HeadInvisibleEvent = nameof(UserHeadBecameInvisible);

    private readonly Animator animator;
    private readonly CameraHitSettings cameraHitSettings;
    private static readonly string[] TakenHitStates = BuildTakenHitStates();

    private readonly SceneObject winConfetti;
    private readonly TakenHitFeedback takenHits;
    private readonly IDebugLog log;
    private Action? onEnd;

    public CameraAnimationsController(Animator animator, CameraHitSettings cameraHitSettings, SceneObject winConfetti, TakenHitFeedback takenHits, IDebugLog log)
    {
        this.animator = animator;
        this.cameraHitSettings = cameraHitSettings;
        this.winConfetti = winConfetti;
        this.takenHits = takenHits;
        this.log = log;
        animator.BindEvent(EndAnimationEvent, OnEndAnimation);
        animator.BindEvent(HeadVisibleEvent, UserHeadBecameVisible);
        animator.BindEvent(HeadInvisibleEvent, UserHeadBecameInvisible);
    }

    public event Action? OnUserHeadVisible;

    public event Action? OnUserHeadInvisible;

    public void SetDefaultState()
    {
        animator.Play(IdleState);
        winConfetti.SetActive(false);
        animator.SetBool(WinParameter, false);
    }

    public void PlayZoomInAnimation(Action? onEnd)
    {
        // Only a zoomed-out camera moves back in (or one held on the player knocked down, when a revive goes on with
        // the fight); otherwise the turn goes on with the camera where it is.
        var state = animator.CurrentState;
        if (!state.IsName(ZoomOutState) && !state.IsName(UserKnockOutState))
        {
            onEnd?.Invoke();
            return;
        }

        this.onEnd = onEnd;
        animator.Play(ZoomInState);
    }

    public void PlayZoomOutAnimation(Action? onEnd)
    {
        this.onEnd = onEnd;
        animator.Play(ZoomOutState);
    }

    public void PlayWinAnimation()
    {
        winConfetti.SetActive(true);
        animator.SetBool(WinParameter, true);
    }

    public void PlayHitAnimation(SlapPower rating)
    {
        if (!RatingRange.TryFind(cameraHitSettings.CameraHitForRanges, rating, out var record))
        {
            log.Error($"Camera hit settings have no record for {rating}; the slap lands without a camera hit");
            return;
        }

        animator.Play(record.AnimationName);
    }

    /// <summary>Follows the fighter knocked out down to the floor; the "Win" parameter still takes over from it.</summary>
    public void PlayKnockOutAnimation(bool userDown) => animator.Play(userDown ? UserKnockOutState : KnockOutState);

    public void PlayTakenHitAnimation(SlapPower rating) => takenHits.Play(rating);

    /// <summary>The name of the states that play a slap of <paramref name="rating"/> taken by the player.</summary>
    public static string TakenHitState(SlapPower rating) => TakenHitStates[(int)rating];

    // The clips' events. The slot is emptied before its callback runs, so a callback that zooms again keeps its own.
    public void OnEndAnimation()
    {
        var callback = onEnd;
        onEnd = null;
        callback?.Invoke();
    }

    public void UserHeadBecameVisible() => OnUserHeadVisible?.Invoke();

    public void UserHeadBecameInvisible() => OnUserHeadInvisible?.Invoke();

    private static string[] BuildTakenHitStates()
    {
        var ratings = Enum.GetValues<SlapPower>();
        var names = new string[ratings.Length];
        foreach (var rating in ratings)
        {
            names[(int)rating] = "Taken" + rating;
        }

        return names;
    }
}
