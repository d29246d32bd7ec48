using System.Numerics;
using Raylib_cs;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Desktop.Rendering;

/// <summary>
/// The GPU meshes of the primitives, built once at start-up. All are centred on the origin: the box is a unit cube,
/// the sphere has diameter 1, the cylinder diameter 1 and height 1, the capsule diameter 1 and height 2 (a unit
/// cylinder with a half sphere on each end), the plane is 1 x 1 facing up (+Y). The round ones are built at every
/// level of <see cref="TessellationDetail"/>; the curve of each lies within radius 0.5 of the shape's axis.
/// </summary>
internal sealed unsafe class PrimitiveMeshes : IDisposable
{
    private readonly Mesh[][] meshes = new Mesh[5][];

    public PrimitiveMeshes()
    {
        meshes[(int)Primitive.Box] = [Raylib.GenMeshCube(1f, 1f, 1f)];
        meshes[(int)Primitive.Plane] = [Raylib.GenMeshPlane(1f, 1f, 1, 1)];
        meshes[(int)Primitive.Sphere] = Levels(static slices => SphereProfile(slices));
        meshes[(int)Primitive.Cylinder] = Levels(static _ => CylinderProfile());
        meshes[(int)Primitive.Capsule] = Levels(static slices => CapsuleProfile(slices));
    }

    /// <summary>The shape at a level of detail; a shape without curves has one mesh for every level.</summary>
    public Mesh Get(Primitive shape, int level)
    {
        var levels = meshes[(uint)shape < (uint)meshes.Length ? (int)shape : 0];
        return levels[System.Math.Min(level, levels.Length - 1)];
    }

    public void Dispose()
    {
        foreach (var levels in meshes)
        {
            foreach (var m in levels)
            {
                Raylib.UnloadMesh(m);
            }
        }
    }

    private static Mesh[] Levels(Func<int, List<ProfilePoint>> profile)
    {
        var slices = TessellationDetail.Slices;
        var levels = new Mesh[slices.Length];
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i] = Lathe(profile(slices[i]), slices[i]);
        }

        return levels;
    }

    /// <summary>Points of a profile in the XY half-plane (radius, height) with the normal at each; turned about Y.</summary>
    private readonly record struct ProfilePoint(float Radius, float Y, float NormalRadius, float NormalY);

    // The arcs step by the same angle as the slices, so the outline is as fine from the side as from an end.
    private static List<ProfilePoint> SphereProfile(int slices)
    {
        var points = new List<ProfilePoint>();
        AddArc(points, 0f, 0.5f, -90f, 90f, slices / 2);
        return points;
    }

    private static List<ProfilePoint> CylinderProfile() =>
    [
        new(0f, -0.5f, 0f, -1f),
        new(0.5f, -0.5f, 0f, -1f),
        new(0.5f, -0.5f, 1f, 0f),
        new(0.5f, 0.5f, 1f, 0f),
        new(0.5f, 0.5f, 0f, 1f),
        new(0f, 0.5f, 0f, 1f),
    ];

    private static List<ProfilePoint> CapsuleProfile(int slices)
    {
        var points = new List<ProfilePoint>();
        AddArc(points, -0.5f, 0.5f, -90f, 0f, slices / 4);
        AddArc(points, 0.5f, 0.5f, 0f, 90f, slices / 4);
        return points;
    }

    private static void AddArc(List<ProfilePoint> points, float centreY, float radius, float fromDegrees, float toDegrees, int steps)
    {
        for (var i = 0; i <= steps; i++)
        {
            var a = float.DegreesToRadians(fromDegrees + ((toDegrees - fromDegrees) * i / steps));
            var (s, c) = MathF.SinCos(a);
            points.Add(new ProfilePoint(radius * c, centreY + (radius * s), c, s));
        }
    }

    private static Mesh Lathe(List<ProfilePoint> profile, int slices)
    {
        var ringSize = slices + 1;
        var vertexCount = profile.Count * ringSize;

        // Triangles with no area draw nothing but still cost the rasteriser: at a pole one of each quad's two has two
        // corners on the axis, and where the profile turns a hard edge (a cylinder's rims) a whole band joins a ring
        // to its copy with other normals.
        var triangles = 0;
        for (var p = 0; p < profile.Count - 1; p++)
        {
            triangles += slices * TrianglesPerQuad(profile[p], profile[p + 1]);
        }

        var mesh = new Mesh(vertexCount, triangles);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var indices = mesh.IndicesAs<ushort>();

        for (var p = 0; p < profile.Count; p++)
        {
            var pt = profile[p];
            for (var s = 0; s < ringSize; s++)
            {
                var a = MathF.Tau * s / slices;
                var (sin, cos) = MathF.SinCos(a);
                var v = (p * ringSize) + s;
                vertices[v] = new Vector3(pt.Radius * sin, pt.Y, pt.Radius * cos);
                normals[v] = Vector3.Normalize(new Vector3(pt.NormalRadius * sin, pt.NormalY, pt.NormalRadius * cos));
                uvs[v] = new Vector2((float)s / slices, (float)p / (profile.Count - 1));
            }
        }

        var k = 0;
        for (var p = 0; p < profile.Count - 1; p++)
        {
            if (TrianglesPerQuad(profile[p], profile[p + 1]) == 0)
            {
                continue;
            }

            var lowerOnAxis = OnAxis(profile[p]);
            var upperOnAxis = OnAxis(profile[p + 1]);
            for (var s = 0; s < slices; s++)
            {
                var a = (ushort)((p * ringSize) + s);
                var b = (ushort)(a + 1);
                var c = (ushort)(a + ringSize);
                var d = (ushort)(c + 1);

                // Counter-clockwise seen from outside, as the renderer culls back faces.
                if (!lowerOnAxis)
                {
                    indices[k++] = a;
                    indices[k++] = b;
                    indices[k++] = d;
                }

                if (!upperOnAxis)
                {
                    indices[k++] = a;
                    indices[k++] = d;
                    indices[k++] = c;
                }
            }
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static bool OnAxis(ProfilePoint point) => MathF.Abs(point.Radius) < 1e-5f;

    private static int TrianglesPerQuad(ProfilePoint lower, ProfilePoint upper)
    {
        var samePlace = MathF.Abs(lower.Radius - upper.Radius) < 1e-5f && MathF.Abs(lower.Y - upper.Y) < 1e-5f;
        return samePlace ? 0 : 2 - (OnAxis(lower) ? 1 : 0) - (OnAxis(upper) ? 1 : 0);
    }
}
