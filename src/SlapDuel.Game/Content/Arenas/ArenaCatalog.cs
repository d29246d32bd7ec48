/*
 * Builds the scenery of three arenas from coloured primitives and hands each out as a template
 * looked up by name. The table holds one build method per name; a build method receives a root
 * object, wraps it in an ArenaBuilder and adds parts to it, using groups for props made of several
 * pieces. Positions are written so that pieces touch or overlap slightly, and thin floor layers
 * sit at slightly different heights, so a change to one size or height usually needs its
 * neighbours checked.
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
    /// Stores the build methods without running them. A new arena needs a name constant, a build
    /// method and an entry here, after which Names, Contains and Get pick it up.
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
    /// Throws on an unknown name rather than returning null, so check names from outside with
    /// Contains first.
    /// </summary>
    public static SceneObjectTemplate Get(string name) =>
        Templates.TryGetValue(name, out var t) ? t : throw new KeyNotFoundException($"no arena named '{name}'");

    private static void BuildBeach(SceneObject root)
    {
        var b = new ArenaBuilder(root);
        b.Part("Sand", Primitive.Plane, Colour.FromHex("#EBCF8F"), Vector3.Zero, new Vector3(80f, 1f, 80f));
        // Lies 0.02 above the sand so the two surfaces do not coincide. With a depth of 40 around
        // z = -34 its near edge is at -14, which the surf strip, from -14.6 to -13.8, covers.
        b.Part("Sea", Primitive.Plane, Colour.FromHex("#2C8FD6"), new Vector3(0f, 0.02f, -34f), new Vector3(120f, 1f, 40f));
        b.Part("Surf", Primitive.Plane, Colour.FromHex("#E8F6FF"), new Vector3(0f, 0.03f, -14.2f), new Vector3(120f, 1f, 0.8f));
        b.Part("Boardwalk", Primitive.Box, Colour.FromHex("#A8744A"), new Vector3(0f, 0.05f, 0f), new Vector3(5f, 0.1f, 5f));
        // Each entry is x, z and yaw; the differing yaws make the identical palms lean in
        // different directions.
        var palms = new[] { (-9f, -7f, 10f), (8.5f, -9f, -15f), (-11f, 4f, 25f), (10.5f, 3f, -30f), (-6f, -12f, 0f), (13f, -5f, 40f) };
        foreach (var (x, z, yaw) in palms)
        {
            Palm(b, new Vector3(x, 0f, z), yaw);
        }

        var umbrellas = new[] { (-6.5f, 1.5f, "#E8473C"), (6.8f, -2f, "#2FB5A8"), (-4.5f, -8f, "#F2C230") };
        foreach (var (x, z, colour) in umbrellas)
        {
            // The parts below are placed relative to this group. The pole is 2.2 high and centred
            // at 1.1, so it stands on the ground and ends at the centre of the canopy.
            var u = b.Group("Umbrella", new Vector3(x, 0f, z));
            b.Part("Pole", Primitive.Cylinder, Colour.FromHex("#F4F4F4"), new Vector3(0f, 1.1f, 0f), new Vector3(0.08f, 2.2f, 0.08f), parent: u);
            b.Part("Canopy", Primitive.Sphere, Colour.FromHex(colour), new Vector3(0f, 2.2f, 0f), new Vector3(2.4f, 0.5f, 2.4f), parent: u);
            b.Part("Towel", Primitive.Box, Colour.FromHex("#FFFFFF"), new Vector3(0.9f, 0.02f, 0.3f), new Vector3(0.9f, 0.02f, 1.8f), parent: u);
        }

        b.Part("Sun", Primitive.Sphere, Colour.FromHex("#FFF3B0"), new Vector3(-25f, 28f, -70f), new Vector3(7f, 7f, 7f));
        // Centred below ground level with a height of 8, so only the top 2 units show above the
        // ground, as a low hill.
        b.Part("Island", Primitive.Sphere, Colour.FromHex("#5E9E5A"), new Vector3(30f, -2f, -60f), new Vector3(26f, 8f, 12f));
    }

    private static void Palm(ArenaBuilder b, Vector3 at, float yaw)
    {
        var palm = b.Group("Palm", at, yaw);
        for (var i = 0; i < 5; i++)
        {
            // Each of the five segments shifts 0.12 further sideways and gets thinner, from 0.32
            // down to 0.2. They are 0.95 long but 0.9 apart, so the overlap hides the joints of
            // the bent trunk.
            var lean = i * 0.12f;
            b.Part("Trunk", Primitive.Cylinder, Colour.FromHex(i % 2 == 0 ? "#8B5E3C" : "#9C6B45"), new Vector3(lean, 0.45f + (i * 0.9f), 0f), new Vector3(0.32f - (i * 0.03f), 0.95f, 0.32f - (i * 0.03f)), parent: palm);
        }

        for (var k = 0; k < 6; k++)
        {
            // Six fronds at 60 degree steps close the circle. The ring is centred at x = 0.6 to
            // follow the trunk's lean, whose last segment is at 0.48, and the same angle serves as
            // yaw so each frond turns with its place.
            b.Part("Frond", Primitive.Sphere, Colour.FromHex(k % 2 == 0 ? "#2E8B3E" : "#3FA34D"), new Vector3(0.6f, 4.6f, 0f) + ArenaBuilder.OnRing(1.1f, k * 60f), new Vector3(1.9f, 0.25f, 0.7f), k * 60f, palm);
        }

        b.Part("Coconuts", Primitive.Sphere, Colour.FromHex("#6B4226"), new Vector3(0.6f, 4.35f, 0f), new Vector3(0.45f, 0.35f, 0.45f), parent: palm);
    }

    private static void BuildTavern(SceneObject root)
    {
        var b = new ArenaBuilder(root);
        b.Part("Floor", Primitive.Plane, Colour.FromHex("#7A5235"), Vector3.Zero, new Vector3(40f, 1f, 40f));
        for (var i = -4; i <= 4; i++)
        {
            // Planks 2.1 wide at steps of 2.2 leave gaps of 0.1 where the floor shows. For
            // negative odd i the remainder is -1, which still differs from 0, so the colours
            // alternate across the centre.
            b.Part("Plank", Primitive.Box, Colour.FromHex(i % 2 == 0 ? "#6A4630" : "#84593B"), new Vector3(i * 2.2f, 0.01f, 0f), new Vector3(2.1f, 0.02f, 40f));
        }

        // Walls stand at the back and both sides only, leaving the room open towards positive z.
        b.Part("BackWall", Primitive.Box, Colour.FromHex("#9A6B47"), new Vector3(0f, 4f, -12f), new Vector3(30f, 8f, 0.5f));
        b.Part("LeftWall", Primitive.Box, Colour.FromHex("#8C6040"), new Vector3(-12f, 4f, 0f), new Vector3(0.5f, 8f, 30f));
        b.Part("RightWall", Primitive.Box, Colour.FromHex("#8C6040"), new Vector3(12f, 4f, 0f), new Vector3(0.5f, 8f, 30f));
        // The wall's inner face is at z = -11.75 and the window reaches -11.6, so it stands out
        // from the wall instead of being buried in it.
        b.Part("Window", Primitive.Box, Colour.FromHex("#F5A452"), new Vector3(-5f, 4.2f, -11.7f), new Vector3(3f, 2f, 0.2f));
        b.Part("Window", Primitive.Box, Colour.FromHex("#F5A452"), new Vector3(5f, 4.2f, -11.7f), new Vector3(3f, 2f, 0.2f));
        b.Part("Bar", Primitive.Box, Colour.FromHex("#5C3A22"), new Vector3(0f, 0.6f, -10f), new Vector3(12f, 1.2f, 1.2f));
        b.Part("BarTop", Primitive.Box, Colour.FromHex("#3E2716"), new Vector3(0f, 1.25f, -10f), new Vector3(12.4f, 0.12f, 1.5f));
        for (var i = -4; i <= 4; i += 2)
        {
            b.Part("Beam", Primitive.Box, Colour.FromHex("#4A2F1C"), new Vector3(i * 2.5f, 7.6f, 0f), new Vector3(0.5f, 0.5f, 30f));
        }

        var barrels = new[] { (-9f, -6f), (-9.5f, -4.5f), (9f, 5f), (9.4f, -7f), (-8.8f, 7f) };
        foreach (var (x, z) in barrels)
        {
            var barrel = b.Group("Barrel", new Vector3(x, 0f, z));
            b.Part("Stave", Primitive.Cylinder, Colour.FromHex("#8A5A32"), new Vector3(0f, 0.6f, 0f), new Vector3(1f, 1.2f, 1f), parent: barrel);
            // Slightly wider than the stave, 1.04 against 1, or the hoop would be hidden inside
            // it.
            b.Part("Hoop", Primitive.Cylinder, Colour.FromHex("#3B3B3B"), new Vector3(0f, 0.3f, 0f), new Vector3(1.04f, 0.08f, 1.04f), parent: barrel);
            b.Part("Hoop", Primitive.Cylinder, Colour.FromHex("#3B3B3B"), new Vector3(0f, 0.9f, 0f), new Vector3(1.04f, 0.08f, 1.04f), parent: barrel);
        }

        var lanterns = new[] { (-4f, -3f), (4f, -3f), (-4f, 4f), (4f, 4f) };
        foreach (var (x, z) in lanterns)
        {
            // The chain's lower end is at 5.7 and the lantern's top at 5.9, so they overlap and no
            // gap shows.
            b.Part("Chain", Primitive.Cylinder, Colour.FromHex("#2A2A2A"), new Vector3(x, 6.6f, z), new Vector3(0.04f, 1.8f, 0.04f));
            b.Part("Lantern", Primitive.Sphere, Colour.FromHex("#FFD27A"), new Vector3(x, 5.6f, z), new Vector3(0.5f, 0.6f, 0.5f));
        }
    }

    private static void BuildStadium(SceneObject root)
    {
        var b = new ArenaBuilder(root);
        b.Part("Pitch", Primitive.Plane, Colour.FromHex("#2F7D32"), Vector3.Zero, new Vector3(60f, 1f, 60f));
        for (var i = -5; i <= 5; i++)
        {
            // Eleven stripes, each 3 deep at steps of 3, meet edge to edge from z = -16.5 to 16.5.
            b.Part("Stripe", Primitive.Box, Colour.FromHex(i % 2 == 0 ? "#37903A" : "#2A722D"), new Vector3(0f, 0.01f, i * 3f), new Vector3(40f, 0.02f, 3f));
        }

        b.Part("Ring", Primitive.Box, Colour.FromHex("#1E3D8F"), new Vector3(0f, 0.03f, 0f), new Vector3(5.5f, 0.06f, 5.5f));
        for (var tier = 0; tier < 4; tier++)
        {
            // Each tier is 2.2 further out, which equals a stand's depth, and 1.6 higher, which
            // equals its height, so the tiers form steps.
            var radius = 17f + (tier * 2.2f);
            for (var a = 0; a < 360; a += 15)
            {
                // Even tiers are red and odd tiers blue, with the shade alternating by seat: tier
                // 1 at 45 degrees gives 45 / 15 = 3, which is odd, so the second blue.
                var seat = tier % 2 == 0 ? (a / 15 % 2 == 0 ? "#C62828" : "#E53935") : (a / 15 % 2 == 0 ? "#1565C0" : "#1E88E5");
                b.Part("Stand", Primitive.Box, Colour.FromHex(seat), ArenaBuilder.OnRing(radius, a) + new Vector3(0f, 0.8f + (tier * 1.6f), 0f), new Vector3(4.7f + tier, 1.6f, 2.2f), a);
            }
        }

        var towers = new[] { 45f, 135f, 225f, 315f };
        foreach (var a in towers)
        {
            // Radius 27 clears the last tier, which is centred at 23.6 and is 2.2 deep.
            var tower = b.Group("Floodlight", ArenaBuilder.OnRing(27f, a), a);
            b.Part("Mast", Primitive.Cylinder, Colour.FromHex("#9E9E9E"), new Vector3(0f, 8f, 0f), new Vector3(0.6f, 16f, 0.6f), parent: tower);
            b.Part("Lamps", Primitive.Box, Colour.FromHex("#FFFDE7"), new Vector3(0f, 16.5f, 0f), new Vector3(4f, 2f, 0.6f), parent: tower);
        }

        b.Part("Moon", Primitive.Sphere, Colour.FromHex("#F1F3FF"), new Vector3(30f, 40f, -80f), new Vector3(6f, 6f, 6f));
    }
}
