using System.Numerics;
using SlapDuel.Content.Clips;
using SlapDuel.Content.Crowd;
using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Scenes;
using SlapDuel.Game.Tests.Scene;

namespace SlapDuel.Game.Tests.Content;

/// <summary>The spectators' faces, as the fighters at the table see them while the crowd cheers.</summary>
public sealed class CrowdFacesTests
{
    [Fact]
    public void Every_spectator_shows_the_table_two_eyes_and_a_mouth()
    {
        var world = new World(new WorldOptions { Log = new RecordingLog() });
        var crowd = CrowdBuilder.Build(world).Owner;
        for (var second = 0; second < 3; second++)
        {
            for (var frame = 0; frame < 60; frame++)
            {
                world.Step(1f / 60f);
            }

            for (var i = 0; i < CrowdClips.Spectators; i++)
            {
                var fan = crowd.Find(CrowdClips.SpectatorName(i))!;
                var head = fan.Find("Body/Head")!;
                var everything = CanvasRay.Shapes(fan);
                foreach (var name in new[] { "EyeL", "EyeR", "Mouth" })
                {
                    var feature = head.Find(name);
                    Assert.True(feature is not null, $"spectator {i} has no {name}");

                    // Looked at from the table's side, the feature is the first thing the eye meets: on the face, not in it or behind the hair.
                    var at = feature.Position;
                    var towardTable = Vector3.Normalize(new Vector3(-at.X, 0f, -at.Z));
                    var from = at + towardTable;
                    var seen = CanvasRay.Distance(everything, from, -towardTable);
                    var itself = CanvasRay.Distance(CanvasRay.Shapes(feature), from, -towardTable);
                    Assert.True(itself is not null && seen is not null && itself <= seen + 1e-4f, $"spectator {i}'s {name} is hidden from the table (met at {itself}, the first shape at {seen})");
                }
            }
        }
    }
}
