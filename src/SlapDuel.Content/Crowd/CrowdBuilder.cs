/*
 * Places the spectators from the positions in CrowdClips and builds each from primitive shapes
 * under joint objects. Build creates the root and calls Spectator once per index, which draws a
 * look from its own seeded random source and adds each shape through Part. The animator and crowd
 * controller go on the root last, when the whole hierarchy exists. CrowdClips supplies the
 * spectators' names and the animator's controller as well as the places, so keep the hierarchy
 * built here in step with it.
 */
using System.Numerics;
using SlapDuel.Content.Clips;
using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Presentation.Animations.Crowd;

namespace SlapDuel.Content.Crowd;

/// <summary>
/// Builds the spectators round the fight: a front ring on the floor and a back ring on the arena's stand (each arena
/// builds its own, see <see cref="Arenas.CrowdStands"/>), all facing the table, with the crowd's state machine and
/// controller on the root "Crowd".
/// </summary>
public static class CrowdBuilder
{
    public const string Name = "Crowd";

    /// <summary>
    /// Colours are drawn by index, so reordering or resizing a palette changes how existing
    /// spectators look.
    /// </summary>
    private static readonly string[] Skins = ["#F3D0B5", "#E0AC83", "#C68A5E", "#8D5B3E", "#5E3B28", "#F6DCC8"];
    private static readonly string[] Shirts = ["#E53935", "#1E88E5", "#FDD835", "#43A047", "#8E24AA", "#FB8C00", "#00ACC1", "#F4F4F4", "#3949AB", "#D81B60"];
    private static readonly Colour Features = Colour.FromHex("#2A1B17");
    private static readonly string[] Hairs = ["#2B1D14", "#5A3A22", "#C9A44C", "#1A1A1A", "#8C4A2F", "#BDBDBD"];

    public static CrowdAnimationsController Build(World world)
    {
        var root = world.CreateObject(Name);
        for (var i = 0; i < CrowdClips.Spectators; i++)
        {
            var (degrees, radius, height) = CrowdClips.Place(i);
            // Zero degrees lies on +Z and 90 on +X: with radius 5, 90 degrees gives x = 5, z = 0.
            // Adding pi to the same angle later turns that spectator's front to -X, back at the
            // centre.
            var angle = degrees * MathF.PI / 180f;
            var at = new Vector3(radius * MathF.Sin(angle), height, radius * MathF.Cos(angle));
            Spectator(world, root, i, at, angle);
        }

        root.AddComponent(new Animator(CrowdClips.Controller));
        return root.AddComponent(new CrowdAnimationsController());
    }

    private static void Spectator(World world, SceneObject crowd, int i, Vector3 at, float angle)
    {
        // The seed depends only on the index, so each spectator looks the same on every build and
        // the world's random streams are not touched. The draws below must keep their order, since
        // an added or moved one shifts all that follow.
        var random = new SeededRandom(500 + i);
        var skin = Colour.FromHex(Skins[random.Range(Skins.Length)]);
        var shirt = Colour.FromHex(Shirts[random.Range(Shirts.Length)]);
        var hair = Colour.FromHex(Hairs[random.Range(Hairs.Length)]);
        // A second draw from the shirt colours, blended 65 percent toward a dark tone, so trousers
        // vary but stay darker than most shirts.
        var trousers = Colour.Lerp(Colour.FromHex(Shirts[random.Range(Shirts.Length)]), Colour.FromHex("#263238"), 0.65f);
        var tall = random.Range(0.88f, 1.08f);
        var wide = random.Range(0.9f, 1.15f);

        var fan = world.CreateObject(CrowdClips.SpectatorName(i), crowd);
        fan.LocalPosition = at;
        // Facing the table at the centre: the spectator's front (+Z) turned toward the origin.
        fan.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle + MathF.PI);
        var body = world.CreateObject("Body", fan);
        Part(world, body, "Legs", Primitive.Capsule, trousers, new Vector3(0f, 0.42f * tall, 0f), new Vector3(0.3f * wide, 0.43f * tall, 0.22f * wide));
        Part(world, body, "Torso", Primitive.Capsule, shirt, new Vector3(0f, 1.08f * tall, 0f), new Vector3(0.4f * wide, 0.31f * tall, 0.26f * wide));
        var head = world.CreateObject("Head", body);
        // Height moves the head but does not resize it: the joint sits between about 1.25 (0.88
        // tall) and 1.53 (1.08 tall), while the face keeps fixed offsets and sizes.
        head.LocalPosition = new Vector3(0f, 1.42f * tall, 0f);
        Part(world, head, "Face", Primitive.Sphere, skin, new Vector3(0f, 0.12f, 0f), new Vector3(0.24f, 0.27f, 0.25f));
        Part(world, head, "Hair", Primitive.Sphere, hair, new Vector3(0f, 0.19f, -0.03f), new Vector3(0.26f, 0.2f, 0.26f));
        // A face in the fighters' style kept to three small shapes (every one is a draw): dot eyes and an open, cheering mouth.
        Part(world, head, "EyeL", Primitive.Sphere, Features, new Vector3(0.045f, 0.14f, 0.108f), new Vector3(0.035f, 0.05f, 0.03f));
        Part(world, head, "EyeR", Primitive.Sphere, Features, new Vector3(-0.045f, 0.14f, 0.108f), new Vector3(0.035f, 0.05f, 0.03f));
        Part(world, head, "Mouth", Primitive.Sphere, Features, new Vector3(0f, 0.062f, 0.1f), new Vector3(0.075f, 0.032f, 0.03f));
        // L is on +X, as with the eyes, because the front is +Z.
        foreach (var (side, sign) in new[] { ("L", 1f), ("R", -1f) })
        {
            var arm = world.CreateObject("Arm" + side, body);
            // The arm object is the shoulder joint; sleeve and hand hang below it, so turning it
            // swings both together.
            arm.LocalPosition = new Vector3(sign * 0.21f * wide, 1.3f * tall, 0f);
            Part(world, arm, "Sleeve", Primitive.Capsule, shirt, new Vector3(0f, -0.2f, 0f), new Vector3(0.11f, 0.21f, 0.11f));
            Part(world, arm, "Hand", Primitive.Sphere, skin, new Vector3(0f, -0.44f, 0f), new Vector3(0.1f, 0.11f, 0.1f));
        }
    }

    private static void Part(World world, SceneObject parent, string name, Primitive shape, Colour colour, Vector3 position, Vector3 size)
    {
        var part = world.CreateObject(name, parent);
        part.LocalPosition = position;
        // The scale is set on the shape itself, which gets no children here, so it does not
        // stretch the joints or other shapes.
        part.LocalScale = size;
        part.AddComponent(new MeshRenderer(shape, colour));
    }
}
