using System.Numerics;
using SlapDuel.Content.Bodies;
using SlapDuel.Engine.Animation;

namespace SlapDuel.Content.Clips;

/// <summary>Expressions layered onto a body clip: brows, mouth, eyes and the flush of the left cheek.</summary>
internal static class Face
{
    /// <summary>Brows tilted by <paramref name="angle"/> (positive frowns, negative worries) and the mouth scaled, from <paramref name="from"/> to <paramref name="until"/>.</summary>
    public static PoseClip Expression(this PoseClip clip, float from, float peak, float until, float end, float angle, Vector3 mouth)
    {
        clip.Track(BodyRig.BrowL, TrackProperty.Rotation, t => t.Key(from, 0f, 0f, 0f).Key(peak, 0f, 0f, angle).Key(until, 0f, 0f, angle).Key(end, 0f, 0f, 0f));
        clip.Track(BodyRig.BrowR, TrackProperty.Rotation, t => t.Key(from, 0f, 0f, 0f).Key(peak, 0f, 0f, -angle).Key(until, 0f, 0f, -angle).Key(end, 0f, 0f, 0f));
        clip.Track(BodyRig.Mouth, TrackProperty.Scale, t => t.Key(from, Vector3.One).Key(peak, mouth).Key(until, mouth).Key(end, Vector3.One));
        return clip;
    }

    /// <summary>Both eyes shut from <paramref name="from"/> to <paramref name="until"/>.</summary>
    public static PoseClip Squeeze(this PoseClip clip, float from, float until)
    {
        foreach (var eye in new[] { BodyRig.EyeL, BodyRig.EyeR })
        {
            clip.Track(eye, TrackProperty.Scale, t => t
                .Key(0f, Vector3.One)
                .Key(from, Vector3.One, Curve.Step)
                .Key(from + 0.04f, new Vector3(1.1f, 0.15f, 1f), Curve.Linear)
                .Key(until, new Vector3(1.1f, 0.15f, 1f))
                .Key(until + 0.08f, Vector3.One, Curve.Linear));
        }

        return clip;
    }

    /// <summary>The slapped cheek flushes at <paramref name="at"/> and fades to a glow by <paramref name="end"/>.</summary>
    public static PoseClip Flush(this PoseClip clip, float at, float end, float size)
    {
        var peak = new Vector3(size, size, size);
        clip.Track(BodyRig.CheekL, TrackProperty.Scale, t => t
            .Key(0f, Vector3.Zero)
            .Key(at, Vector3.Zero, Curve.Step)
            .Key(at + 0.06f, peak * 1.15f, Curve.EaseOut)
            .Key(at + 0.2f, peak)
            .Key(end, peak * 0.55f));
        return clip;
    }
}
