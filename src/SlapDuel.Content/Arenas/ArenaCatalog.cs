/*
 * Holds the scenery of three arenas and hands it out by name. A dictionary pairs a name with a
 * SceneObjectTemplate that carries one of the Build methods below; callers go through Names,
 * Contains and Get. A Build method takes a root object, wraps it in an ArenaBuilder and adds
 * coloured primitives in fixed places, with no random choice. Parts go straight under the root or
 * under a group, in which case their positions are relative to that group and turn with its yaw.
 * Palm, Fireplace and Window make such groups, and CrowdStands.Build adds the stands through the
 * same builder.
 */
using System.Numerics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Content.Arenas;

/// <summary>
/// The arenas' scenery, by template name. Each is built around the fight at the origin and leaves a clear circle of
/// about six units for the table, the fighters and the crowd.
/// </summary>
public static class ArenaCatalog
{
    public const string Beach = "Beach";
    public const string Tavern = "Tavern";
    public const string Stadium = "Stadium";

    /// <summary>
    /// The one table that Names, Contains and Get read, so a new arena needs a Build method and an
    /// entry here. The default string comparer is case-sensitive: "beach" does not find "Beach".
    /// </summary>
    private static readonly Dictionary<string, SceneObjectTemplate> Templates = new()
    {
        [Beach] = new SceneObjectTemplate(Beach, BuildBeach),
        [Tavern] = new SceneObjectTemplate(Tavern, BuildTavern),
        [Stadium] = new SceneObjectTemplate(Stadium, BuildStadium),
    };

    public static IReadOnlyCollection<string> Names => Templates.Keys;

    public static bool Contains(string name) => Templates.ContainsKey(name);

    /// <summary>
    /// An unknown name throws KeyNotFoundException instead of returning null, so test doubtful
    /// names with Contains first. A null name throws ArgumentNullException from the dictionary
    /// lookup.
    /// </summary>
    public static SceneObjectTemplate Get(string name) =>
        Templates.TryGetValue(name, out var t) ? t : throw new KeyNotFoundException($"no arena named '{name}'");

    /// <summary>
    /// Offsets in the builds treat a position as the part's centre and a scale as its full size.
    /// The umbrella pole is 2.2 tall and placed at 1.1, so it runs from 0 to 2.2; change a height
    /// and its y must move by half as much.
    /// </summary>
    private static void BuildBeach(SceneObject root)
    {
        var b = new ArenaBuilder(root);
        b.Part("Sand", Primitive.Plane, Colour.FromHex("#EBCF8F"), Vector3.Zero, new Vector3(80f, 1f, 80f));
        // Sits 0.02 above the sand, because two flat surfaces at the same height would flicker
        // against each other. It spans z from -54 to -14.
        b.Part("Sea", Primitive.Plane, Colour.FromHex("#2C8FD6"), new Vector3(0f, 0.02f, -34f), new Vector3(120f, 1f, 40f));
        // Straddles the sea's near edge at z = -14, running from -14.6 to -13.8, and lies 0.01
        // above the water so that it covers the seam. Move it together with the sea.
        b.Part("Surf", Primitive.Plane, Colour.FromHex("#E8F6FF"), new Vector3(0f, 0.03f, -14.2f), new Vector3(120f, 1f, 0.8f));
        b.Part("Boardwalk", Primitive.Box, Colour.FromHex("#A8744A"), new Vector3(0f, 0.05f, 0f), new Vector3(5f, 0.1f, 5f));
        // Ground x, ground z and yaw in degrees. The yaw also decides which way a trunk leans.
        var palms = new[] { (-9f, -7f, 10f), (8.5f, -9f, -15f), (-11f, 4f, 25f), (10.5f, 3f, -30f), (-6f, -12f, 0f), (13f, -5f, 40f) };
        foreach (var (x, z, yaw) in palms)
        {
            Palm(b, new Vector3(x, 0f, z), yaw);
        }

        // Beach bleachers of sun-bleached boards behind a rope barrier; the umbrellas stand clear of them.
        CrowdStands.Build(b, Colour.FromHex("#D8BD8A"), Colour.FromHex("#A8744A"), Colour.FromHex("#F4F4F4"), Colour.FromHex("#E8473C"));
        var umbrellas = new[] { (-8.6f, 2.5f, "#E8473C"), (8.8f, -2.6f, "#2FB5A8"), (-5.5f, -8.8f, "#F2C230") };
        foreach (var (x, z, colour) in umbrellas)
        {
            var u = b.Group("Umbrella", new Vector3(x, 0f, z));
            // The parent has to be passed: without it the part would hang from the arena root, and
            // the pole would stand at the origin instead of under its canopy.
            b.Part("Pole", Primitive.Cylinder, Colour.FromHex("#F4F4F4"), new Vector3(0f, 1.1f, 0f), new Vector3(0.08f, 2.2f, 0.08f), parent: u);
            b.Part("Canopy", Primitive.Sphere, Colour.FromHex(colour), new Vector3(0f, 2.2f, 0f), new Vector3(2.4f, 0.5f, 2.4f), parent: u);
            b.Part("Towel", Primitive.Box, Colour.FromHex("#FFFFFF"), new Vector3(0.9f, 0.02f, 0.3f), new Vector3(0.9f, 0.02f, 1.8f), parent: u);
        }

        // High on the right, above the views of the fight, so it never pokes into a corner of the close-up.
        b.Part("Sun", Primitive.Sphere, Colour.FromHex("#FFF3B0"), new Vector3(16f, 38f, -70f), new Vector3(7f, 7f, 7f));
        // Centred at y = -2 with a height of 8, so just the top 2 units rise above ground level.
        b.Part("Island", Primitive.Sphere, Colour.FromHex("#5E9E5A"), new Vector3(30f, -2f, -60f), new Vector3(26f, 8f, 12f));
    }

