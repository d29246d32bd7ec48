namespace SlapDuel.Engine.Animation;

/// <summary>A named state of a controller, playing one clip. A non-looping clip without a way out holds its last frame.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = new();

    private readonly AnimatorController controller;

    internal AnimatorState(AnimatorController controller, string name, AnimationClip clip, int index)
    {
        this.controller = controller;
        Name = name;
        Clip = clip;
        Index = index;
        FullPathHash = Animator.StringToHash(AnimatorController.LayerName + "." + name);
    }

    public string Name { get; }

    /// <summary>The hash of the state's full path ("Base Layer." and its name), the same on every controller.</summary>
    public int FullPathHash { get; }

    public AnimationClip Clip { get; }

    /// <summary>
    /// When true (the default) whatever the clip does not animate returns to its default; when false it keeps the value
    /// the state before left it at, so a clip can move one part on top of a pose.
    /// </summary>
    public bool WriteDefaults { get; set; } = true;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    internal int Index { get; }

    /// <summary>Leaves for <paramref name="destination"/> once the normalized time reaches <paramref name="exitTime"/>.</summary>
    public AnimatorState AddExitTransition(string destination, float exitTime = 1f, float duration = 0.25f, params AnimatorCondition[] conditions)
    {
        controller.ThrowIfSealed();
        transitions.Add(new AnimatorTransition(destination, duration, exitTime, conditions));
        return this;
    }

    /// <summary>Leaves for <paramref name="destination"/> as soon as every condition holds.</summary>
    public AnimatorState AddTransition(string destination, float duration, params AnimatorCondition[] conditions)
    {
        controller.ThrowIfSealed();
        transitions.Add(new AnimatorTransition(destination, duration, null, conditions));
        return this;
    }

    public override string ToString() => Name;
}
