using System.Numerics;
using SlapDuel.Content.Arenas;
using SlapDuel.Content.Clips;
using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Game.Tests.Content;

/// <summary>Where each arena puts its stand and scenery against the places the crowd stands on.</summary>
public sealed class CrowdStandsTests
{
    public static TheoryData<string> Arenas => [.. ArenaCatalog.Names];

    [Theory]
    [MemberData(nameof(Arenas))]
    public void The_back_ring_stands_on_the_arenas_deck_and_no_scenery_stands_in_a_spectator(string arena)
    {
        var world = new World(new WorldOptions { Log = new RecordingLog() });
        var root = ArenaCatalog.Get(arena).Instantiate(world);
        var parts = new List<MeshRenderer>();
        root.GetComponentsInChildren(parts);

        for (var i = 0; i < CrowdClips.Spectators; i++)
        {
            var (degrees, radius, height) = CrowdClips.Place(i);
            var angle = degrees * MathF.PI / 180f;
            var feet = new Vector3(radius * MathF.Sin(angle), height, radius * MathF.Cos(angle));
            if (height > 0f)
            {
                Assert.Contains(parts, p => p.Owner.Name == "Deck" && Inside(p.Owner, feet - new Vector3(0f, 0.02f, 0f)));
            }

            // The spectator's body, from the shins to the head, is clear of every piece of the arena.
            foreach (var up in new[] { 0.15f, 0.8f, 1.5f })
            {
                var inside = parts.FirstOrDefault(p => p.Shape != Primitive.Plane && Inside(p.Owner, feet + new Vector3(0f, up, 0f)));
                Assert.True(inside is null, $"{arena}: spectator {i} stands inside '{inside?.Owner.Name}'");
            }
        }
    }

    /// <summary>Whether a point lies inside the box round a piece's unit shape.</summary>
    private static bool Inside(SceneObject part, Vector3 point)
    {
        Matrix4x4.Invert(part.WorldMatrix, out var toLocal);
        var local = Vector3.Transform(point, toLocal);
        var tall = part.GetComponent<MeshRenderer>()!.Shape == Primitive.Capsule ? 1f : 0.5f;
        return MathF.Abs(local.X) <= 0.5f && MathF.Abs(local.Y) <= tall && MathF.Abs(local.Z) <= 0.5f;
    }
}
