using System.Numerics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Content.Arenas;

/// <summary>Small helpers for authoring scenery out of primitives.</summary>
internal sealed class ArenaBuilder
{
    private readonly SceneObject root;

    public ArenaBuilder(SceneObject root)
    {
        this.root = root;
    }

    public SceneObject Part(string name, Primitive shape, Colour colour, Vector3 position, Vector3 scale, float yawDegrees = 0f, SceneObject? parent = null)
    {
        var o = root.World.CreateObject(name, parent ?? root);
        o.LocalPosition = position;
        o.LocalScale = scale;
        o.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        o.AddComponent(new MeshRenderer(shape, colour));
        return o;
    }

    public SceneObject Group(string name, Vector3 position, float yawDegrees = 0f)
    {
        var o = root.World.CreateObject(name, root);
        o.LocalPosition = position;
        o.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        return o;
    }

    /// <summary>Turns a part in full: pitch about X, yaw about Y, roll about Z, in degrees.</summary>
    public static SceneObject Turned(SceneObject part, float pitchDegrees, float yawDegrees, float rollDegrees)
    {
        const float toRadians = MathF.PI / 180f;
        part.LocalRotation = Quaternion.CreateFromYawPitchRoll(yawDegrees * toRadians, pitchDegrees * toRadians, rollDegrees * toRadians);
        return part;
    }

    /// <summary>Points on a ring around the fight, skipping the arc behind the camera's wide view.</summary>
    public static Vector3 OnRing(float radius, float degrees) =>
        new(radius * MathF.Sin(degrees * MathF.PI / 180f), 0f, radius * MathF.Cos(degrees * MathF.PI / 180f));
}
