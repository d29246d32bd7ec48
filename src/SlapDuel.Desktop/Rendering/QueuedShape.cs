using System.Numerics;
using Raylib_cs;

namespace SlapDuel.Desktop.Rendering;

/// <summary>A shape to draw: its mesh at the chosen detail, colour, placement in raylib's layout, and whether fog may reach it.</summary>
internal readonly record struct QueuedShape(Mesh Mesh, Color Colour, Matrix4x4 Transform, bool Fogged)
{
    public bool Translucent => Colour.A < 255;

    /// <summary>Whether any point within <paramref name="radius"/> of the centre lies farther from the eye than the fog's start.</summary>
    public static bool FogMayReach(Vector3 centre, float radius, Vector3 eye, float fogStart) =>
        Vector3.Distance(centre, eye) + radius > fogStart;
}
