/*
 * Builds the clips a fighter plays on being slapped, each a row of whole-body poses given to
 * PoseClip. Fault to Best pass a duration and a strength to Hit, while Critical and the knock-outs
 * key their own poses. The poses start from Snapped, which scales the recoil by strength, and the
 * knock-outs finish on Lying, turned over by a rotation of Rig. Eyes, brows, mouth and cheek are
 * added as separate tracks before Build returns the clip. Nothing is shared between calls: each
 * makes a new clip.
 */
using System.Numerics;
using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Math;
using SlapDuel.Presentation.Animations;
using static SlapDuel.Content.Bodies.BodyRig;

namespace SlapDuel.Content.Clips;

/// <summary>
/// Taking a slap on the left cheek: the head snaps to the right, further the harder the slap, the cheek flushes, and
/// the body rocks back before it recovers. The knock-outs end lying on the floor, away from the table, and stay there.
/// </summary>
internal static class ReactionClips
{
    /// <summary>
    /// Every reaction raises this at its full duration, so an event time must change together with
    /// the duration of its clip.
    /// </summary>
    private const string End = CharacterAnimationsController.EndAnimationEvent;

    /// <summary>
    /// From here to Best both duration and strength rise. Strength scales the recoil directly: the
    /// head's yaw of -44 degrees becomes -5.28 at 0.12 and -38.72 at Best's 0.88.
    /// </summary>
    public static AnimationClip Fault() => Hit(BodyClips.HitFault, 0.8f, 0.12f);

    public static AnimationClip Weak() => Hit(BodyClips.HitWeak, 1.0f, 0.25f);

    public static AnimationClip Middle() => Hit(BodyClips.HitMiddle, 1.15f, 0.4f);

    public static AnimationClip Middle2() => Hit(BodyClips.HitMiddle2, 1.3f, 0.55f);

    public static AnimationClip High() => Hit(BodyClips.HitHigh, 1.45f, 0.7f);

    public static AnimationClip Best() => Hit(BodyClips.HitBest, 1.65f, 0.88f);

    public static AnimationClip Critical()
    {
        var snap = Snapped(1f);
        // Add works on top of the recoil: the head's yaw is -44 * 0.35 + 18 = 2.6 degrees here and
        // -29.2 in dizzyRight, which makes the stagger swing. Offset replaces the rig offset
        // Snapped had set and does not add to it.
        var dizzyLeft = Snapped(0.35f).Add(Head, 0f, 18f, -12f).Add(Neck, 0f, 8f, -6f).Offset(0.02f, -0.03f, -0.06f);
        var dizzyRight = Snapped(0.3f).Add(Head, 0f, -16f, 12f).Add(Neck, 0f, -6f, 6f).Offset(-0.02f, -0.03f, -0.05f);
        // The stagger dies away because the second pass blends each side towards Ready, by 0.5 and
        // then 0.7. The colour track uses a path below the cheek, apart from the cheek scale that
        // Flush keys, and returns to its first colour at the end.
        return new PoseClip(BodyClips.HitCritical, 2.1f)
            .Key(0f, Stance.Ready)
            .Key(0.06f, snap, Curve.EaseOut)
            .Key(0.26f, Snapped(1.12f))
            .Key(0.6f, dizzyLeft)
            .Key(0.95f, dizzyRight)
            .Key(1.3f, dizzyLeft.Blend(Stance.Ready, 0.5f))
            .Key(1.7f, dizzyRight.Blend(Stance.Ready, 0.7f))
            .Key(2.1f, Stance.Ready)
            .Event(2.1f, End)
            .Squeeze(0.05f, 0.5f)
            .Expression(0.05f, 0.12f, 1.5f, 2f, -22f, new(0.8f, 3.2f, 1f))
            .Flush(0.05f, 2.1f, 1.45f)
            .Track(CheekL + "/Flush", TrackProperty.Colour, t => t
                .Key(0f, Colour.FromHex("#F0505A"))
                .Key(0.1f, Colour.FromHex("#C0001C"), Curve.EaseOut)
                .Key(1.6f, Colour.FromHex("#D21C30"))
                .Key(2.1f, Colour.FromHex("#F0505A")))
            .Build();
    }

