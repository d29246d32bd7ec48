/*
 * Builds the winner's clips: a flex, a dance, a taunt and a champion's jump. Each starts from
 * Stance.Ready, moves through the poses below and ends on a pose other than Ready, so the fighter
 * stays in it. Dancing and Taunting add their repeated beats in a loop, which relies on
 * PoseClip.Key adding to the same clip. The pose fields are initialised in written order, so Flex
 * must stay above FlexHard and ArmsUp above Victorious.
 */
using SlapDuel.Engine.Animation;
using SlapDuel.Presentation.Animations;
using static SlapDuel.Content.Bodies.BodyRig;

namespace SlapDuel.Content.Clips;

/// <summary>The winner's celebrations. Each tells once its pose has been shown, then ends on it and holds it.</summary>
internal static class WinClips
{
    /// <summary>
    /// The only event these clips raise; it comes at a key where the main pose is reached, well
    /// before the clip's end.
    /// </summary>
    private const string Shown = CharacterAnimationsController.WinAnimationShownEvent;

    /// <summary>
    /// Mirrored poses keep the sign of x and flip that of z between left and right, as with 88 and
    /// -88 on the shoulders.
    /// </summary>
    private static readonly Pose Flex = Stance.Ready
        .With(Chest, -6f, 0f, 0f)
        .With(Neck, -4f, 0f, 0f)
        .With(ShoulderL, 0f, 0f, 88f)
        .With(ElbowL, 0f, 0f, 100f)
        .With(HandL, 0f, 0f, 20f)
        .With(ShoulderR, 0f, 0f, -88f)
        .With(ElbowR, 0f, 0f, -100f)
        .With(HandR, 0f, 0f, -20f);

    /// <summary>
    /// With replaces Flex's angles, so 118 is the whole elbow bend, not an addition to 100. The
    /// bent knees come with a 0.03 drop of the rig.
    /// </summary>
    private static readonly Pose FlexHard = Flex
        .With(Chest, -10f, 0f, 0f)
        .With(ElbowL, 0f, 0f, 118f)
        .With(ElbowR, 0f, 0f, -118f)
        .With(KneeL, 18f, 0f, 0f)
        .With(KneeR, 18f, 0f, 0f)
        .With(LegL, -10f, 0f, 8f)
        .With(LegR, -10f, 0f, -8f)
        .Offset(0f, -0.03f, 0f);

    private static readonly Pose ArmsUp = Stance.Ready
        .With(Chest, -5f, 0f, 0f)
        .With(Neck, -10f, 0f, 0f)
        .With(ShoulderL, 0f, 0f, 150f)
        .With(ElbowL, -15f, 0f, 0f)
        .With(ShoulderR, 0f, 0f, -150f)
        .With(ElbowR, -15f, 0f, 0f);

    private static readonly Pose Point = Stance.Ready
        .With(Spine, 4f, 8f, 0f)
        .With(Chest, 2f, 6f, 0f)
        .With(Head, -4f, -10f, 6f)
        .With(ShoulderR, -88f, 6f, 0f)
        .With(ElbowR, -6f, 0f, 0f)
        .With(ShoulderL, 10f, 0f, 38f)
        .With(ElbowL, -85f, 0f, 0f);

    private static readonly Pose Laugh = Stance.Ready
        .With(Spine, -6f, 0f, 0f)
        .With(Chest, -6f, 0f, 0f)
        .With(Neck, -16f, 0f, 0f)
        .With(Head, -12f, 0f, 0f)
        .With(ShoulderL, 10f, 0f, 40f)
        .With(ElbowL, -90f, 0f, 0f)
        .With(ShoulderR, 10f, 0f, -40f)
        .With(ElbowR, -90f, 0f, 0f);

    /// <summary>
    /// Leg, knee and foot pitches add up to zero (-45 + 70 - 25), as they do in Stance.Ready (-4 +
    /// 8 - 4), so change the three together. The 0.14 drop goes with the shortened legs.
    /// </summary>
    private static readonly Pose Crouch = Stance.Ready
        .With(Spine, 20f, 0f, 0f)
        .With(LegL, -45f, 0f, 6f)
        .With(KneeL, 70f, 0f, 0f)
        .With(FootL, -25f, 0f, 0f)
        .With(LegR, -45f, 0f, -6f)
        .With(KneeR, 70f, 0f, 0f)
        .With(FootR, -25f, 0f, 0f)
        .With(ShoulderL, 35f, 0f, 10f)
        .With(ShoulderR, 35f, 0f, -10f)
        .Offset(0f, -0.14f, 0f);

    private static readonly Pose Victorious = ArmsUp
        .With(ShoulderL, 0f, 0f, 165f)
        .With(ShoulderR, 0f, 0f, -165f)
        .With(ElbowL, 0f, 0f, 0f)
        .With(ElbowR, 0f, 0f, 0f)
        .With(Neck, -14f, 0f, 0f)
        .With(Head, -8f, 0f, 0f);