    private static void Palm(ArenaBuilder b, Vector3 at, float yaw)
    {
        var palm = b.Group("Palm", at, yaw);
        // Five stacked segments, centred 0.9 apart but 0.95 tall, so neighbours overlap by 0.05
        // and no gap shows. The centres shift 0.12 along local x per step, from 0 to 0.48, while
        // the width narrows from 0.32 to 0.20.
        for (var i = 0; i < 5; i++)
        {
            var lean = i * 0.12f;
            b.Part("Trunk", Primitive.Cylinder, Colour.FromHex(i % 2 == 0 ? "#8B5E3C" : "#9C6B45"), new Vector3(lean, 0.45f + (i * 0.9f), 0f), new Vector3(0.32f - (i * 0.03f), 0.95f, 0.32f - (i * 0.03f)), parent: palm);
        }

        // The crown is centred at x = 0.6, where a sixth trunk segment would be (5 * 0.12), and at
        // 4.6, just above the trunk's top at 4.525. If the lean or the segment count changes, move
        // the fronds and the coconuts with it.
        for (var k = 0; k < 6; k++)
        {
            b.Part("Frond", Primitive.Sphere, Colour.FromHex(k % 2 == 0 ? "#2E8B3E" : "#3FA34D"), new Vector3(0.6f, 4.6f, 0f) + ArenaBuilder.OnRing(1.1f, k * 60f), new Vector3(1.9f, 0.25f, 0.7f), k * 60f, palm);
        }

        b.Part("Coconuts", Primitive.Sphere, Colour.FromHex("#6B4226"), new Vector3(0.6f, 4.35f, 0f), new Vector3(0.45f, 0.35f, 0.45f), parent: palm);
    }