    public static AnimationClip KnockOutLight()
    {
        var buckled = Snapped(0.35f)
            .With(Spine, 16f, -6f, 0f)
            .With(LegL, -30f, 0f, 6f)
            .With(KneeL, 55f, 0f, 0f)
            .With(LegR, -30f, 0f, -6f)
            .With(KneeR, 55f, 0f, 0f)
            .Offset(0f, -0.12f, -0.06f);
        // Lying sets the same twelve joints as Snapped, so none of the buckled legs or spine
        // survives; only the hands, the feet and the rig come through. The fall itself is the 88
        // degree roll of Rig, with the offset raised to suit a body on its side.
        var down = Lying(buckled).With(Rig, 0f, 0f, 88f).Offset(-0.05f, 0.17f, -0.05f);
        // Poses that don't mention Rig count as zero rotation, so the body stays upright until the
        // sway at 0.7. The bounce at 1.88 lifts the roll from 88 to 81 degrees and then drops it
        // back. The equal keys at 2.0 and 2.6 hold the body still. Squeeze would reopen the eyes
        // at 2.68, after the clip's duration, so they are still shut at its end.
        return new PoseClip(BodyClips.KnockOutLight, 2.6f)
            .Key(0f, Stance.Ready)
            .Key(0.07f, Snapped(0.4f), Curve.EaseOut)
            .Key(0.35f, Snapped(0.45f).Offset(0f, 0f, -0.08f))
            .Key(0.7f, Snapped(0.3f).With(Rig, 0f, 0f, -4f).Add(Head, 0f, 10f, -10f).Offset(0f, 0f, -0.08f))
            .Key(1.0f, Snapped(0.3f).With(Rig, 0f, 0f, 5f).Add(Head, 0f, -10f, 12f).Offset(0f, 0f, -0.09f))
            .Key(1.3f, buckled.With(Rig, 0f, 0f, 8f))
            .Key(1.75f, down, Curve.EaseIn)
            .Key(1.88f, down.Add(Rig, 0f, 0f, -7f).Offset(-0.05f, 0.2f, -0.05f), Curve.EaseOut)
            .Key(2.0f, down)
            .Key(2.6f, down)
            .Event(2.6f, End)
            .Squeeze(1.7f, 2.6f)
            .Expression(0.05f, 0.3f, 2.4f, 2.6f, -20f, new(0.8f, 2.4f, 1f))
            .Flush(0.06f, 2.6f, 1f)
            .Build();
    }

    public static AnimationClip KnockOut()
    {
        var windmill = Snapped(0.6f)
            .With(ShoulderL, -160f, 0f, 30f)
            .With(ShoulderR, -150f, 0f, -30f)
            .Offset(0f, 0f, -0.12f);
        var tipping = windmill.With(Rig, -15f, 0f, 0f).Offset(0f, 0f, -0.14f);
        // Falls backwards by pitching Rig, where KnockOutLight rolls it. The later bounce adds 12
        // degrees, giving -80, and has to restate the whole offset to raise the height from 0.12
        // to 0.16.
        var down = Lying(windmill).With(Rig, -92f, 0f, 0f).Offset(0f, 0.12f, -0.16f);
        return new PoseClip(BodyClips.KnockOut, 2.4f)
            .Key(0f, Stance.Ready)
            .Key(0.07f, Snapped(0.65f), Curve.EaseOut)
            .Key(0.3f, windmill)
            .Key(0.55f, tipping)
            .Key(1.05f, down, Curve.EaseIn)
            .Key(1.18f, down.Add(Rig, 12f, 0f, 0f).Offset(0f, 0.16f, -0.16f), Curve.EaseOut)
            .Key(1.32f, down, Curve.EaseIn)
            .Key(2.4f, down)
            .Event(2.4f, End)
            .Squeeze(1.0f, 2.4f)
            .Expression(0.05f, 0.2f, 2.2f, 2.4f, -22f, new(0.8f, 2.8f, 1f))
            .Flush(0.06f, 2.4f, 1.15f)
            .Build();
    }

