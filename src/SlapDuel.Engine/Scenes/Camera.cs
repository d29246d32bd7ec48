namespace SlapDuel.Engine.Scenes;

/// <summary>A perspective camera looking along its object's forward axis (negative Z), Y up.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 200f;
}