    private static void BuildTavern(SceneObject root)
    {
        var b = new ArenaBuilder(root);
        b.Part("Floor", Primitive.Plane, Colour.FromHex("#6E4A30"), Vector3.Zero, new Vector3(40f, 1f, 40f));
        // Eleven planks 2.1 wide at a spacing of 2.2, so the floor below shows through as 0.1
        // gaps. The parity test compares with 0 because in C# a negative odd number gives -1, not
        // 1, as its remainder.
        for (var i = -5; i <= 5; i++)
        {
            b.Part("Plank", Primitive.Box, Colour.FromHex(i % 2 == 0 ? "#62412A" : "#7C5537"), new Vector3(i * 2.2f, 0.01f, 0f), new Vector3(2.1f, 0.02f, 40f));
        }

        // Walls of dark boards above a darker wainscot, with a ceiling so no sky shows indoors.
        b.Part("BackWall", Primitive.Box, Colour.FromHex("#8A5E3E"), new Vector3(0f, 4f, -12f), new Vector3(30f, 8f, 0.5f));
        b.Part("LeftWall", Primitive.Box, Colour.FromHex("#7E5638"), new Vector3(-12f, 4f, 0f), new Vector3(0.5f, 8f, 30f));
        b.Part("RightWall", Primitive.Box, Colour.FromHex("#7E5638"), new Vector3(12f, 4f, 0f), new Vector3(0.5f, 8f, 30f));
        // Its underside is at 8.0, exactly where the walls end. Raise the walls and this must rise
        // too, or a gap opens.
        b.Part("Ceiling", Primitive.Box, Colour.FromHex("#4A2F1C"), new Vector3(0f, 8.2f, 0f), new Vector3(30f, 0.4f, 30f));
        // The wall's inner face is at z = -11.75 and this panel's front at -11.6, so it stands
        // 0.15 proud of the wall instead of being hidden in it.
        b.Part("Wainscot", Primitive.Box, Colour.FromHex("#5A3A24"), new Vector3(0f, 0.7f, -11.7f), new Vector3(24f, 1.4f, 0.2f));
        b.Part("Wainscot", Primitive.Box, Colour.FromHex("#5A3A24"), new Vector3(-11.7f, 0.7f, 0f), new Vector3(0.2f, 1.4f, 24f));
        b.Part("Wainscot", Primitive.Box, Colour.FromHex("#5A3A24"), new Vector3(11.7f, 0.7f, 0f), new Vector3(0.2f, 1.4f, 24f));
        // Rows start at 2.4, above the wainscot's top edge at 1.4, and climb by 1.4: 2.4, 3.8, 5.2
        // and so on. The strips stand out less than the wainscot, and the right wall gets none.
        for (var y = 2.4f; y < 8f; y += 1.4f)
        {
            b.Part("Board", Primitive.Box, Colour.FromHex("#6B4830"), new Vector3(0f, y, -11.72f), new Vector3(24f, 0.06f, 0.1f));
            b.Part("Board", Primitive.Box, Colour.FromHex("#6B4830"), new Vector3(-11.72f, y, 0f), new Vector3(0.1f, 0.06f, 24f));
        }

        // Beams at x = -10, -5, 0, 5 and 10. The lanterns further down use x = -5, 0 and 5 so that
        // their chains hang from a beam.
        for (var i = -4; i <= 4; i += 2)
        {
            b.Part("Beam", Primitive.Box, Colour.FromHex("#3E2716"), new Vector3(i * 2.5f, 7.7f, 0f), new Vector3(0.5f, 0.5f, 30f));
        }

        // Benches of dark planks on a low timber deck, behind a railing.
        CrowdStands.Build(b, Colour.FromHex("#7C5537"), Colour.FromHex("#4A2F1C"), Colour.FromHex("#5C3A22"));

        // The wide view looks into the back-left corner, the player's eye view straight at the back wall.
        Fireplace(b, new Vector3(-7.5f, 0f, -11.6f));
        // The yaw turns the window's local +Z into the room: 0 for the back wall, 90 for the left
        // wall (towards +X) and -90 for the right wall (towards -X).
        Window(b, new Vector3(-2.6f, 3.6f, -11.7f), 0f);
        Window(b, new Vector3(2.6f, 3.6f, -11.7f), 0f);
        // At z = -9.6 the window, sill included, ends at -8.2, clear of the bar's shelves, which
        // start at z = -7 on the same wall.
        Window(b, new Vector3(-11.7f, 3.6f, -9.6f), 90f);
        Window(b, new Vector3(11.7f, 3.6f, -5f), -90f);

        // The bar runs along the left wall, its shelves of bottles behind it.
        var bar = b.Group("Bar", new Vector3(-9.2f, 0f, -3f));
        b.Part("Counter", Primitive.Box, Colour.FromHex("#5C3A22"), new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 9f), parent: bar);
        b.Part("Top", Primitive.Box, Colour.FromHex("#3E2716"), new Vector3(0f, 1.25f, 0f), new Vector3(1.5f, 0.12f, 9.4f), parent: bar);
        string[] bottles = ["#2E7D32", "#6D4C41", "#B71C1C", "#F9A825", "#1565C0"];
        for (var shelf = 0; shelf < 3; shelf++)
        {
            var y = 2.2f + (shelf * 0.9f);
            // Local x = -2.4 is -11.6 in the arena, against the left wall, which leaves room
            // between the shelf and the counter.
            b.Part("Shelf", Primitive.Box, Colour.FromHex("#4A2F1C"), new Vector3(-2.4f, y, 0f), new Vector3(0.5f, 0.08f, 8f), parent: bar);
            for (var k = 0; k < 14; k++)
            {
                var z = -3.6f + (k * 0.55f);
                // Cycles through heights of 0.3, 0.38 and 0.46, offset by the shelf number so that
                // the rows differ. The tallest still fits in the 0.9 between shelves.
                var tall = 0.3f + ((k + shelf) % 3 * 0.08f);
                // Adding 0.04, half the shelf's thickness, and half the bottle's height rests its
                // base on the shelf whatever its height. The colour index moves on by 2 per shelf,
                // so shelf 1 starts with the third colour.
                b.Part("Bottle", Primitive.Cylinder, Colour.FromHex(bottles[(k + (shelf * 2)) % bottles.Length]), new Vector3(-2.4f, y + 0.04f + (tall / 2f), z), new Vector3(0.16f, tall, 0.16f), parent: bar);
            }
        }