    public static AnimationClip KnockOutHeavy()
    {
        // The flung arms last only for the two keys in the air; Lying overwrites them in down.
        var launched = Snapped(1f).With(ShoulderL, -120f, 0f, 60f).With(ShoulderR, -120f, 0f, -60f);
        var down = Lying(launched);
        // The yaw is a running total, from -90 to -378, so its values keep falling through more
        // than a full turn. Wrapping the last ones to -18 would make them rise again after -250.
        // Each key restates Rig and the offset together, since down carries no Rig rotation of its
        // own.
        return new PoseClip(BodyClips.KnockOutHeavy, 2.6f)
            .Key(0f, Stance.Ready)
            .Key(0.06f, Snapped(1f), Curve.EaseOut)
            .Key(0.25f, launched.With(Rig, -40f, -90f, 0f).Offset(0f, 0.22f, -0.25f))
            .Key(0.6f, launched.With(Rig, -80f, -250f, 0f).Offset(0f, 0.32f, -0.45f))
            .Key(0.85f, down.With(Rig, -92f, -372f, 0f).Offset(0f, 0.12f, -0.55f), Curve.EaseIn)
            .Key(1.0f, down.With(Rig, -84f, -376f, 0f).Offset(0f, 0.2f, -0.6f), Curve.EaseOut)
            .Key(1.15f, down.With(Rig, -92f, -378f, 0f).Offset(0f, 0.12f, -0.62f), Curve.EaseIn)
            .Key(2.6f, down.With(Rig, -92f, -378f, 0f).Offset(0f, 0.12f, -0.62f))
            .Event(2.6f, End)
            .Squeeze(0.05f, 2.6f)
            .Expression(0.05f, 0.15f, 2.4f, 2.6f, -24f, new(0.8f, 3.2f, 1f))
            .Flush(0.05f, 2.6f, 1.4f)
            .Build();
    }

    /// <summary>The head thrown to the right by a slap of strength <paramref name="k"/> (0 to 1), the body rocking after it.</summary>
    private static Pose Snapped(float k) => Stance.Ready
        .With(Head, -2f - (8f * k), -44f * k, 22f * k)
        .With(Neck, -3f + (4f * k), -12f * k, 8f * k)
        .With(Spine, 3f - (8f * k), -10f * k, 6f * k)
        .With(Chest, 2f - (6f * k), -6f * k, 3f * k)
        .With(ShoulderL, -8f + (30f * k), 0f, 10f + (40f * k))
        .With(ElbowL, -28f - (10f * k), 0f, 0f)
        .With(ShoulderR, -8f + (20f * k), 0f, -10f - (30f * k))
        .With(ElbowR, -28f - (15f * k), 0f, 0f)
        .With(LegL, -4f - (10f * k), 0f, 4f)
        .With(KneeL, 8f + (20f * k), 0f, 0f)
        .With(LegR, -4f - (6f * k), 0f, -4f)
        .With(KneeR, 8f + (14f * k), 0f, 0f)
        .Offset(0f, -0.03f * k, -0.08f * k);

    /// <summary>A limp body: arms out, head lolled, legs a little apart.</summary>
    private static Pose Lying(Pose from) => from
        .With(Spine, 0f, 0f, 0f)
        .With(Chest, 0f, 0f, 0f)
        .With(Neck, 0f, -20f, 0f)
        .With(Head, -10f, -30f, 0f)
        .With(ShoulderL, 0f, 0f, 100f)
        .With(ElbowL, -30f, 0f, 0f)
        .With(ShoulderR, 0f, 0f, -95f)
        .With(ElbowR, -40f, 0f, 0f)
        .With(LegL, -6f, 0f, 10f)
        .With(KneeL, 12f, 0f, 0f)
        .With(LegR, -10f, 0f, -8f)
        .With(KneeR, 20f, 0f, 0f);

    /// <summary>
    /// Times are part fixed and part fractions of the duration, so half the duration must come
    /// after the fixed key at 0.25; the shortest hit, 0.8, gives 0.4. A strength near zero would
    /// also put the end of Squeeze before its shut key at 0.09; Fault's 0.12 gives 0.116.
    /// </summary>
    private static AnimationClip Hit(string name, float duration, float k)
    {
        // Snapped(0) equals Ready, so a small negative strength leans slightly the other way
        // before settling. At k = 0.88 the head's yaw is about +4.6 degrees.
        var back = Snapped(-0.12f * k);
        return new PoseClip(name, duration)
            .Key(0f, Stance.Ready)
            .Key(0.07f, Snapped(k), Curve.EaseOut)
            .Key(0.25f, Snapped(k * 1.1f))
            .Key(duration * 0.5f, Snapped(k * 0.45f))
            .Key(duration * 0.75f, back)
            .Key(duration, Stance.Ready)
            .Event(duration, End)
            .Squeeze(0.05f, 0.08f + (0.3f * k))
            .Expression(0.05f, 0.12f, duration * 0.55f, duration * 0.9f, -8f - (14f * k), new Vector3(0.9f, 1f + (2f * k), 1f))
            .Flush(0.05f, duration, 0.45f + (0.6f * k))
            .Build();
    }
}