    /// <summary>
    /// The lift at 0.75 reaches FlexHard for the first time, which is when Shown is raised; the
    /// turn at 1.7 then returns to it.
    /// </summary>
    public static AnimationClip Flexing() =>
        new PoseClip(BodyClips.WinFlex, 2.4f)
            .Key(0f, Stance.Ready)
            .Key(0.45f, Flex, Curve.EaseOut)
            .Key(0.75f, FlexHard)
            .Key(0.95f, Flex)
            .Key(1.2f, FlexHard)
            .Key(1.7f, FlexHard.With(Spine, 0f, 22f, 0f).With(Head, -4f, -14f, 0f))
            .Key(2.4f, FlexHard)
            .Event(0.75f, Shown)
            .Expression(0.2f, 0.5f, 2.3f, 2.4f, 10f, new(1.4f, 0.8f, 1f))
            .Build();

    public static AnimationClip Dancing()
    {
        var clip = new PoseClip(BodyClips.WinDance, 2.8f)
            .Key(0f, Stance.Ready)
            .Key(0.35f, ArmsUp);
        // Starts at 1 because i = 0 would put a second key at 0.35. The six sways fall every 0.35,
        // from 0.7 to 2.45, and leave the same gap before the closing key at 2.8.
        for (var i = 1; i <= 6; i++)
        {
            var side = i % 2 == 0 ? 1f : -1f;
            // At i = 1 side is -1: the hips roll -9 while the spine counters with +6, and the
            // right knee bends 20 against the left's 4. Adding the same amount to both shoulders
            // gives 162 and -138, so the raised arms tip to one side together.
            var sway = ArmsUp
                .With(Hips, 0f, 0f, 9f * side)
                .With(Spine, 0f, 0f, -6f * side)
                .With(Neck, -10f, 0f, -4f * side)
                .Add(ShoulderL, 0f, 0f, -12f * side)
                .Add(ShoulderR, 0f, 0f, -12f * side)
                .With(KneeL, side > 0f ? 20f : 4f, 0f, 0f)
                .With(KneeR, side > 0f ? 4f : 20f, 0f, 0f)
                .Offset(0.04f * side, -0.02f, 0f);
            clip.Key(0.35f + (i * 0.35f), sway);
        }

        return clip
            .Key(2.8f, ArmsUp)
            .Event(0.7f, Shown)
            .Expression(0.2f, 0.4f, 2.7f, 2.8f, -6f, new(1.3f, 1.6f, 1f))
            .Build();
    }

    public static AnimationClip Taunting()
    {
        var clip = new PoseClip(BodyClips.WinTaunt, 2.6f)
            .Key(0f, Stance.Ready)
            .Key(0.35f, Point, Curve.EaseOut)
            .Key(0.9f, Point.Add(ShoulderR, -4f, 0f, 0f))
            .Key(1.2f, Laugh);
        // Four shakes of 0.3 each: the body dips at 1.35 and is back at 1.5, and the last return
        // is at 2.4, before the closing key at 2.6. Each dip eases the spine from -6 to -1 and the
        // neck from -16 to -10.
        for (var i = 0; i < 4; i++)
        {
            clip.Key(1.35f + (i * 0.3f), Laugh.Add(Spine, 5f, 0f, 0f).Add(Neck, 6f, 0f, 0f).Offset(0f, -0.02f, 0f));
            clip.Key(1.5f + (i * 0.3f), Laugh);
        }

        // Shown belongs to the pointing pose at 0.9, so it is raised before the laugh begins at
        // 1.2.
        return clip
            .Key(2.6f, Laugh)
            .Event(0.9f, Shown)
            .Expression(0.1f, 0.35f, 2.5f, 2.6f, 12f, new(1.5f, 1.8f, 1f))
            .Build();
    }

    /// <summary>
    /// Crouch, jump to 0.2, land on bent knees, then a smaller hop to 0.12. Keys without Offset
    /// return to Victorious's zero height. Shown waits until the fighter stands again at 1.1, and
    /// the equal keys at 2.2 and 3 hold the final pose.
    /// </summary>
    public static AnimationClip Champion() =>
        new PoseClip(BodyClips.WinChamp, 3f)
            .Key(0f, Stance.Ready)
            .Key(0.3f, Crouch)
            .Key(0.6f, Victorious.Offset(0f, 0.2f, 0f), Curve.EaseOut)
            .Key(0.85f, Victorious.With(KneeL, 25f, 0f, 0f).With(KneeR, 25f, 0f, 0f).Offset(0f, -0.04f, 0f), Curve.EaseIn)
            .Key(1.1f, Victorious)
            .Key(1.35f, Victorious.Offset(0f, 0.12f, 0f), Curve.EaseOut)
            .Key(1.6f, Victorious.With(KneeL, 18f, 0f, 0f).With(KneeR, 18f, 0f, 0f).Offset(0f, -0.03f, 0f), Curve.EaseIn)
            .Key(2.2f, Victorious.With(Chest, -10f, 0f, 0f))
            .Key(3f, Victorious.With(Chest, -10f, 0f, 0f))
            .Event(1.1f, Shown)
            .Expression(0.2f, 0.6f, 2.9f, 3f, -4f, new(1.4f, 2f, 1f))
            .Build();
}
