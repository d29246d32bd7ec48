using System.Numerics;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Game.Tests.Scene;

/// <summary>Where a point of the world shows on the portrait canvas through the world's first camera, as the renderer draws it.</summary>
public static class CanvasProjection
{
    /// <summary>The canvas point, or null when the point lies behind the lens.</summary>
    public static Vector2? Project(World world, Vector3 point)
    {
        var lens = world.FindComponent<Camera>() ?? throw new InvalidOperationException("the world has no camera");
        var local = Vector3.Transform(point - lens.Owner.Position, Quaternion.Inverse(lens.Owner.Rotation));
        if (local.Z >= 0f)
        {
            return null;
        }

        var tan = MathF.Tan(float.DegreesToRadians(lens.FieldOfView) / 2f);
        var aspect = Canvas.ReferenceWidth / Canvas.ReferenceHeight;
        var x = local.X / -local.Z / (tan * aspect);
        var y = local.Y / -local.Z / tan;
        return new Vector2((x + 1f) / 2f * Canvas.ReferenceWidth, (1f - y) / 2f * Canvas.ReferenceHeight);
    }

    /// <summary>Whether the point shows on the canvas with <paramref name="margin"/> canvas units to spare on every side.</summary>
    public static bool IsInside(Vector2? p, float margin) =>
        p is { } q && q.X > margin && q.X < Canvas.ReferenceWidth - margin && q.Y > margin && q.Y < Canvas.ReferenceHeight - margin;
}