        var tables = new[] { (7f, -7.5f), (-1.5f, -8.5f), (8.5f, 2f) };
        foreach (var (x, z) in tables)
        {
            var table = b.Group("Table", new Vector3(x, 0f, z));
            b.Part("Top", Primitive.Cylinder, Colour.FromHex("#6A4426"), new Vector3(0f, 1f, 0f), new Vector3(1.6f, 0.1f, 1.6f), parent: table);
            b.Part("Leg", Primitive.Cylinder, Colour.FromHex("#3E2716"), new Vector3(0f, 0.5f, 0f), new Vector3(0.2f, 1f, 0.2f), parent: table);
            b.Part("Mug", Primitive.Cylinder, Colour.FromHex("#D7CCC8"), new Vector3(0.3f, 1.2f, 0.2f), new Vector3(0.2f, 0.3f, 0.2f), parent: table);
            for (var s = 0; s < 3; s++)
            {
                // Stools at 30, 150 and 270 degrees, relative to the table's centre because the
                // table is their parent.
                var seat = ArenaBuilder.OnRing(1.3f, (s * 120f) + 30f);
                b.Part("Stool", Primitive.Cylinder, Colour.FromHex("#8A5A32"), seat + new Vector3(0f, 0.35f, 0f), new Vector3(0.55f, 0.7f, 0.55f), parent: table);
            }
        }

        var barrels = new[] { (10f, -9.5f), (10.6f, -8f), (9.6f, 7f), (-9.8f, 8f) };
        foreach (var (x, z) in barrels)
        {
            var barrel = b.Group("Barrel", new Vector3(x, 0f, z));
            b.Part("Stave", Primitive.Cylinder, Colour.FromHex("#8A5A32"), new Vector3(0f, 0.6f, 0f), new Vector3(1f, 1.2f, 1f), parent: barrel);
            // Slightly wider than the stave, 1.04 against 1, so that the hoop shows outside it.
            b.Part("Hoop", Primitive.Cylinder, Colour.FromHex("#3B3B3B"), new Vector3(0f, 0.3f, 0f), new Vector3(1.04f, 0.08f, 1.04f), parent: barrel);
            b.Part("Hoop", Primitive.Cylinder, Colour.FromHex("#3B3B3B"), new Vector3(0f, 0.9f, 0f), new Vector3(1.04f, 0.08f, 1.04f), parent: barrel);
        }

