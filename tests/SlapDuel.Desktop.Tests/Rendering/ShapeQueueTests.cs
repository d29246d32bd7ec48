/*
 * Pins the draw order a ShapeQueue gives after Sort, its reuse from frame to frame, and the test
 * for whether fog can touch a shape. The queue tests add shapes with known ids, sort, then read
 * the ids back through the indexer.
 */
using System.Numerics;
using Raylib_cs;
using SlapDuel.Desktop.Rendering;

namespace SlapDuel.Desktop.Tests.Rendering;

public sealed class ShapeQueueTests
{
    [Fact]
    public void Opaque_shapes_come_nearest_first_the_unfogged_before_the_fogged_then_the_translucent_in_the_order_added()
    {
        var queue = new ShapeQueue();
        queue.Add(Shape(1, fogged: true), depth: 40f);
        queue.Add(Shape(2, alpha: 128), depth: 2f);
        queue.Add(Shape(3), depth: 9f);
        queue.Add(Shape(4, fogged: true), depth: 20f);
        queue.Add(Shape(5, alpha: 128, fogged: true), depth: 50f);
        queue.Add(Shape(6), depth: 3f);
        queue.Add(Shape(7, alpha: 254), depth: 1f);

        // Opaque and clear: 6 at depth 3, then 3 at 9. Opaque and fogged: 4 at 20, then 1 at 40.
        // The translucent 2, 5 and 7 keep their order despite depths 2, 50 and 1; alpha 254
        // already counts as translucent.
        queue.Sort();

        Assert.Equal([6, 3, 4, 1, 2, 5, 7], Ids(queue));
    }

    [Fact]
    public void A_queue_cleared_for_the_next_frame_holds_only_that_frames_shapes_however_many_came_before()
    {
        var queue = new ShapeQueue();
        // Mixes opaque, translucent, clear and fogged shapes, with ids wrapped at 200 to fit a
        // byte.
        for (var i = 0; i < 300; i++)
        {
            queue.Add(Shape((byte)(i % 200), alpha: (byte)(i % 3 == 0 ? 100 : 255), fogged: i % 2 == 0), depth: 300 - i);
        }

        queue.Sort();
        Assert.Equal(300, queue.Count);

        queue.Clear();
        queue.Add(Shape(8, fogged: true), depth: 5f);
        queue.Add(Shape(9), depth: 7f);
        queue.Sort();

        Assert.Equal([9, 8], Ids(queue));
    }

    /// <summary>
    /// The farthest point is distance plus radius: 13.9 + 1 = 14.9 stays short of 15, while 14 +
    /// 1.5 = 15.5 passes it, although the centre itself does not.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, 15f, false)]
    [InlineData(13.9f, 1f, 15f, false)]
    [InlineData(14f, 1.5f, 15f, true)]
    [InlineData(30f, 1f, 15f, true)]
    [InlineData(1e6f, 1f, float.PositiveInfinity, false)]
    [InlineData(0f, 0.5f, float.NegativeInfinity, true)]
    public void Fog_may_reach_a_shape_when_its_farthest_point_lies_beyond_the_fogs_start(float distance, float radius, float fogStart, bool reached)
    {
        var eye = new Vector3(1f, 2f, 3f);
        // The direction is normalised, so the centre lies the given distance from the eye, off
        // every axis.
        var centre = eye + (Vector3.Normalize(new Vector3(2f, -1f, -6f)) * distance);

        Assert.Equal(reached, QueuedShape.FogMayReach(centre, radius, eye, fogStart));
    }

    /// <summary>A shape told apart by its red channel.</summary>
    private static QueuedShape Shape(byte id, byte alpha = 255, bool fogged = false) =>
        new(default, new Color(id, (byte)0, (byte)0, alpha), Matrix4x4.Identity, fogged);

    private static int[] Ids(ShapeQueue queue)
    {
        var ids = new int[queue.Count];
        for (var i = 0; i < ids.Length; i++)
        {
            ids[i] = queue[i].Colour.R;
        }

        return ids;
    }
}
