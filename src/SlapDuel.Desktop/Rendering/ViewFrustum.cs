using System.Numerics;

namespace SlapDuel.Desktop.Rendering;

/// <summary>
/// The camera's view volume, so that objects which cannot reach a pixel are not drawn: each draw call costs the
/// software rasteriser far more than the test.
/// </summary>
internal readonly struct ViewFrustum
{
    private readonly Vector3 position;
    private readonly Vector3 right;
    private readonly Vector3 up;
    private readonly Vector3 forward;
    private readonly float near;
    private readonly float far;
    private readonly float sinX;
    private readonly float cosX;
    private readonly float sinY;
    private readonly float cosY;

    public ViewFrustum(Vector3 position, Quaternion rotation, float verticalFovDegrees, float aspect, float near, float far)
    {
        this.position = position;
        right = Vector3.Transform(Vector3.UnitX, rotation);
        up = Vector3.Transform(Vector3.UnitY, rotation);
        forward = Vector3.Transform(-Vector3.UnitZ, rotation);
        this.near = near;
        this.far = far;
        var halfY = float.DegreesToRadians(verticalFovDegrees) / 2f;
        var halfX = MathF.Atan(MathF.Tan(halfY) * aspect);
        (sinX, cosX) = MathF.SinCos(halfX);
        (sinY, cosY) = MathF.SinCos(halfY);
    }

    /// <summary>A radius around a unit primitive placed by <paramref name="world"/>: every unit shape lies within 1 of its centre.</summary>
    public static float BoundingRadius(in Matrix4x4 world)
    {
        var x = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        var y = new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        var z = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    /// <summary>False only when the sphere lies wholly outside the view volume.</summary>
    public bool MayShow(Vector3 centre, float radius)
    {
        var d = centre - position;
        var z = Vector3.Dot(d, forward);
        if (z < near - radius || z > far + radius)
        {
            return false;
        }

        // Each side plane passes through the eye; a sphere is outside when its centre lies beyond one by its radius.
        var x = MathF.Abs(Vector3.Dot(d, right));
        var y = MathF.Abs(Vector3.Dot(d, up));
        return (x * cosX) - (z * sinX) <= radius && (y * cosY) - (z * sinY) <= radius;
    }
}
