using SlapDuel.Content.Bodies;
using SlapDuel.Engine.Animation;

namespace SlapDuel.Content.Clips;

/// <summary>Authors a body clip as a row of whole poses in time; each joint any pose moves gets a track through all of them.</summary>
internal sealed class PoseClip
{
    private readonly List<(float Time, Pose Pose, Curve Curve)> keys = new();
    private readonly AnimationClip clip;

    public PoseClip(string name, float duration, bool loop = false)
    {
        clip = new AnimationClip(name, duration, loop);
    }

    public PoseClip Key(float time, Pose pose, Curve curve = Curve.Smooth)
    {
        keys.Add((time, pose, curve));
        return this;
    }

    public PoseClip Event(float time, string name)
    {
        clip.Event(time, name);
        return this;
    }

    /// <summary>Adds a track of its own, for the face or the cheeks.</summary>
    public PoseClip Track(string path, TrackProperty property, Action<AnimationTrack> keysOf)
    {
        keysOf(clip.Track(path, property));
        return this;
    }

    public AnimationClip Build()
    {
        var joints = new SortedSet<string>(StringComparer.Ordinal);
        var moves = false;
        foreach (var (_, pose, _) in keys)
        {
            joints.UnionWith(pose.Joints);
            moves |= pose.RigOffset != System.Numerics.Vector3.Zero;
        }

        foreach (var joint in joints)
        {
            var track = clip.Rotation(joint);
            foreach (var (time, pose, curve) in keys)
            {
                track.Key(time, pose.Rotation(joint), curve);
            }
        }

        if (moves)
        {
            var track = clip.Position(BodyRig.Rig);
            foreach (var (time, pose, curve) in keys)
            {
                track.Key(time, pose.RigOffset, curve);
            }
        }

        return clip;
    }
}
