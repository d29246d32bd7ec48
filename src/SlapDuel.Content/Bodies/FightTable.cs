/*
 * Supplies one shared template that builds the table from five coloured primitives below its root.
 * Build sets the sizes in world-like units from the floor up, and Part turns each into a child
 * object with its own colour, without a shared material.
 */
using System.Numerics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Content.Bodies;

/// <summary>The narrow table the fighters stand across, at the origin between <see cref="BodyCatalog.OpponentPosition"/> and <see cref="BodyCatalog.PlayerPosition"/>.</summary>
public static class FightTable
{
    public const string Name = "Table";

    public static SceneObjectTemplate Template { get; } = new(Name, Build);

    private static void Build(SceneObject root)
    {
        var wood = Colour.FromHex("#8B5A2B");
        var dark = Colour.FromHex("#5D3A1A");
        // The board spans 0.835 to 0.885 in height; the edge below reaches up to 0.84, so the two
        // overlap and leave no gap.
        Part(root, "Top", Primitive.Box, wood, new Vector3(0f, 0.86f, 0f), new Vector3(0.9f, 0.05f, 0.3f));
        Part(root, "Edge", Primitive.Box, dark, new Vector3(0f, 0.825f, 0f), new Vector3(0.86f, 0.03f, 0.26f));
        Part(root, "Pillar", Primitive.Cylinder, dark, new Vector3(0f, 0.42f, 0f), new Vector3(0.12f, 0.8f, 0.12f));
        Part(root, "Foot", Primitive.Cylinder, dark, new Vector3(0f, 0.03f, 0f), new Vector3(0.5f, 0.06f, 0.3f));
        // Rises to 0.896, just above the board, and is 0.01 deeper, so its faces do not coincide
        // with the wood's and flicker.
        Part(root, "Cloth", Primitive.Box, Colour.FromHex("#C62828"), new Vector3(0f, 0.89f, 0f), new Vector3(0.3f, 0.012f, 0.31f));
    }

    private static void Part(SceneObject root, string name, Primitive shape, Colour colour, Vector3 position, Vector3 size)
    {
        var part = root.World.CreateObject(name, root);
        part.LocalPosition = position;
        part.LocalScale = size;
        part.AddComponent(new MeshRenderer(shape, colour));
    }
}
