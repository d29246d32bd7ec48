using System.Numerics;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Game.Tests.Scene;

/// <summary>
/// What the world's first camera shows at a point of the portrait canvas: the ray through it and how far along it the
/// nearest of some shapes lies, each primitive as the renderer draws it (a unit shape placed by its object).
/// </summary>
public static class CanvasRay
{
    /// <summary>The shapes drawn in the trees of <paramref name="roots"/> as they stand now, each with the matrix into its own unit frame.</summary>
    public static IReadOnlyList<(Primitive Shape, Matrix4x4 ToLocal)> Shapes(params SceneObject[] roots)
    {
        var shapes = new List<(Primitive, Matrix4x4)>();
        foreach (var root in roots)
        {
            Collect(root, shapes);
        }

        return shapes;
    }

    public static (Vector3 Origin, Vector3 Direction) Through(World world, Vector2 canvasPoint)
    {
        var lens = world.FindComponent<Camera>() ?? throw new InvalidOperationException("the world has no camera");
        var tan = MathF.Tan(float.DegreesToRadians(lens.FieldOfView) / 2f);
        var aspect = Canvas.ReferenceWidth / Canvas.ReferenceHeight;
        var x = ((canvasPoint.X / Canvas.ReferenceWidth * 2f) - 1f) * tan * aspect;
        var y = (1f - (canvasPoint.Y / Canvas.ReferenceHeight * 2f)) * tan;
        var direction = Vector3.Normalize(Vector3.Transform(new Vector3(x, y, -1f), lens.Owner.Rotation));
        return (lens.Owner.Position, direction);
    }

    /// <summary>How far along the ray the nearest of the shapes lies, or null when the ray meets none.</summary>
    public static float? Distance(IReadOnlyList<(Primitive Shape, Matrix4x4 ToLocal)> shapes, Vector3 origin, Vector3 direction)
    {
        float? nearest = null;
        foreach (var (shape, toLocal) in shapes)
        {
            // The ray's parameter is the same in the shape's own frame, so distances compare across shapes.
            nearest = Min(nearest, Hit(shape, Vector3.Transform(origin, toLocal), Vector3.TransformNormal(direction, toLocal)));
        }

        return nearest;
    }

    private static void Collect(SceneObject node, List<(Primitive, Matrix4x4)> shapes)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        foreach (var component in node.Components)
        {
            if (component is MeshRenderer { Visible: true } renderer && renderer.DrawColour.A > 0f && Matrix4x4.Invert(node.WorldMatrix, out var toLocal))
            {
                shapes.Add((renderer.Shape, toLocal));
            }
        }

        foreach (var child in node.Children)
        {
            Collect(child, shapes);
        }
    }

    private static float? Hit(Primitive shape, Vector3 o, Vector3 d) => shape switch
    {
        Primitive.Sphere => Sphere(o, d, 0f),
        Primitive.Box => Box(o, d, new Vector3(0.5f)),
        Primitive.Cylinder => Min(Side(o, d, 0.5f), Caps(o, d)),
        Primitive.Capsule => Min(Side(o, d, 0.5f), Min(Sphere(o, d, 0.5f), Sphere(o, d, -0.5f))),
        Primitive.Plane => Box(o, d, new Vector3(0.5f, 0f, 0.5f)),
        _ => null,
    };

    /// <summary>A sphere of radius 0.5 centred at height <paramref name="y"/>.</summary>
    private static float? Sphere(Vector3 o, Vector3 d, float y)
    {
        var oc = o - new Vector3(0f, y, 0f);
        var a = Vector3.Dot(d, d);
        var b = Vector3.Dot(oc, d);
        var c = Vector3.Dot(oc, oc) - 0.25f;
        var disc = (b * b) - (a * c);
        return disc < 0f ? null : Front((-b - MathF.Sqrt(disc)) / a, (-b + MathF.Sqrt(disc)) / a);
    }

    /// <summary>The round side of a cylinder of radius 0.5 about the Y axis, between heights -<paramref name="half"/> and +<paramref name="half"/>.</summary>
    private static float? Side(Vector3 o, Vector3 d, float half)
    {
        var a = (d.X * d.X) + (d.Z * d.Z);
        if (a < 1e-9f)
        {
            return null;
        }

        var b = (o.X * d.X) + (o.Z * d.Z);
        var c = (o.X * o.X) + (o.Z * o.Z) - 0.25f;
        var disc = (b * b) - (a * c);
        if (disc < 0f)
        {
            return null;
        }

        float? nearest = null;
        foreach (var t in new[] { (-b - MathF.Sqrt(disc)) / a, (-b + MathF.Sqrt(disc)) / a })
        {
            if (t > 0f && MathF.Abs(o.Y + (t * d.Y)) <= half)
            {
                nearest = Min(nearest, t);
            }
        }

        return nearest;
    }

    private static float? Caps(Vector3 o, Vector3 d)
    {
        if (MathF.Abs(d.Y) < 1e-9f)
        {
            return null;
        }

        float? nearest = null;
        foreach (var y in new[] { -0.5f, 0.5f })
        {
            var t = (y - o.Y) / d.Y;
            var p = o + (t * d);
            if (t > 0f && (p.X * p.X) + (p.Z * p.Z) <= 0.25f)
            {
                nearest = Min(nearest, t);
            }
        }

        return nearest;
    }

    private static float? Box(Vector3 o, Vector3 d, Vector3 half)
    {
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var (oa, da, ha) = axis switch { 0 => (o.X, d.X, half.X), 1 => (o.Y, d.Y, half.Y), _ => (o.Z, d.Z, half.Z) };
            if (MathF.Abs(da) < 1e-9f)
            {
                if (MathF.Abs(oa) > ha)
                {
                    return null;
                }

                continue;
            }

            var t0 = (-ha - oa) / da;
            var t1 = (ha - oa) / da;
            near = MathF.Max(near, MathF.Min(t0, t1));
            far = MathF.Min(far, MathF.Max(t0, t1));
        }

        return near <= far ? Front(near, far) : null;
    }

    private static float? Front(float t0, float t1) => t0 > 0f ? t0 : t1 > 0f ? t1 : null;

    private static float? Min(float? a, float? b) => a is null ? b : b is null ? a : MathF.Min(a.Value, b.Value);
}
