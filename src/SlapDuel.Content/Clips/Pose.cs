using System.Numerics;

namespace SlapDuel.Content.Clips;

/// <summary>
/// A body pose: Euler angles in degrees per joint path (joints left out stand at rest) and an offset of the whole
/// rig. Poses are values; each change makes a new one, so poses are built from one another.
/// </summary>
internal sealed class Pose
{
    private readonly Dictionary<string, Vector3> rotations;

    private Pose(Dictionary<string, Vector3> rotations, Vector3 rigOffset)
    {
        this.rotations = rotations;
        RigOffset = rigOffset;
    }

    public static Pose Rest { get; } = new(new Dictionary<string, Vector3>(StringComparer.Ordinal), Vector3.Zero);

    public Vector3 RigOffset { get; }

    public IEnumerable<string> Joints => rotations.Keys;

    public Vector3 Rotation(string joint) => rotations.TryGetValue(joint, out var r) ? r : Vector3.Zero;

    /// <summary>Sets the joint's angles, replacing what the pose held for it.</summary>
    public Pose With(string joint, float x, float y, float z)
    {
        var copy = new Dictionary<string, Vector3>(rotations, StringComparer.Ordinal) { [joint] = new Vector3(x, y, z) };
        return new Pose(copy, RigOffset);
    }

    /// <summary>Adds to the joint's angles.</summary>
    public Pose Add(string joint, float x, float y, float z)
    {
        var r = Rotation(joint);
        return With(joint, r.X + x, r.Y + y, r.Z + z);
    }

    public Pose Offset(float x, float y, float z) => new(new Dictionary<string, Vector3>(rotations, StringComparer.Ordinal), new Vector3(x, y, z));

    /// <summary>Every joint angle and the offset, weighted between this pose and <paramref name="other"/>.</summary>
    public Pose Blend(Pose other, float t)
    {
        var copy = new Dictionary<string, Vector3>(StringComparer.Ordinal);
        foreach (var joint in rotations.Keys.Union(other.rotations.Keys))
        {
            copy[joint] = Vector3.Lerp(Rotation(joint), other.Rotation(joint), t);
        }

        return new Pose(copy, Vector3.Lerp(RigOffset, other.RigOffset, t));
    }
}
