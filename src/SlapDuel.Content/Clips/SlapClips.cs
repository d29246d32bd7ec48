/*
 * Builds the attacker's slap clips from a few fixed poses: WindUp, Strike, FollowThrough, Whiff
 * and Shrug. Fault and Weak key their own sequences, while the others give Swing a wind-up amount,
 * a follow-through amount and the times of each phase. Each clip raises Contact on the key where
 * the arm arrives and End at its full duration. The pose fields are initialised in the order they
 * are written, so Strike must stay above FollowThrough, which is built from it.
 */
using SlapDuel.Engine.Animation;
using SlapDuel.Presentation.Animations;
using static SlapDuel.Content.Bodies.BodyRig;

namespace SlapDuel.Content.Clips;

/// <summary>
/// The slaps, from a limp miss to a full wind-up. Each swings the right palm onto the other fighter's left cheek:
/// a wind-up to anticipate, a hold for the bigger ones, a fast swing into contact and a follow-through.
/// </summary>
internal static class SlapClips
{
    /// <summary>
    /// Placed at the same time as the Strike or Whiff key in each clip; move the key and the event
    /// together, or the hit is reported while the palm is elsewhere.
    /// </summary>
    private const string Contact = CharacterAnimationsController.SlapReachedFaceEvent;
    private const string End = CharacterAnimationsController.EndAnimationEvent;

    /// <summary>Coiled: twisted right, leaning back, the palm cocked behind the ear, the left arm out for balance.</summary>
    private static readonly Pose WindUp = Stance.Ready
        .With(Spine, -8f, -26f, 2f)
        .With(Chest, -5f, -20f, 0f)
        .With(Neck, -2f, 16f, 0f)
        .With(Head, -2f, 14f, 0f)
        .With(ShoulderR, -95f, -80f, 0f)
        .With(ElbowR, -105f, 0f, 0f)
        .With(HandR, 0f, 0f, 25f)
        .With(ShoulderL, -45f, 25f, 12f)
        .With(ElbowL, -60f, 0f, 0f)
        .With(LegR, 6f, 0f, -6f)
        .With(KneeR, 14f, 0f, 0f)
        .With(LegL, -10f, 0f, 4f)
        .With(KneeL, 6f, 0f, 0f)
        .Offset(0f, -0.02f, -0.05f);

    /// <summary>The palm on the cheek.</summary>
    private static readonly Pose Strike = Stance.Ready
        .With(Spine, 10f, 6f, 0f)
        .With(Chest, 4f, 8f, 0f)
        .With(Neck, -4f, -6f, 0f)
        .With(Head, -5f, -6f, 0f)
        .With(ShoulderR, -112f, -10f, 0f)
        .With(ElbowR, -30f, 0f, 0f)
        .With(HandR, 0f, 0f, 0f)
        .With(ShoulderL, -20f, 10f, 14f)
        .With(ElbowL, -50f, 0f, 0f)
        .With(LegL, -8f, 0f, 4f)
        .With(KneeL, 12f, 0f, 0f)
        .With(LegR, 2f, 0f, -4f)
        .With(KneeR, 6f, 0f, 0f)
        .Offset(0f, -0.01f, 0.02f);

    /// <summary>The swing carried on across the face.</summary>
    private static readonly Pose FollowThrough = Strike
        .With(Spine, 10f, 18f, 0f)
        .With(Chest, 4f, 16f, -3f)
        .With(Neck, -4f, -8f, 0f)
        .With(Head, -4f, -6f, 0f)
        .With(ShoulderR, -106f, 42f, 0f)
        .With(ElbowR, -14f, 0f, 0f)
        .With(HandR, 0f, 0f, -12f)
        .With(ShoulderL, -15f, 10f, 18f)
        .With(ElbowL, -40f, 0f, 0f)
        .Offset(0f, -0.01f, 0.03f);

    /// <summary>Lurching into a swing that drops short under the chin.</summary>
    private static readonly Pose Whiff = Stance.Ready
        .With(Spine, 22f, 10f, 0f)
        .With(Chest, 8f, 8f, 0f)
        .With(Neck, 6f, 0f, 0f)
        .With(Head, 8f, 0f, 0f)
        .With(ShoulderR, -62f, 12f, 0f)
        .With(ElbowR, -28f, 0f, 0f)
        .With(HandR, 0f, 0f, 20f)
        .With(ShoulderL, -10f, 0f, 25f)
        .With(LegL, -14f, 0f, 4f)
        .With(KneeL, 18f, 0f, 0f)
        .Offset(0f, -0.02f, 0.05f);

    /// <summary>The arm flops, the shoulders shrug.</summary>
    private static readonly Pose Shrug = Stance.Ready
        .With(Spine, 6f, 0f, 0f)
        .With(Chest, 4f, 0f, 0f)
        .With(Neck, 8f, 0f, 8f)
        .With(Head, 4f, 0f, 6f)
        .With(ShoulderL, -20f, 0f, 30f)
        .With(ElbowL, -80f, 0f, 0f)
        .With(ShoulderR, -20f, 0f, -30f)
        .With(ElbowR, -80f, 0f, 0f);

