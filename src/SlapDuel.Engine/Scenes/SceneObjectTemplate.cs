using System.Numerics;

namespace SlapDuel.Engine.Scenes;

/// <summary>
/// An authored object tree (a "prefab"). Each copy is a new tree made without a parent, with the template's name,
/// position and rotation, built by the template's builder.
/// </summary>
public sealed class SceneObjectTemplate
{
    private readonly Action<SceneObject> build;

    public SceneObjectTemplate(string name, Vector3 position, Quaternion rotation, Action<SceneObject> build)
    {
        Name = name;
        Position = position;
        Rotation = rotation;
        this.build = build;
    }

    public SceneObjectTemplate(string name, Action<SceneObject> build)
        : this(name, Vector3.Zero, Quaternion.Identity, build)
    {
    }

    public string Name { get; }

    public Vector3 Position { get; }

    public Quaternion Rotation { get; }

    public SceneObject Instantiate(World world)
    {
        var root = world.CreateObject(Name);
        root.LocalPosition = Position;
        root.LocalRotation = Rotation;
        build(root);
        return root;
    }

    public override string ToString() => Name;
}
