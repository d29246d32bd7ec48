/*
 * Owns the list of running tweens and advances them by each tick's delta. The typed starters wrap
 * a setter in an interpolation from 0 to 1 and pass through Add. Killing only marks a tween; Tick
 * drops inactive ones after its loop, so callbacks may start or kill tweens while it runs.
 */
using System.Numerics;
using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Engine.Tweening;

/// <summary>Runs tweens on game time, after the routines of each frame.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> tweens = new();
    private readonly IDebugLog log;

    internal TweenRunner(IDebugLog log)
    {
        this.log = log;
    }

    /// <summary>
    /// Includes tweens killed since the last sweep, until Tick removes them.
    /// </summary>
    public int Count => tweens.Count;

    /// <summary>Tweens a float from <paramref name="from"/> to <paramref name="to"/>; the setter gets each value.</summary>
    public Tween Float(SceneObject? target, float from, float to, float duration, Ease ease, Action<float> set, Action? onComplete = null) =>
        Add(new Tween(target, duration, ease, t => set(from + ((to - from) * t)), onComplete));

    public Tween Vector(SceneObject? target, Vector3 from, Vector3 to, float duration, Ease ease, Action<Vector3> set, Action? onComplete = null) =>
        Add(new Tween(target, duration, ease, t => set(Vector3.Lerp(from, to, t)), onComplete));

    public Tween Colour(SceneObject? target, Colour from, Colour to, float duration, Ease ease, Action<Colour> set, Action? onComplete = null) =>
        Add(new Tween(target, duration, ease, t => set(Math.Colour.Lerp(from, to, t)), onComplete));

    /// <summary>Tweens an object's local position from where it is now.</summary>
    public Tween LocalPosition(SceneObject target, Vector3 to, float duration, Ease ease, Action? onComplete = null) =>
        Vector(target, target.LocalPosition, to, duration, ease, v => target.LocalPosition = v, onComplete);

    /// <summary>Tweens an object's local scale from what it is now.</summary>
    public Tween LocalScale(SceneObject target, Vector3 to, float duration, Ease ease, Action? onComplete = null) =>
        Vector(target, target.LocalScale, to, duration, ease, v => target.LocalScale = v, onComplete);

    /// <summary>
    /// Kill runs no callback, so the list cannot change during this enumeration. Completion
    /// callbacks of these tweens are dropped.
    /// </summary>
    public void KillAll(SceneObject target)
    {
        foreach (var t in tweens)
        {
            if (t.Target == target)
            {
                t.Kill();
            }
        }
    }

    internal void Tick(float delta)
    {
        // The count is taken once, so a tween added by a callback waits for the next tick: with 3
        // tweens at the start, a fourth is first advanced next time.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            // An exception from a setter or completion callback ends only its own tween; the
            // others still advance.
            try
            {
                tweens[i].Advance(delta);
            }
            catch (Exception e)
            {
                log.Error($"tween on '{tweens[i].Target?.Name}' failed: {e}");
                tweens[i].Kill();
            }
        }

        // Removal waits until here because removing inside the loop would shift the indexes still
        // to be visited.
        tweens.RemoveAll(static t => !t.IsActive);
    }

    private Tween Add(Tween tween)
    {
        tweens.Add(tween);
        return tween;
    }
}