    /// <summary>
    /// The miss raises Contact too, at the Whiff key. The Offset after the blend at 0.9 replaces
    /// the blended offset, which would be only 0.03 forward, with 0.07, so the body lurches on
    /// after the arm has dropped short.
    /// </summary>
    public static AnimationClip Fault() =>
        new PoseClip(BodyClips.SlapFault, 1.6f)
            .Key(0f, Stance.Ready)
            .Key(0.42f, Stance.Ready.Blend(WindUp, 0.3f))
            .Key(0.72f, Whiff)
            .Key(0.9f, Whiff.Blend(Shrug, 0.4f).Offset(0f, -0.03f, 0.07f), Curve.EaseOut)
            .Key(1.15f, Shrug)
            .Key(1.6f, Stance.Ready)
            .Event(0.72f, Contact)
            .Event(1.6f, End)
            .Expression(0.3f, 0.7f, 1.2f, 1.5f, -18f, new(0.7f, 2.2f, 1f))
            .Build();

    /// <summary>
    /// Skips Swing because it has no hold: a 0.3 coil runs straight into Strike. Only 0.35 of the
    /// follow-through is used, which carries the right shoulder's yaw from -10 to 8.2 degrees.
    /// </summary>
    public static AnimationClip Weak() =>
        new PoseClip(BodyClips.SlapWeak, 1.25f)
            .Key(0f, Stance.Ready)
            .Key(0.35f, Stance.Ready.Blend(WindUp, 0.3f))
            .Key(0.58f, Strike)
            .Key(0.72f, Strike.Blend(FollowThrough, 0.35f), Curve.EaseOut)
            .Key(1.25f, Stance.Ready)
            .Event(0.58f, Contact)
            .Event(1.25f, End)
            .Expression(0.1f, 0.35f, 0.65f, 1.1f, 8f, new(1.1f, 0.7f, 1f))
            .Build();

    /// <summary>
    /// The times must rise from windAt to holdAt to contact. Here the swing lasts 0.14, so the
    /// follow-through keys fall at 0.726 and 0.852, well before the end at 1.3.
    /// </summary>
    public static AnimationClip Middle() =>
        Swing(BodyClips.SlapMiddle, 1.3f, wind: 0.45f, windAt: 0.36f, holdAt: 0.46f, contact: 0.6f, follow: 0.55f);

    /// <summary>
    /// Contact comes at 0.34 instead of Middle's 0.6, with a smaller coil and a hold of only 0.04,
    /// so there is far less warning.
    /// </summary>
    public static AnimationClip MiddleQuick() =>
        Swing(BodyClips.SlapMiddleQuick, 1.0f, wind: 0.35f, windAt: 0.2f, holdAt: 0.24f, contact: 0.34f, follow: 0.5f);

    public static AnimationClip Middle2() =>
        Swing(BodyClips.SlapMiddle2, 1.45f, wind: 0.6f, windAt: 0.42f, holdAt: 0.54f, contact: 0.68f, follow: 0.7f);

    public static AnimationClip High() =>
        Swing(BodyClips.SlapHigh, 1.6f, wind: 0.8f, windAt: 0.48f, holdAt: 0.64f, contact: 0.78f, follow: 0.85f);

    /// <summary>
    /// The full coil and follow-through, with the longest hold, 0.24.
    /// </summary>
    public static AnimationClip Best() =>
        Swing(BodyClips.SlapBest, 1.9f, wind: 1f, windAt: 0.5f, holdAt: 0.74f, contact: 0.9f, follow: 1f);

    /// <summary>Wind up by <paramref name="wind"/> of the full coil, hold it, swing into contact, follow through and settle.</summary>
    private static AnimationClip Swing(string name, float duration, float wind, float windAt, float holdAt, float contact, float follow)
    {
        // Reaches 85% of the coil first, so the hold still creeps backwards and doesn't freeze.
        // For Best the right shoulder's pitch goes from about -82 to -95 degrees between windAt
        // and holdAt.
        var coiled = Stance.Ready.Blend(WindUp, wind * 0.85f);
        var held = Stance.Ready.Blend(WindUp, wind);
        var through = Strike.Blend(FollowThrough, follow);
        // Vector3.Lerp doesn't clamp its weight, so Best's 1.12 goes past FollowThrough: the right
        // shoulder's yaw reaches 48.24 degrees, not 42. Smaller follow values stay short of the
        // full pose.
        var overshoot = Strike.Blend(FollowThrough, follow * 1.12f);
        // Spacing the follow-through by the swing's length keeps a quick slap quick after contact
        // as well. The later key lies 1.8 swings after contact and has to come before duration.
        var swing = contact - holdAt;
        // Strike is keyed unblended whatever the wind, so the palm arrives in the same place for
        // each strength. The brows reach their frown as the coil does, at windAt, and deepen with
        // it: 18.2 degrees for a wind of 0.35, 26 for 1.
        return new PoseClip(name, duration)
            .Key(0f, Stance.Ready)
            .Key(windAt, coiled)
            .Key(holdAt, held)
            .Key(contact, Strike, Curve.EaseIn)
            .Key(contact + (swing * 0.9f), through, Curve.EaseOut)
            .Key(contact + (swing * 1.8f), overshoot)
            .Key(duration, Stance.Ready)
            .Event(contact, Contact)
            .Event(duration, End)
            .Expression(0.05f, windAt, contact + 0.1f, duration - 0.1f, 14f + (12f * wind), new(1.25f, 0.55f, 1f))
            .Build();
    }
}
