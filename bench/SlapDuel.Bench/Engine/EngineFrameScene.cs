/*
 * Fills a world with a fixed load of engine parts, so that frame figures can be compared between
 * runs. The world calls Build when the scene is loaded by name, after the caller has registered
 * both. Clip events and button clicks raise two static counters that show the load really ran, and
 * ButtonPoint tells the caller where to tap. The object counts are constants because
 * EngineAllocation quotes them in its report.
 */
using System.Numerics;
using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.Tweening;
using SlapDuel.Engine.UI;

namespace SlapDuel.Bench.Engine;

/// <summary>
/// A scene of the engine's own parts in the numbers a fight has: moving objects, routines, running tweens, animators
/// with looping clips and events, and a canvas with a button that is pressed now and then.
/// </summary>
internal static class EngineFrameScene
{
    public const string Name = "EngineFrame";
    public const int Spinners = 150;
    public const int Tickers = 20;
    public const int Tweens = 20;
    public const int Animators = 12;

    /// <summary>
    /// Build does not reset this or Clicks: they run on for the whole process, so a reader compares
    /// values from before and after.
    /// </summary>
    public static int EventsFired { get; private set; }

    public static int Clicks { get; private set; }

    public static void Build(World world)
    {
        var root = world.CreateObject("Root");
        for (var i = 0; i < Spinners; i++)
        {
            var o = world.CreateObject("Spinner", root);
            // Lays the objects out ten to a row by integer division: number 37 goes to x 7, z 3,
            // and 150 objects fill 15 rows.
            o.LocalPosition = new Vector3(i % 10, 0f, i / 10);
            o.AddComponent<Spinner>();
            o.AddComponent(new MeshRenderer(Primitive.Box, Colour.White));
        }

        for (var i = 0; i < Tickers; i++)
        {
            world.CreateObject("Ticker", root).AddComponent<Ticker>();
        }

        for (var i = 0; i < Tweens; i++)
        {
            // Long enough never to end inside a measurement: a running tween, not a started one.
            var o = world.CreateObject("Tweened", root);
            world.Tweens.LocalPosition(o, new Vector3(0f, 100f, 0f), 100_000f, Ease.InOutSine);
        }

        // One controller, with its clips, serves all the animators.
        var controller = Controller();
        for (var i = 0; i < Animators; i++)
        {
            var body = world.CreateObject("Body", root);
            // The clips address their tracks by the names "Arm" and "Head", so these children must
            // keep the names used in Controller.
            world.CreateObject("Arm", body);
            world.CreateObject("Head", body);
            var animator = body.AddComponent(new Animator(controller));
            animator.BindEvent("Contact", static () => EventsFired++);
        }

        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < 10; i++)
        {
            var label = world.CreateObject("Label", canvas).AddComponent<Label>();
            // Rows start at 100 and are 80 apart, so labels 70 high leave a gap of 10.
            label.Place(new Vector2(0.5f, 0f), new Vector2(0f, 100f + (i * 80f)), new Vector2(600f, 70f));
            label.Text = "Label";
        }

        var buttonObject = world.CreateObject("Button", canvas);
        var image = buttonObject.AddComponent<UiImage>();
        image.Place(new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(400f, 160f));
        buttonObject.AddComponent<Button>().OnClick += static () => Clicks++;
    }

    /// <summary>
    /// Follows from the button's placement in Build: anchor (0.5, 1) with offset (0, -200) is half
    /// the width across and 200 short of the full height. Move both together, or the taps miss and
    /// Clicks stays still.
    /// </summary>
    public static Vector2 ButtonPoint => new(Canvas.ReferenceWidth / 2f, Canvas.ReferenceHeight - 200f);

    private static AnimatorController Controller()
    {
        var swing = new AnimationClip("Swing", 1.5f, loop: true);
        // The first and last keys are equal in each track, so the loop closes without a jump.
        swing.Rotation("Arm").Key(0f, 0f, 0f, 0f).Key(0.75f, 0f, 90f, 0f).Key(1.5f, 0f, 0f, 0f);
        swing.Position("Head").Key(0f, 0f, 1.7f, 0f).Key(0.75f, 0f, 1.8f, 0.1f).Key(1.5f, 0f, 1.7f, 0f);
        swing.Event(0.75f, "Contact");
        var idle = new AnimationClip("Idle", 2f, loop: true);
        idle.Position("Head").Key(0f, 0f, 1.7f, 0f).Key(1f, 0f, 1.72f, 0f).Key(2f, 0f, 1.7f, 0f);
        var controller = new AnimatorController("Bench");
        controller.AddState(swing, isDefault: true);
        controller.AddState(idle);
        return controller;
    }
}