        var lanterns = new[] { (-5f, -4f), (5f, -4f), (-5f, 5f), (5f, 5f), (0f, -8f) };
        foreach (var (x, z) in lanterns)
        {
            // Hangs from 7.7, within the beam's depth, down to 6.3, where the lantern's cap sits.
            b.Part("Chain", Primitive.Cylinder, Colour.FromHex("#2A2A2A"), new Vector3(x, 7f, z), new Vector3(0.04f, 1.4f, 0.04f));
            b.Part("Lantern", Primitive.Box, Colour.FromHex("#3B2A1A"), new Vector3(x, 6.3f, z), new Vector3(0.5f, 0.08f, 0.5f));
            b.Part("Flame", Primitive.Sphere, Colour.FromHex("#FFD98A"), new Vector3(x, 6f, z), new Vector3(0.45f, 0.55f, 0.45f));
        }
    }

    private static void Fireplace(ArenaBuilder b, Vector3 at)
    {
        var fire = b.Group("Fireplace", at);
        b.Part("Stones", Primitive.Box, Colour.FromHex("#8D8A86"), new Vector3(0f, 1.7f, 0.2f), new Vector3(4.4f, 3.4f, 0.8f), parent: fire);
        b.Part("Hearth", Primitive.Box, Colour.FromHex("#1C1410"), new Vector3(0f, 1f, 0.45f), new Vector3(2.6f, 1.9f, 0.5f), parent: fire);
        b.Part("Mantel", Primitive.Box, Colour.FromHex("#3E2716"), new Vector3(0f, 3.45f, 0.45f), new Vector3(4.8f, 0.25f, 0.9f), parent: fire);
        b.Part("Chimney", Primitive.Box, Colour.FromHex("#7E7B77"), new Vector3(0f, 5.9f, 0.1f), new Vector3(2.4f, 4.6f, 0.6f), parent: fire);
        // The cylinder stands upright by default, so a 90 degree roll lays the log along x. Turned
        // replaces the rotation that Part set and does not add to it.
        ArenaBuilder.Turned(b.Part("Log", Primitive.Cylinder, Colour.FromHex("#4E342E"), new Vector3(0f, 0.25f, 0.7f), new Vector3(0.3f, 1.8f, 0.3f), parent: fire), 0f, 0f, 90f);
        b.Part("Embers", Primitive.Box, Colour.FromHex("#B3261E"), new Vector3(0f, 0.12f, 0.7f), new Vector3(2f, 0.1f, 0.5f), parent: fire);
        var tongues = new[] { (-0.55f, 0.7f), (0f, 1.05f), (0.5f, 0.8f), (-0.25f, 0.55f), (0.3f, 0.5f) };
        foreach (var (x, height) in tongues)
        {
            // Adding half the height puts the foot of the outer flame at 0.3 for any tongue. The
            // smaller yellow one sits 0.1 further forward, so the orange does not hide it.
            b.Part("Flame", Primitive.Sphere, Colour.FromHex("#FF6D1A"), new Vector3(x, 0.3f + (height / 2f), 0.75f), new Vector3(0.4f, height, 0.3f), parent: fire);
            b.Part("Flame", Primitive.Sphere, Colour.FromHex("#FFD54F"), new Vector3(x, 0.25f + (height / 3f), 0.85f), new Vector3(0.22f, height * 0.55f, 0.2f), parent: fire);
        }

        // A shield and two crossed swords above the mantel.
        ArenaBuilder.Turned(b.Part("Shield", Primitive.Cylinder, Colour.FromHex("#9E2A2B"), new Vector3(0f, 4.6f, 0.45f), new Vector3(1.2f, 0.1f, 1.2f), parent: fire), 90f, 0f, 0f);
        ArenaBuilder.Turned(b.Part("Boss", Primitive.Sphere, Colour.FromHex("#D4AF37"), new Vector3(0f, 4.6f, 0.52f), new Vector3(0.3f, 0.3f, 0.15f), parent: fire), 0f, 0f, 0f);
        ArenaBuilder.Turned(b.Part("Sword", Primitive.Box, Colour.FromHex("#CFD8DC"), new Vector3(0f, 4.6f, 0.4f), new Vector3(0.1f, 2.2f, 0.05f), parent: fire), 0f, 0f, 40f);
        ArenaBuilder.Turned(b.Part("Sword", Primitive.Box, Colour.FromHex("#CFD8DC"), new Vector3(0f, 4.6f, 0.4f), new Vector3(0.1f, 2.2f, 0.05f), parent: fire), 0f, 0f, -40f);
    }

    /// <summary>A window with the dusk glowing through it, set in a wall facing the fight.</summary>
    private static void Window(ArenaBuilder b, Vector3 at, float yawDegrees)
    {
        var window = b.Group("Window", at, yawDegrees);
        b.Part("Frame", Primitive.Box, Colour.FromHex("#3E2716"), Vector3.Zero, new Vector3(2.6f, 2.2f, 0.2f), parent: window);
        // Layers come forward step by step so that none hides the next: frame front at 0.1, glass
        // at 0.135, sky at 0.155, bars at 0.17. Keep this order when changing a depth.
        b.Part("Glass", Primitive.Box, Colour.FromHex("#F7A35C"), new Vector3(0f, 0f, 0.06f), new Vector3(2.2f, 1.8f, 0.15f), parent: window);
        b.Part("Sky", Primitive.Box, Colour.FromHex("#E86F6F"), new Vector3(0f, 0.5f, 0.08f), new Vector3(2.2f, 0.8f, 0.15f), parent: window);
        b.Part("Bar", Primitive.Box, Colour.FromHex("#3E2716"), new Vector3(0f, 0f, 0.12f), new Vector3(0.12f, 1.8f, 0.1f), parent: window);
        b.Part("Bar", Primitive.Box, Colour.FromHex("#3E2716"), new Vector3(0f, 0f, 0.12f), new Vector3(2.2f, 0.12f, 0.1f), parent: window);
        b.Part("Sill", Primitive.Box, Colour.FromHex("#5C3A22"), new Vector3(0f, -1.15f, 0.2f), new Vector3(2.8f, 0.15f, 0.4f), parent: window);
    }

    private static void BuildStadium(SceneObject root)
    {
        var b = new ArenaBuilder(root);
        b.Part("Pitch", Primitive.Plane, Colour.FromHex("#2E7D32"), Vector3.Zero, new Vector3(90f, 1f, 90f));
        // Thirteen stripes 3.5 deep, edge to edge, cover z from -22.75 to 22.75.
        for (var i = -6; i <= 6; i++)
        {
            b.Part("Stripe", Primitive.Box, Colour.FromHex(i % 2 == 0 ? "#388E3C" : "#2A7530"), new Vector3(0f, 0.01f, i * 3.5f), new Vector3(52f, 0.02f, 3.5f));
        }

        // The pitch markings: the halfway line under the table and the centre circle around the crowd.
        b.Part("Halfway", Primitive.Box, Colour.FromHex("#F5F5F5"), new Vector3(0f, 0.03f, 0f), new Vector3(52f, 0.02f, 0.15f));
        for (var a = 0; a < 360; a += 10)
        {
            b.Part("Circle", Primitive.Box, Colour.FromHex("#F5F5F5"), ArenaBuilder.OnRing(9f, a) + new Vector3(0f, 0.03f, 0f), new Vector3(1.6f, 0.02f, 0.15f), a + 90f);
        }

        b.Part("Track", Primitive.Box, Colour.FromHex("#8D3B2E"), new Vector3(0f, 0.015f, -31f), new Vector3(70f, 0.02f, 6f));
        b.Part("Track", Primitive.Box, Colour.FromHex("#8D3B2E"), new Vector3(-31f, 0.015f, 0f), new Vector3(6f, 0.02f, 70f));

        // A pitch-side stand of grey steps behind boards in the home and away colours.
        CrowdStands.Build(b, Colour.FromHex("#B0BEC5"), Colour.FromHex("#546E7A"), Colour.FromHex("#C62828"), Colour.FromHex("#1565C0"));

        // Bright advertising boards round the pitch, then stepped stands far enough back that the sky shows above.
        string[] boards = ["#FFD23F", "#E53935", "#1E88E5", "#FFFFFF", "#43A047", "#FF9A1F"];
        for (var a = 0; a < 360; a += 10)
        {
            // A yaw equal to the ring angle makes the 4.6 width run along the ring. At radius 27,
            // boards 10 degrees apart are about 4.7 apart, which leaves a small gap. Six colours
            // divide the 36 boards evenly, so the pattern closes without a repeat at the join.
            b.Part("Board", Primitive.Box, Colour.FromHex(boards[(a / 10) % boards.Length]), ArenaBuilder.OnRing(27f, a) + new Vector3(0f, 0.55f, 0f), new Vector3(4.6f, 1.1f, 0.3f), a);
        }

        string[] seats = ["#C62828", "#1565C0", "#C62828", "#1565C0", "#ECEFF1"];
        for (var tier = 0; tier < seats.Length; tier++)
        {
            // The radius grows by 2, the depth of a block, so the tiers meet back to front: 33 to
            // 35, then 35 to 37.
            var radius = 34f + (tier * 2f);
            for (var a = 0; a < 360; a += 12)
            {
                var colour = Colour.FromHex(seats[tier]);
                // Darkens alternate blocks by a fifth. The 12 degree step gives 30 blocks, an even
                // number, so no two neighbours match where the ring closes.
                var shade = (a / 12) % 2 == 0 ? colour : Colour.Lerp(colour, Colour.Black, 0.2f);
                // Blocks stand on the ground and grow taller, not float: tier 2 is 4.5 high and
                // centred at 2.25. The width grows with the radius to keep neighbours touching.
                b.Part("Stand", Primitive.Box, shade, ArenaBuilder.OnRing(radius, a) + new Vector3(0f, 0.45f + (tier * 0.9f), 0f), new Vector3(7.6f + (tier * 0.45f), 0.9f + (tier * 1.8f), 2f), a);
                // The extra 0.02 in the radius brings the strip just in front of the block's face;
                // flush with it, the two would flicker.
                b.Part("Aisle", Primitive.Box, Colour.FromHex("#263238"), ArenaBuilder.OnRing(radius - 1.02f, a) + new Vector3(0f, 0.9f + (tier * 0.9f) - 0.06f, 0f), new Vector3(7.6f + (tier * 0.45f), 0.12f, 0.1f), a);
            }
        }

        var towers = new[] { 35f, 145f, 215f, 325f };
        foreach (var a in towers)
        {
            // Radius 47 is beyond the last tier, which ends at 43. With the yaw equal to the ring
            // angle, the tower's local -Z points at the fight.
            var tower = b.Group("Floodlight", ArenaBuilder.OnRing(47f, a), a);
            b.Part("Mast", Primitive.Cylinder, Colour.FromHex("#9E9E9E"), new Vector3(0f, 11f, 0f), new Vector3(0.8f, 22f, 0.8f), parent: tower);
            b.Part("Head", Primitive.Box, Colour.FromHex("#455A64"), new Vector3(0f, 22.5f, 0f), new Vector3(6f, 3.2f, 0.6f), parent: tower);
            for (var row = 0; row < 2; row++)
            {
                for (var col = 0; col < 4; col++)
                {
                    // The negative z puts the lamps on the side of the head that faces the fight.
                    // Columns run from -2.1 to 2.1 and rows are at 21.8 and 23.2, both centred on
                    // the head.
                    b.Part("Lamp", Primitive.Box, Colour.FromHex("#FFFDE7"), new Vector3(-2.1f + (col * 1.4f), 21.8f + (row * 1.4f), -0.35f), new Vector3(1.1f, 1.1f, 0.2f), parent: tower);
                }
            }
        }

        var board = b.Group("Scoreboard", new Vector3(-14f, 0f, -46f), -18f);
        b.Part("Post", Primitive.Box, Colour.FromHex("#455A64"), new Vector3(0f, 6f, 0f), new Vector3(1f, 12f, 1f), parent: board);
        b.Part("Screen", Primitive.Box, Colour.FromHex("#101820"), new Vector3(0f, 14f, 0f), new Vector3(14f, 6f, 0.6f), parent: board);
        // The panels start at z = 0.3, the screen's front face, and stand 0.1 proud of it. A
        // thicker screen would swallow them unless they move forward too.
        b.Part("Home", Primitive.Box, Colour.FromHex("#E53935"), new Vector3(-3.5f, 14.5f, 0.35f), new Vector3(5f, 2.2f, 0.1f), parent: board);
        b.Part("Away", Primitive.Box, Colour.FromHex("#1E88E5"), new Vector3(3.5f, 14.5f, 0.35f), new Vector3(5f, 2.2f, 0.1f), parent: board);
        b.Part("Ticker", Primitive.Box, Colour.FromHex("#FFD23F"), new Vector3(0f, 12.2f, 0.35f), new Vector3(12f, 0.8f, 0.1f), parent: board);

        b.Part("Moon", Primitive.Sphere, Colour.FromHex("#F1F3FF"), new Vector3(-30f, 30f, -75f), new Vector3(7f, 7f, 7f));
    }
}
