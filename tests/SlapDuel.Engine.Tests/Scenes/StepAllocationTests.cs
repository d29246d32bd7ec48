/*
 * Measures the managed memory that a running world allocates per frame and expects zero bytes.
 * Build fills a scene with spinning objects, two endless or very long routines, a long tween and a
 * clickable button, so that a step exercises these systems together. The test warms the world up,
 * measures 300 frames, then checks that the work really took place.
 */
using System.Collections;
using System.Numerics;
using SlapDuel.Engine.Routines;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.Tweening;
using SlapDuel.Engine.UI;

namespace SlapDuel.Engine.Tests.Scenes;

public class StepAllocationTests
{
    [Fact]
    public void ASteadyStateFrameAllocatesNothing()
    {
        var world = new World();
        world.RegisterScene("Main", Build);
        world.LoadScene("Main");
        var clicks = 0;
        world.FindComponent<Button>()!.OnClick += () => clicks++;
        var tap = new Vector2(540f, 960f);
        // Work done on first use, such as growing buffers, may allocate, so these frames stay
        // outside the measurement.
        for (var i = 0; i < 100; i++)
        {
            world.Input.Tap(tap);
            world.Step(1f / 60f);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            world.Input.Tap(tap);
            world.Step(1f / 60f);
        }

        // Read before the asserts, which may allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 100 warm-up taps plus 300 measured ones: each tap has to give one click, or the measured
        // frames did less than intended.
        Assert.Equal(400, clicks);
        Assert.Equal(2, world.Routines.Count);
        Assert.Equal(1, world.Tweens.Count);
    }

    private static void Build(World w)
    {
        for (var i = 0; i < 20; i++)
        {
            w.CreateObject("Spinner" + i).AddComponent(new Spinner());
        }

        var host = w.CreateObject("Host").AddComponent(new Spinner());
        // 400 frames last under 7 seconds, so the 1000 second wait and tween are still running
        // when they are counted.
        host.StartRoutine(WaitLong());
        host.StartRoutine(EveryFrame());
        w.Tweens.LocalPosition(host.Owner, new Vector3(0f, 100f, 0f), 1000f, Ease.InOutSine);

        var canvas = w.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        var button = w.CreateObject("Button", canvas);
        button.AddComponent(new UiImage()).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 120f));
        button.AddComponent(new Button());
        w.CreateObject("Caption", button).AddComponent(new Label { Text = "Go" }).Stretch();
    }

    private static IEnumerator WaitLong()
    {
        yield return new WaitForSeconds(1000f);
    }

    private static IEnumerator EveryFrame()
    {
        while (true)
        {
            yield return null;
        }
    }

    private sealed class Spinner : Component
    {
        protected internal override void Update() =>
            Owner.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, World.Time.Delta);
    }
}
