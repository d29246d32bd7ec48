using System.Numerics;
using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Logic.Duel;

/// <summary>One character body: plays named states and holds the one-shot callbacks its clips fire.</summary>
public interface ICharacterAnimations
{
    event Action OnDestroyed;

    /// <summary>The body's state machine.</summary>
    Animator Animator { get; }

    /// <summary>The body's world position.</summary>
    Vector3 Position { get; }

    /// <summary>The body's world rotation.</summary>
    Quaternion Rotation { get; }

    /// <summary>The palette the body is dressed in.</summary>
    Material Material { get; }

    /// <summary>Pending contact callback of a slap clip.</summary>
    Action? OnSlapReachedFace { get; }

    /// <summary>Pending end callback of a slap, hit or knock-out clip.</summary>
    Action? OnAnimationEnded { get; }

    /// <summary>Pending callback of a win clip.</summary>
    Action? OnWinAnimationShown { get; }

    void Show();

    void Hide();

    void DestroyController();

    void SetPosition(Vector3 position);

    void SetRotation(Quaternion rotation);

    void SetMaterial(Material material);

    /// <summary>Continues <paramref name="other"/>'s state at its point in time and takes over its pending callbacks.</summary>
    void SetStateFrom(ICharacterAnimations other);

    void PlayIdleAnimation();

    void PlayAnimation(string stateName, Action? onEnded);

    void PlaySlapAnimation(string stateName, Action? onReachedFace, Action? onEnded);

    void PlayWinAnimation(string stateName, Action? onShown);

    void ResetCallbacks();
}
