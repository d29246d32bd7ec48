/*
 * Fills a world with a fixed picture: Build sets sky, fog and light on the current scene, places
 * the camera, then adds ground, table, two fighters, trees and a small UI. The solid shapes come
 * from Part, which creates an object, sets its local transform, gives it a MeshRenderer and
 * returns it so that others can be parented to it. The only random numbers come from a fixed seed,
 * so the layout repeats. Build adds objects and removes none, so it expects a world without an
 * earlier sample.
 */
using System.Numerics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Desktop.Viewers;

/// <summary>A fixed scene for the window tests to check the drawing: two plain fighters across a table, a sky, fog and a title.</summary>
internal static class DrawingSampleScene
{
    public const string Name = "Drawing Sample";
    public const string Title = "SlapDuel";

    public static readonly Colour SkyTop = Colour.FromHex("#3B8BE0");
    public static readonly Colour SkyHorizon = Colour.FromHex("#CBEBFF");
    public static readonly Colour TitleColour = Colour.FromHex("#FFD23F");

    /// <summary>Where the title's letters are, in canvas units.</summary>
    public static readonly Rect TitleRect = new(90f, 210f, 900f, 220f);

    private static readonly Colour Skin = Colour.FromHex("#F2C29B");
    private static readonly Colour Dark = Colour.FromHex("#2B2B33");

    public static void Build(World world)
    {
        var settings = world.CurrentScene.RenderSettings;
        settings.Skybox = new Material("Sample Sky", SkyTop, SkyHorizon);
        settings.Fog = true;
        // Sharing the horizon's colour lets distant things melt into the sky. The fighters, about
        // 8.5 units from the camera, stay short of FogStart, while a tree at z = -38 is over 46
        // away, past FogEnd.
        settings.FogColour = SkyHorizon;
        settings.FogStart = 9f;
        settings.FogEnd = 42f;
        settings.LightDirection = new Vector3(-0.5f, -1f, -0.6f);
        settings.Ambient = 0.5f;

        var camera = world.CreateObject("Camera");
        camera.LocalPosition = new Vector3(0f, 2.3f, 8.4f);
        // The position must be set first, because the view direction is measured from it to a
        // point 1.1 above the origin.
        camera.LocalRotation = LookRotation(new Vector3(0f, 1.1f, 0f) - camera.LocalPosition);
        camera.AddComponent(new Camera { FieldOfView = 40f });

        Part(world, null, "Ground", Primitive.Plane, "#86CC5C", Vector3.Zero, new Vector3(120f, 1f, 120f));
        // Raised by 0.01 because two planes at the same height would fight over the depth test and
        // flicker.
        Part(world, null, "Path", Primitive.Plane, "#E8D3A2", new Vector3(0f, 0.01f, 0f), new Vector3(6f, 1f, 4f));
        BuildTable(world);
        BuildFighter(world, "Player", -0.95f, Colour.FromHex("#2F7DEB"));
        BuildFighter(world, "Opponent", 0.95f, Colour.FromHex("#E5483B"));
        BuildTrees(world);
        BuildUi(world);
    }

    private static void BuildTable(World world)
    {
        var table = world.CreateObject("Table");
        Part(world, table, "Top", Primitive.Box, "#A8703F", new Vector3(0f, 0.9f, 0f), new Vector3(1.1f, 0.09f, 1.3f));
        for (var i = 0; i < 4; i++)
        {
            // The two low bits of i pick the corner: x alternates on each step and z changes after
            // two, so 0 to 3 visit all four.
            var x = i % 2 == 0 ? -0.45f : 0.45f;
            var z = i < 2 ? -0.52f : 0.52f;
            // Centred at 0.43 and 0.86 high, a leg runs from the ground to 0.86, just into the
            // top's underside at 0.855, so no gap shows.
            Part(world, table, "Leg", Primitive.Box, "#7A4E2A", new Vector3(x, 0.43f, z), new Vector3(0.09f, 0.86f, 0.09f));
        }
    }

