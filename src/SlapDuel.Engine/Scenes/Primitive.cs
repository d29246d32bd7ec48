namespace SlapDuel.Engine.Scenes;

/// <summary>The shapes the renderer can draw; each is a unit shape centred on its object, scaled by the object.</summary>
public enum Primitive
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
}
