/*
 * Checks that world and local poses agree for an object under a rotated parent. The tests build
 * small trees in the world field, set local values, then read or write the world-side properties.
 * xUnit makes a new instance per test, so each one gets a fresh world. Results are compared with a
 * tolerance, because rotation arithmetic in floats does not come out exact.
 */
using System.Numerics;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Engine.Tests.Scenes;

public class SceneObjectPoseTests
{
    private readonly World world = new();

    [Fact]
    public void WorldRotationAndPositionFollowTheParentsPose()
    {
        var parent = world.CreateObject("Parent");
        parent.LocalPosition = new Vector3(1f, 0f, 0f);
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var child = world.CreateObject("Child", parent);
        child.LocalPosition = new Vector3(0f, 0f, 2f);
        child.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

        Matrix4x4.Decompose(child.WorldMatrix, out _, out var fromMatrix, out var translation);
        AssertSameRotation(fromMatrix, child.Rotation);
        Assert.Equal(translation.X, child.Position.X, 4);
        Assert.Equal(translation.Z, child.Position.Z, 4);
        // A quarter turn about Y carries +Z onto +X, so the child's (0, 0, 2) becomes (2, 0, 0);
        // adding the parent's (1, 0, 0) gives 3.
        Assert.Equal(3f, child.Position.X, 4);

        var wanted = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        // The setters have to undo the parent's pose; a value stored directly as local would read
        // back turned and shifted.
        child.Rotation = wanted;
        child.Position = new Vector3(5f, 6f, 7f);
        AssertSameRotation(wanted, child.Rotation);
        Assert.Equal(new Vector3(5f, 6f, 7f), child.Position, new Vector3Tolerance());
    }

    [Fact]
    public void ReparentingCanKeepTheWorldPose()
    {
        var parent = world.CreateObject("Parent");
        parent.LocalPosition = new Vector3(0f, 4f, 0f);
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f);
        var other = world.CreateObject("Other");
        other.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        var child = world.CreateObject("Child", parent);
        child.LocalPosition = new Vector3(1f, 2f, 3f);
        child.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f);
        var position = child.Position;
        var rotation = child.Rotation;

        child.SetParent(other, keepWorldPose: true);

        Assert.Equal(position, child.Position, new Vector3Tolerance());
        AssertSameRotation(rotation, child.Rotation);
    }

    [Fact]
    public void AnObjectCannotBecomeItsOwnAncestor()
    {
        var parent = world.CreateObject("Parent");
        var child = world.CreateObject("Child", parent);

        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(parent));
        // A refused call must leave the hierarchy as it was.
        Assert.Null(parent.Parent);
    }

    /// <summary>
    /// q and -q are the same rotation, so the sign is dropped. The dot product is the cosine of
    /// half the angle between them, so 0.9999 admits about 1.6 degrees.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"{expected} != {actual}");

    private sealed class Vector3Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors within tolerance count as equal and must share a hash, hence a constant.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
