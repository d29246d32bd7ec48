/*
 * Keeps just the placement, material, visibility and destruction of a body in memory, so code that
 * swaps bodies can be checked without a scene. Clips do nothing here, and their callbacks are
 * dropped without being called.
 */
using System.Numerics;
using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Scenes;
using SlapDuel.Logic.Duel;

namespace SlapDuel.Game.Tests.Fakes;

/// <summary>A character body made from a template; remembers the template's name and whether it was hidden or destroyed.</summary>
public sealed class FakeCharacter : ICharacterAnimations
{
    public FakeCharacter(string templateName)
    {
        TemplateName = templateName;
    }

    public event Action? OnDestroyed;

    public string TemplateName { get; }

    public bool IsHidden { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Throws, so a test that reaches for the state machine stops at once instead of going on with
    /// an empty one.
    /// </summary>
    public Animator Animator => throw new NotSupportedException("a fake body has no state machine");

    public Vector3 Position { get; private set; }

    public Quaternion Rotation { get; private set; } = Quaternion.Identity;

    public Material Material { get; private set; } = new("Fake");

    /// <summary>
    /// The callback slots stay null even after a play call, because the play methods store nothing.
    /// </summary>
    public Action? OnSlapReachedFace => null;

    public Action? OnAnimationEnded => null;

    public Action? OnWinAnimationShown => null;

    public void Show() => IsHidden = false;

    public void Hide() => IsHidden = true;

    public void DestroyController()
    {
        // The flag is set before the event, so a listener already sees the body as destroyed. A
        // second call raises the event again.
        IsDestroyed = true;
        OnDestroyed?.Invoke();
    }

    public void SetPosition(Vector3 position) => Position = position;

    public void SetRotation(Quaternion rotation) => Rotation = rotation;

    public void SetMaterial(Material material) => Material = material;

    /// <summary>
    /// Copies nothing from the other body; placement and material change only through their own
    /// setters.
    /// </summary>
    public void SetStateFrom(ICharacterAnimations other)
    {
    }

    public void PlayIdleAnimation()
    {
    }

    public void PlayAnimation(string stateName, Action? onEnded)
    {
    }

    public void PlaySlapAnimation(string stateName, Action? onReachedFace, Action? onEnded)
    {
    }

    public void PlayWinAnimation(string stateName, Action? onShown)
    {
    }

    public void ResetCallbacks()
    {
    }
}
