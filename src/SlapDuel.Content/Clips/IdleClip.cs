/*
 * Builds the looping clip of a fighter at rest by keying leaning and breathing variants of
 * Stance.Ready through PoseClip, with a blink laid over them as a separate scale track per eye.
 */
using System.Numerics;
using SlapDuel.Engine.Animation;
using static SlapDuel.Content.Bodies.BodyRig;

namespace SlapDuel.Content.Clips;

/// <summary>Standing ready: breathing, the weight shifting from foot to foot, a glance and a blink.</summary>
internal static class IdleClip
{
    public static AnimationClip Build()
    {
        var inhale = Stance.Ready
            .Add(Chest, -2.5f, 0f, 0f)
            .Add(Neck, 1f, 0f, 0f)
            .Add(ShoulderL, 2f, 0f, 2f)
            .Add(ShoulderR, 2f, 0f, -2f);
        var left = Stance.Ready
            .Add(Hips, 0f, 2f, 2.5f)
            .Add(Spine, 0f, -1f, -2f)
            .Add(Head, 0f, 6f, 0f)
            .Add(KneeR, 6f, 0f, 0f)
            .Offset(0.018f, -0.005f, 0f);
        var right = Stance.Ready
            .Add(Hips, 0f, -2f, -2.5f)
            .Add(Spine, 0f, 1f, 2f)
            .Add(Head, 0f, -5f, 0f)
            .Add(KneeL, 6f, 0f, 0f)
            .Offset(-0.018f, -0.005f, 0f);
        // Ready stands at both 0 and 3.2, so the loop closes without a jump. Blending with inhale
        // at 0.5 halves both movements: the hips roll by 1.25 degrees, not 2.5, and the chest gets
        // half its lift.
        return new PoseClip(BodyClips.Idle, 3.2f, loop: true)
            .Key(0f, Stance.Ready)
            .Key(0.8f, left.Blend(inhale, 0.5f))
            .Key(1.6f, Stance.Ready)
            .Key(2.4f, right.Blend(inhale, 0.5f))
            .Key(3.2f, Stance.Ready)
            .Track(EyeL, TrackProperty.Scale, Blink)
            .Track(EyeR, TrackProperty.Scale, Blink)
            .Build();
    }

    /// <summary>
    /// Both eyes share these keys, so they close together; the last key must equal the first for
    /// the loop.
    /// </summary>
    private static void Blink(AnimationTrack t) => t
        .Key(0f, Vector3.One)
        .Key(1.9f, Vector3.One, Curve.Step)
        .Key(1.96f, new Vector3(1f, 0.1f, 1f), Curve.Linear)
        .Key(2.04f, Vector3.One, Curve.Linear)
        .Key(3.2f, Vector3.One, Curve.Step);
}
