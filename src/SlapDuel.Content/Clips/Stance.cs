using SlapDuel.Content.Bodies;

namespace SlapDuel.Content.Clips;

/// <summary>The poses clips start from and return to.</summary>
internal static class Stance
{
    /// <summary>Standing ready across the table: weight even, knees soft, arms loose and a little forward.</summary>
    public static Pose Ready { get; } = Pose.Rest
        .With(BodyRig.Spine, 3f, 0f, 0f)
        .With(BodyRig.Chest, 2f, 0f, 0f)
        .With(BodyRig.Neck, -3f, 0f, 0f)
        .With(BodyRig.Head, -2f, 0f, 0f)
        .With(BodyRig.ShoulderL, -8f, 0f, 10f)
        .With(BodyRig.ElbowL, -28f, 0f, 0f)
        .With(BodyRig.HandL, 0f, 0f, -6f)
        .With(BodyRig.ShoulderR, -8f, 0f, -10f)
        .With(BodyRig.ElbowR, -28f, 0f, 0f)
        .With(BodyRig.HandR, 0f, 0f, 6f)
        .With(BodyRig.LegL, -4f, 0f, 4f)
        .With(BodyRig.KneeL, 8f, 0f, 0f)
        .With(BodyRig.FootL, -4f, 0f, -4f)
        .With(BodyRig.LegR, -4f, 0f, -4f)
        .With(BodyRig.KneeR, 8f, 0f, 0f)
        .With(BodyRig.FootR, -4f, 0f, 4f);
}
