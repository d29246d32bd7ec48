using System.Numerics;
using SlapDuel.Content.Clips;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Content.Arenas;

/// <summary>
/// The ring of stand every arena builds for the crowd: a barrier in front of the front ring, a raised deck under the
/// back ring with a hand rail behind it, in the arena's own materials.
/// </summary>
internal static class CrowdStands
{
    private const int Segments = 16;

    /// <param name="deck">The deck's top.</param>
    /// <param name="edge">The deck's front face, the hand rail and the posts.</param>
    /// <param name="rail">The barrier's boards.</param>
    /// <param name="trim">A second board colour, every other segment (team colours, painted boards); null for none.</param>
    public static void Build(ArenaBuilder b, Colour deck, Colour edge, Colour rail, Colour? trim = null)
    {
        var stands = b.Group("Stands", Vector3.Zero);
        const float Step = 360f / Segments;
        var back = CrowdClips.BackRadius;
        var height = CrowdClips.StandHeight;
        var barrier = CrowdClips.FrontRadius - 0.5f;
        for (var k = 0; k < Segments; k++)
        {
            var degrees = k * Step;
            var railColour = trim is { } second && k % 2 == 1 ? second : rail;
            b.Part("Deck", Primitive.Box, deck, ArenaBuilder.OnRing(back, degrees) + new Vector3(0f, height - 0.03f, 0f), new Vector3(Chord(back + 0.5f, Step), 0.06f, 1.1f), degrees, stands);
            b.Part("Riser", Primitive.Box, edge, ArenaBuilder.OnRing(back - 0.5f, degrees) + new Vector3(0f, (height - 0.06f) / 2f, 0f), new Vector3(Chord(back - 0.5f, Step), height - 0.06f, 0.08f), degrees, stands);
            b.Part("BackRail", Primitive.Box, edge, ArenaBuilder.OnRing(back + 0.55f, degrees) + new Vector3(0f, height + 0.5f, 0f), new Vector3(Chord(back + 0.55f, Step), 0.08f, 0.08f), degrees, stands);
            b.Part("Barrier", Primitive.Box, railColour, ArenaBuilder.OnRing(barrier, degrees) + new Vector3(0f, 0.42f, 0f), new Vector3(Chord(barrier, Step), 0.3f, 0.06f), degrees, stands);

            b.Part("RailPost", Primitive.Box, edge, ArenaBuilder.OnRing(back + 0.55f, degrees + (Step / 2f)) + new Vector3(0f, height + 0.25f, 0f), new Vector3(0.07f, 0.5f, 0.07f), degrees, stands);
            b.Part("Post", Primitive.Box, edge, ArenaBuilder.OnRing(barrier, degrees + (Step / 2f)) + new Vector3(0f, 0.3f, 0f), new Vector3(0.08f, 0.6f, 0.08f), degrees, stands);
        }
    }

    /// <summary>The width of one segment at a radius, a little over the chord so neighbours meet.</summary>
    private static float Chord(float radius, float degrees) => 2.04f * radius * MathF.Tan(degrees * MathF.PI / 360f);
}
