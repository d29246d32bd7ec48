using System.Numerics;
using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Scenes;
using SlapDuel.Logic.Duel;

namespace SlapDuel.Presentation.Animations;

/// <summary>
/// The root of one character body. Plays its states with a short cross-fade and keeps the three one-shot callbacks
/// that its clips' events run: the slap's contact, the end of a clip, the win pose shown.
/// </summary>
public sealed class CharacterAnimationsController : Component, ICharacterAnimations
{
    public const string IdleState = "Idle";
    public const string SlapReachedFaceEvent = nameof(SlapReachedFace);
    public const string EndAnimationEvent = nameof(OnEndAnimation);
    public const string WinAnimationShownEvent = nameof(WinAnimationShown);

    private const float CrossFadeSeconds = 0.1f;

    private readonly Animator animator;
    private readonly MeshRenderer meshRenderer;
    private List<MeshRenderer>? dressed;

    /// <param name="animator">The body's state machine, on the body's root object.</param>
    /// <param name="meshRenderer">The renderer whose material is the body's look; every part that wears it is re-dressed with it.</param>
    public CharacterAnimationsController(Animator animator, MeshRenderer meshRenderer)
    {
        if (meshRenderer.Material is null)
        {
            throw new ArgumentException("a body's renderer must wear a material", nameof(meshRenderer));
        }

        this.animator = animator;
        this.meshRenderer = meshRenderer;
        animator.BindEvent(SlapReachedFaceEvent, SlapReachedFace);
        animator.BindEvent(EndAnimationEvent, OnEndAnimation);
        animator.BindEvent(WinAnimationShownEvent, WinAnimationShown);
    }

    public event Action? OnDestroyed;

    public Animator Animator => animator;

    public Vector3 Position => Owner.Position;

    public Quaternion Rotation => Owner.Rotation;

    public Material Material => meshRenderer.Material!;

    public Action? OnSlapReachedFace { get; private set; }

    public Action? OnAnimationEnded { get; private set; }

    public Action? OnWinAnimationShown { get; private set; }

    public void Show() => Owner.SetActive(true);

    public void Hide()
    {
        animator.ResetToDefault();
        Owner.SetActive(false);
    }

    public void DestroyController()
    {
        Owner.Destroy();
        OnDestroyed?.Invoke();
    }

    public void SetPosition(Vector3 position) => Owner.Position = position;

    public void SetRotation(Quaternion rotation) => Owner.Rotation = rotation;

    public void SetMaterial(Material material)
    {
        if (dressed is null)
        {
            dressed = new List<MeshRenderer>();
            var all = new List<MeshRenderer>();
            Owner.GetComponentsInChildren(all);
            foreach (var r in all)
            {
                if (r.Material == meshRenderer.Material)
                {
                    dressed.Add(r);
                }
            }
        }

        foreach (var r in dressed)
        {
            r.Material = material;
        }
    }

    public void SetStateFrom(ICharacterAnimations other)
    {
        // The other machine reports the state it is fading to as current, so a body taken over mid-fade goes on
        // with the clip that was asked for (a win swapped in during the fade still reaches its win event).
        var state = other.Animator.CurrentState;
        animator.Play(state.FullPathHash, state.NormalizedTime);
        OnSlapReachedFace = other.OnSlapReachedFace;
        OnAnimationEnded = other.OnAnimationEnded;
        OnWinAnimationShown = other.OnWinAnimationShown;
    }

    public void PlayIdleAnimation() => animator.Play(IdleState);

    public void PlayAnimation(string stateName, Action? onEnded)
    {
        OnAnimationEnded = onEnded;
        animator.CrossFade(stateName, CrossFadeSeconds);
    }

    public void PlaySlapAnimation(string stateName, Action? onReachedFace, Action? onEnded)
    {
        OnSlapReachedFace = onReachedFace;
        OnAnimationEnded = onEnded;
        animator.CrossFade(stateName, CrossFadeSeconds);
    }

    public void PlayWinAnimation(string stateName, Action? onShown)
    {
        OnWinAnimationShown = onShown;
        animator.CrossFade(stateName, CrossFadeSeconds);
    }

    public void ResetCallbacks()
    {
        OnSlapReachedFace = null;
        OnAnimationEnded = null;
        OnWinAnimationShown = null;
    }

    // The clips' events. Each slot is emptied before its callback runs, so a callback that arms the same slot again
    // keeps what it armed.
    public void SlapReachedFace()
    {
        var callback = OnSlapReachedFace;
        OnSlapReachedFace = null;
        callback?.Invoke();
    }

    public void OnEndAnimation()
    {
        var callback = OnAnimationEnded;
        OnAnimationEnded = null;
        callback?.Invoke();
    }

    public void WinAnimationShown()
    {
        var callback = OnWinAnimationShown;
        OnWinAnimationShown = null;
        callback?.Invoke();
    }
}