    private static void BuildFighter(World world, string name, float x, Colour shirt)
    {
        var root = world.CreateObject(name);
        root.LocalPosition = new Vector3(x, 0f, 0f);

        // Each fighter faces the table: along +X from the left, along -X from the right.
        var facing = x < 0f ? 1f : -1f;
        Part(world, root, "LegLeft", Primitive.Capsule, Dark, new Vector3(0f, 0.42f, -0.13f), new Vector3(0.18f, 0.42f, 0.18f));
        Part(world, root, "LegRight", Primitive.Capsule, Dark, new Vector3(0f, 0.42f, 0.13f), new Vector3(0.18f, 0.42f, 0.18f));
        Part(world, root, "Body", Primitive.Capsule, shirt, new Vector3(0f, 1.12f, 0f), new Vector3(0.5f, 0.34f, 0.56f));
        var head = Part(world, root, "Head", Primitive.Sphere, Skin, new Vector3(0f, 1.72f, 0f), new Vector3(0.42f, 0.44f, 0.42f));
        // Face and hair are children of the head, so their numbers are multiplied by its scale:
        // 0.5 sideways is 0.5 * 0.42 = 0.21 units. Resizing the head carries them along.
        Part(world, head, "Nose", Primitive.Sphere, Colour.FromHex("#E8A883"), new Vector3(facing * 0.5f, -0.02f, 0f), new Vector3(0.18f, 0.18f, 0.18f));
        Part(world, head, "EyeLeft", Primitive.Sphere, Dark, new Vector3(facing * 0.42f, 0.14f, -0.2f), new Vector3(0.12f, 0.14f, 0.12f));
        Part(world, head, "EyeRight", Primitive.Sphere, Dark, new Vector3(facing * 0.42f, 0.14f, 0.2f), new Vector3(0.12f, 0.14f, 0.12f));
        Part(world, head, "Hair", Primitive.Sphere, Colour.FromHex("#5A3A22"), new Vector3(-facing * 0.06f, 0.3f, 0f), new Vector3(0.9f, 0.5f, 0.92f));

        // One arm rests on the table, the other is raised to slap.
        var rest = Part(world, root, "ArmRest", Primitive.Capsule, shirt, new Vector3(facing * 0.3f, 1.18f, 0.3f), new Vector3(0.13f, 0.22f, 0.13f));
        // Multiplying by facing mirrors the turn, so both fighters lean the arm's top towards the
        // table, by 1.1 radians or about 63 degrees.
        rest.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -facing * 1.1f);
        Part(world, root, "HandRest", Primitive.Sphere, Skin, new Vector3(facing * 0.52f, 1.02f, 0.3f), new Vector3(0.14f, 0.14f, 0.14f));
        var raised = Part(world, root, "ArmRaised", Primitive.Capsule, shirt, new Vector3(facing * 0.12f, 1.5f, -0.32f), new Vector3(0.13f, 0.24f, 0.13f));
        raised.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -facing * 0.35f);
        // The hand hangs from the root, not from the arm, so changing the arm's position or angle
        // means moving the hand by hand as well.
        Part(world, root, "HandRaised", Primitive.Sphere, Skin, new Vector3(facing * 0.26f, 1.82f, -0.32f), new Vector3(0.16f, 0.16f, 0.16f));
    }

    private static void BuildTrees(World world)
    {
        // The fixed seed gives the same trees on every run. Each tree draws x, z, height and crown
        // in that order, so adding or reordering a draw changes the trees after it too.
        var random = new SeededRandom(7);
        for (var i = 0; i < 18; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var x = side * random.Range(3.5f, 16f);
            var z = -random.Range(4f, 38f);
            var height = random.Range(1.6f, 3.2f);
            var tree = world.CreateObject("Tree");
            tree.LocalPosition = new Vector3(x, 0f, z);
            Part(world, tree, "Trunk", Primitive.Cylinder, "#8A5A35", new Vector3(0f, height / 2f, 0f), new Vector3(0.3f, height, 0.3f));
            var crown = random.Range(1.6f, 2.6f);
            // The crown's centre sits 0.35 of its size above the trunk and it reaches 0.55 down,
            // so it swallows the trunk's top: with height 2 and crown 2 it starts at 1.6.
            Part(world, tree, "Crown", Primitive.Sphere, i % 3 == 0 ? "#3E9B47" : "#4CAF50", new Vector3(0f, height + (crown * 0.35f), 0f), new Vector3(crown, crown * 1.1f, crown));
        }
    }

    private static void BuildUi(World world)
    {
        var canvasObject = world.CreateObject("Canvas");
        canvasObject.AddComponent(new Canvas());

        var title = world.CreateObject("Title", canvasObject).AddComponent(new Label
        {
            Text = Title,
            Colour = TitleColour,
            FontSize = 170f,
            Outline = 9f,
            OutlineColour = Colour.FromHex("#7A3410"),
            Shadow = true,
            ShadowColour = new Colour(0f, 0f, 0f, 0.35f),
        });
        // The vertical offset is the centre of TitleRect, 210 + 110 = 320 below the top edge.
        // TitleRect.X is not used: the anchor centres the title, so moving the rectangle sideways
        // would not move the letters.
        title.Place(new Vector2(0.5f, 0f), new Vector2(0f, TitleRect.Y + (TitleRect.Height / 2f)), new Vector2(TitleRect.Width, TitleRect.Height));

        var panel = world.CreateObject("Hint", canvasObject).AddComponent(new UiImage
        {
            Shape = ImageShape.RoundedRectangle,
            Colour = new Colour(0.1f, 0.16f, 0.3f, 0.72f),
            CornerRadius = 48f,
            Border = 6f,
            BorderColour = new Colour(1f, 1f, 1f, 0.85f),
            RaycastTarget = false,
        });
        // Anchored to the bottom edge, so the negative offset lifts the panel into view.
        panel.Place(new Vector2(0.5f, 1f), new Vector2(0f, -230f), new Vector2(760f, 140f));
        // Parented to the panel so that the text is drawn after it, on top, and Stretch sizes it
        // to the panel.
        var hint = world.CreateObject("HintText", panel.Owner).AddComponent(new Label
        {
            Text = "Drawing sample",
            FontSize = 56f,
            Colour = Colour.White,
        });
        hint.Stretch();
    }

    private static SceneObject Part(World world, SceneObject? parent, string name, Primitive shape, string hex, Vector3 position, Vector3 scale) =>
        Part(world, parent, name, shape, Colour.FromHex(hex), position, scale);

    private static SceneObject Part(World world, SceneObject? parent, string name, Primitive shape, Colour colour, Vector3 position, Vector3 scale)
    {
        var o = world.CreateObject(name, parent);
        o.LocalPosition = position;
        o.LocalScale = scale;
        o.AddComponent(new MeshRenderer(shape, colour));
        return o;
    }

    /// <summary>The rotation that turns the forward axis (-Z) to the direction, keeping Y up.</summary>
    private static Quaternion LookRotation(Vector3 direction)
    {
        // The direction must not be zero, and Asin below needs the unit length.
        var forward = Vector3.Normalize(direction);
        // Both signs are flipped because yaw 0 looks along -Z. For the sample camera the direction
        // (0, -1.2, -8.4) gives yaw 0 and a pitch of about -8 degrees, slightly downwards.
        var yaw = MathF.Atan2(-forward.X, -forward.Z);
        var pitch = MathF.Asin(forward.Y);
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }
}
