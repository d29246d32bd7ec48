/*
 * Turns elapsed time into eased progress and hands it to a callback. TweenRunner calls Advance
 * once per tick until the tween finishes, is killed or finds its target destroyed. Once inactive,
 * a tween stays so.
 */
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Engine.Tweening;

/// <summary>A running value tween. It runs while its object is hidden and ends with its object's destruction.</summary>
public sealed class Tween
{
    private readonly Action<float> apply;
    private Action? onComplete;

    internal Tween(SceneObject? target, float duration, Ease ease, Action<float> apply, Action? onComplete)
    {
        Target = target;
        Duration = duration;
        Ease = ease;
        this.apply = apply;
        this.onComplete = onComplete;
    }

    public SceneObject? Target { get; }

    public float Duration { get; }

    public Ease Ease { get; }

    public float Elapsed { get; private set; }

    public bool IsActive { get; private set; } = true;

    /// <summary>Stops the tween where it is, without its completion callback.</summary>
    public void Kill()
    {
        IsActive = false;
        onComplete = null;
    }

    /// <summary>
    /// InOutSine maps 0.25 to about 0.146 and 0.5 to 0.5, slow at both ends.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        _ => t,
    };

    internal void Advance(float delta)
    {
        if (!IsActive)
        {
            return;
        }

        if (Target is { IsDestroyed: true })
        {
            Kill();
            return;
        }

        // A zero or negative duration finishes on the first advance without dividing. Otherwise
        // progress is capped: 0.6 elapsed of 0.5 gives 1, so the last apply gets the end value.
        Elapsed += delta;
        var t = Duration <= 0f ? 1f : MathF.Min(1f, Elapsed / Duration);
        apply(Evaluate(Ease, t));
        if (t < 1f)
        {
            return;
        }

        // State is cleared before the callback runs, so the callback sees a finished tween. If
        // apply killed the tween, nothing is left to invoke.
        IsActive = false;
        var done = onComplete;
        onComplete = null;
        done?.Invoke();
    }
}
