/*
 * Drives an Animator on a small rig through a World stepped by hand, and checks the pose, the
 * current state and the order of fired events. Most tests get a controller, hand it to Build,
 * which creates the rig and records events by name in the fired list, and then alternate animator
 * calls with Step. Play, cross-fade and reset are checked partly before any step, because they act
 * at once, while events wait for an update. xUnit makes a new instance for each test, so the
 * world, the log and the fired list are not shared between tests.
 */
using System.Numerics;
using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// Seconds per step. The sample clips last 1 s, so ten steps play one through at normal speed.
    /// </summary>
    private const float Frame = 0.1f;

    private readonly RecordingLog log = new();
    private readonly World world;
    private readonly List<string> fired = new();

    public AnimatorTests()
    {
        world = new World(new WorldOptions { Log = log });
    }

    [Fact]
    public void Play_shows_the_state_at_once_and_restarts_the_current_one()
    {
        var (rig, animator) = Build(Controller());
        Step(5);
        Assert.Equal(0.5f, animator.CurrentState.NormalizedTime, 3);

        animator.Play("Swing");
        Assert.True(animator.CurrentState.IsName("Swing"));
        Assert.Equal(0f, animator.CurrentState.NormalizedTime);
        Assert.Equal(0f, Arm(rig).LocalPosition.X, 4);

        // Five steps bring the arm to x 5, so the zeros below show that playing the current state
        // again rewinds it.
        Step(5);
        animator.Play("Swing");
        Assert.Equal(0f, animator.CurrentState.NormalizedTime);
        Assert.Equal(0f, Arm(rig).LocalPosition.X, 4);
    }

    [Fact]
    public void Play_at_a_normalized_time_poses_there_and_fires_only_the_events_ahead()
    {
        var (rig, animator) = Build(Controller());
        // Starting half-way leaves the start event behind the play position. Six steps then reach
        // 1.1 s and pass the end event at 1 s.
        animator.Play("Swing", 0.5f);

        Assert.Equal(0.5f, animator.CurrentState.NormalizedTime, 4);
        Assert.Equal(5f, Arm(rig).LocalPosition.X, 3);
        Step(6);
        Assert.Equal(["end"], fired);
    }

    [Fact]
    public void Play_by_full_path_hash_matches_the_same_state_on_another_controller()
    {
        var (rig, animator) = Build(Controller());
        // The hash comes from a second controller built the same way, so it must depend on the
        // state's path and not on the controller instance.
        var hash = Controller().FindState("Swing")!.FullPathHash;

        animator.Play(hash, 0.25f);

        Assert.True(animator.CurrentState.IsName("Swing"));
        Assert.Equal(hash, animator.CurrentState.FullPathHash);
        Assert.Equal(2.5f, Arm(rig).LocalPosition.X, 3);
    }

    [Fact]
    public void Events_fire_in_the_update_never_inside_a_play_call()
    {
        var (_, animator) = Build(Controller());
        // Binding adds to the handlers already there: the recorder bound in Build still notes the
        // event, and this one restarts the state.
        animator.BindEvent("start", () => animator.Play("Swing"));
        animator.Play("Swing");
        Assert.Empty(fired);

        Step(1);

        // The handler restarted its own state: the start event of the new run waits for the next update.
        Assert.Equal(["start"], fired);
        Step(1);
        Assert.Equal(["start", "start"], fired);
    }

    [Fact]
    public void Each_crossing_fires_once_and_a_long_frame_fires_every_crossing_in_order()
    {
        var controller = new AnimatorController("Loops");
        // Time runs to 0.05, 0.09 and then 0.39 s. The last step crosses 0.1, 0.2 and 0.3, which
        // gives half, zero, half; the loop start at 0.2 counts as a new crossing of the event at
        // 0.
        controller.AddState(new AnimationClip("Loop", 0.2f, loop: true).Event(0f, "zero").Event(0.1f, "half"));
        Build(controller);

        world.Step(0.05f);
        Assert.Equal(["zero"], fired);
        world.Step(0.04f);
        Assert.Equal(["zero"], fired);
        world.Step(0.3f);
        Assert.Equal(["zero", "half", "zero", "half"], fired);
    }

    [Fact]
    public void Speed_zero_freezes_the_pose_and_the_events()
    {
        var (rig, animator) = Build(Controller());
        animator.Play("Swing");
        // Speed is set before the first update, so even the start event at time 0 is held back. At
        // speed 2 five steps of 0.1 s cover the whole 1 s clip, and both events fire.
        animator.Speed = 0f;
        Step(20);

        Assert.Empty(fired);
        Assert.Equal(0f, Arm(rig).LocalPosition.X, 4);

        animator.Speed = 2f;
        Step(5);
        Assert.Equal(["start", "end"], fired);
    }

    [Fact]
    public void A_cross_fade_blends_over_fixed_seconds_into_the_start_and_reports_the_destination()
    {
        var (rig, animator) = Build(Controller());
        // Swing is entered at its end, so the fade starts from x 10, y 0 and goes to Rest's x 0, y
        // -2. After 0.2 of the 0.4 s the weights are equal, which gives x 5, y -1.
        animator.Play("Swing", 1f);
        Step(1);
        fired.Clear();

        animator.CrossFade("Rest", 0.4f);
        Assert.True(animator.IsInTransition);
        Assert.True(animator.CurrentState.IsName("Rest"));
        Assert.Equal(0f, animator.CurrentState.NormalizedTime);

        Step(2);
        Assert.Equal(5f, Arm(rig).LocalPosition.X, 3);
        Assert.Equal(-1f, Arm(rig).LocalPosition.Y, 3);
        Step(2);
        Assert.False(animator.IsInTransition);
        Assert.Equal(0f, Arm(rig).LocalPosition.X, 3);
        Assert.Equal(-2f, Arm(rig).LocalPosition.Y, 3);
    }

    [Fact]
    public void A_state_being_faded_out_fires_no_events()
    {
        var (_, animator) = Build(Controller());
        animator.Play("Swing", 0.5f);
        // Swing would reach its end event after 0.5 s, well inside the 0.8 s fade, so only its
        // being faded out can keep the event from firing.
        animator.CrossFade("Rest", 0.8f);
        Step(8);

        Assert.DoesNotContain("end", fired);
    }

    [Fact]
    public void A_non_looping_state_without_a_way_out_holds_its_last_frame()
    {
        var (rig, animator) = Build(Controller());
        animator.Play("Swing");
        // Three seconds pass on a 1 s clip: normalized time keeps growing past 1, while the pose
        // stays at the last key and the end event is not repeated.
        Step(30);

        Assert.True(animator.CurrentState.IsName("Swing"));
        Assert.True(animator.CurrentState.NormalizedTime > 1f);
        Assert.Equal(10f, Arm(rig).LocalPosition.X, 3);
        Assert.Equal(["start", "end"], fired);
    }

    [Fact]
    public void Exit_time_and_bool_transitions_move_between_states()
    {
        var controller = Controller();
        controller.AddBool("Go");
        controller.FindState("Rest")!.AddTransition("Swing", 0f, AnimatorCondition.IsTrue("Go"));
        // Both the exit time and the condition must hold. After 15 steps the exit time has passed
        // but Go is still true, so Swing stays; once Go is false the next step leaves, without
        // waiting for another end of the clip.
        controller.FindState("Swing")!.AddExitTransition("Rest", exitTime: 1f, duration: 0f, AnimatorCondition.IsFalse("Go"));
        var (_, animator) = Build(controller);

        Step(3);
        Assert.True(animator.CurrentState.IsName("Rest"));
        animator.SetBool("Go", true);
        Step(1);
        Assert.True(animator.CurrentState.IsName("Swing"));

        Step(15);
        Assert.True(animator.CurrentState.IsName("Swing"));
        animator.SetBool("Go", false);
        Step(1);
        Assert.True(animator.CurrentState.IsName("Rest"));
    }

    [Fact]
    public void A_transition_from_any_state_leaves_whatever_plays_but_never_re_enters_its_destination()
    {
        var controller = Controller();
        controller.AddBool("Win");
        controller.AddState(new AnimationClip("Cheer", 0.5f).Event(0f, "cheer"));
        controller.AddAnyStateTransition("Cheer", 0.2f, AnimatorCondition.IsTrue("Win"));
        var (_, animator) = Build(controller);
        animator.Play("Swing");

        animator.SetBool("Win", true);
        // Win stays true for the whole second, so the transition's condition is met on every step.
        // A re-entry would fire the event at time 0 again, and the count of "cheer" below would
        // exceed one.
        Step(10);

        Assert.True(animator.CurrentState.IsName("Cheer"));
        Assert.Single(fired, "cheer");
    }

    [Fact]
    public void Reset_returns_values_parameters_and_state_to_their_defaults()
    {
        var controller = Controller();
        controller.AddBool("Flag", defaultValue: true);
        var (rig, animator) = Build(controller);
        animator.Play("Swing", 0.5f);
        animator.SetBool("Flag", false);

        animator.ResetToDefault();

        Assert.True(animator.CurrentState.IsName("Rest"));
        Assert.Equal(0f, animator.CurrentState.NormalizedTime);
        // The arm goes back to the position it was created with, not to Rest's pose at y -2, and
        // no step is needed for it.
        Assert.Equal(Vector3.Zero, Arm(rig).LocalPosition);
        Assert.True(animator.GetBool("Flag"));
    }

    [Fact]
    public void What_a_state_does_not_animate_returns_to_its_default_unless_the_state_keeps_it()
    {
        var controller = Controller();
        var keep = controller.AddState(new AnimationClip("Nudge", 1f));
        keep.Clip.Position("Other").Key(0f, 1f, 1f, 1f);
        // With this off, Nudge moves only Other and leaves the arm at the x 10 that Swing gave it.
        // Rest keeps the default setting, so entering it puts Other back to zero although it has
        // no track for it.
        keep.WriteDefaults = false;
        var (rig, animator) = Build(controller);

        animator.Play("Swing", 1f);
        Assert.Equal(10f, Arm(rig).LocalPosition.X, 3);
        animator.Play("Nudge");
        Assert.Equal(10f, Arm(rig).LocalPosition.X, 3);
        Assert.Equal(Vector3.One, rig.Find("Other")!.LocalPosition);
        animator.Play("Rest");
        Assert.Equal(0f, Arm(rig).LocalPosition.X, 3);
        Assert.Equal(Vector3.Zero, rig.Find("Other")!.LocalPosition);
    }

    [Fact]
    public void A_handler_that_hides_or_destroys_its_own_object_drops_the_rest_of_the_frame()
    {
        var controller = new AnimatorController("Popup");
        // Both events share one time, so they fall in the same update and "hide" runs first. Only
        // its effect on the object can stop "after".
        controller.AddState(new AnimationClip("Pop", 1f).Event(0.5f, "hide").Event(0.5f, "after"));
        var (rig, animator) = Build(controller);
        animator.BindEvent("hide", () => rig.SetActive(false));

        Step(6);
        Assert.Equal(["hide"], fired);

        fired.Clear();
        rig.SetActive(true);
        // The earlier hiding handler is still bound, so this time the object is both hidden and
        // destroyed. All handlers of the one event run; it is the next event that is dropped.
        animator.BindEvent("hide", rig.Destroy);
        Step(6);
        Assert.Equal(["hide"], fired);
        Assert.True(rig.IsDestroyed);
    }

    [Fact]
    public void Activating_an_object_starts_its_default_clip_from_the_beginning()
    {
        var controller = new AnimatorController("Popup");
        var clip = new AnimationClip("Pop", 1f).Event(0f, "shown");
        // The empty path addresses the animated object itself. Its scale is 0 at the start, so a
        // zero scale right after activation shows that the first pose is applied without a step.
        clip.Scale("").Key(0f, 0f, 0f, 0f).Key(1f, 1f, 1f, 1f);
        controller.AddState(clip);
        var (rig, animator) = Build(controller);
        Step(5);
        rig.SetActive(false);

        rig.SetActive(true);

        Assert.Equal(0f, animator.CurrentState.NormalizedTime);
        Assert.Equal(Vector3.Zero, rig.LocalScale);
        Step(1);
        Assert.Equal(["shown", "shown"], fired);
    }

    [Fact]
    public void A_missing_state_is_logged_and_changes_nothing()
    {
        var (_, animator) = Build(Controller());
        animator.Play("Swing", 0.5f);

        animator.Play("Swnig");
        animator.CrossFade("Nope", 0.1f);

        Assert.True(animator.CurrentState.IsName("Swing"));
        Assert.True(log.Contains("no state named 'Swnig'"));
        Assert.True(log.Contains("no state named 'Nope'"));
    }

    [Fact]
    public void An_event_nobody_receives_is_logged_once_and_a_failing_handler_does_not_stop_the_others()
    {
        var controller = new AnimatorController("Events");
        // Four steps make two loops, so each event comes up twice: "after" fires two times, "boom"
        // logs two errors, and "orphan" logs a single warning for both.
        controller.AddState(new AnimationClip("Loop", 0.2f, loop: true).Event(0.05f, "orphan").Event(0.1f, "boom").Event(0.15f, "after"));
        var (_, animator) = Build(controller, bindAll: false);
        animator.BindEvent("boom", () => throw new InvalidOperationException("boom"));
        animator.BindEvent("after", () => fired.Add("after"));

        Step(4);

        Assert.Equal(2, fired.Count);
        Assert.Equal(1, log.WarningCount);
        Assert.Equal(2, log.ErrorCount);
    }

    [Fact]
    public void Colour_alpha_field_of_view_and_ui_offset_tracks_drive_their_components()
    {
        var root = world.CreateObject("Rig");
        var lens = world.CreateObject("Lens", root);
        var camera = lens.AddComponent(new Camera());
        var cheek = world.CreateObject("Cheek", root);
        var renderer = cheek.AddComponent(new MeshRenderer(Primitive.Sphere, Colour.White));
        var text = world.CreateObject("Text", root);
        var label = text.AddComponent(new Label { Colour = new Colour(1f, 0f, 0f, 1f) });
        var controller = new AnimatorController("All");
        var clip = new AnimationClip("All", 1f);
        clip.FieldOfView("Lens").Key(0f, 60f).Key(1f, 40f, Curve.Linear);
        clip.Colour("Cheek").Key(0f, Colour.White).Key(1f, Colour.Black, Curve.Linear);
        clip.Alpha("Text").Key(0f, 1f).Key(1f, 0f, Curve.Linear);
        clip.AnchoredPosition("Text").Key(0f, 0f, 0f).Key(1f, 100f, -50f, Curve.Linear);
        controller.AddState(clip);
        // Each track is read at 0.5 s, half-way between its keys. The alpha track must leave the
        // label's red untouched, and the field of view goes from 60 to 50.
        root.AddComponent(new Animator(controller));

        Step(5);

        Assert.Equal(50f, camera.FieldOfView, 2);
        Assert.Equal(0.5f, renderer.Colour.R, 2);
        Assert.Equal(new Colour(1f, 0f, 0f, 0.5f), label.Colour with { A = MathF.Round(label.Colour.A, 2) });
        Assert.Equal(new Vector2(50f, -25f), new Vector2(MathF.Round(label.AnchoredPosition.X), MathF.Round(label.AnchoredPosition.Y)));
    }

    /// <summary>
    /// Swing has the arm at x 10 times its normalized time, so entering it at enteredAt / 10 puts
    /// the arm at enteredAt. Half-way to the key of 10 at 1 s, a start at 0 gives 5 and a start at
    /// 10 stays at 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(10f, 10f)]
    public void A_track_that_starts_from_its_entry_value_glides_from_wherever_the_state_was_entered(float enteredAt, float halfway)
    {
        var controller = Controller();
        var glide = new AnimationClip("Glide", 2f);
        glide.Position("Arm").FromEntry().Key(1f, 10f, 0f, 0f, Curve.Linear).Key(2f, 20f, 0f, 0f, Curve.Linear);
        controller.AddState(glide);
        var (rig, animator) = Build(controller);
        animator.Play("Swing", enteredAt / 10f);

        animator.Play("Glide");
        Assert.Equal(enteredAt, Arm(rig).LocalPosition.X, 3);
        Step(5);
        Assert.Equal(halfway, Arm(rig).LocalPosition.X, 3);
        Step(15);
        Assert.Equal(20f, Arm(rig).LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(Curve.Linear, 0.25f, 2.5f)]
    [InlineData(Curve.Step, 0.99f, 0f)]
    [InlineData(Curve.EaseIn, 0.5f, 2.5f)]
    [InlineData(Curve.EaseOut, 0.5f, 7.5f)]
    [InlineData(Curve.Smooth, 1f, 10f)]
    public void Keys_are_reached_by_their_curve(Curve curve, float time, float expected)
    {
        // A curve belongs to the key it leads to, here the one at 1 s. Easing is quadratic:
        // half-way, EaseIn gives 10 x 0.25 and EaseOut 10 x 0.75, while Step holds the old value
        // until the key is reached.
        var track = new AnimationClip("c", 2f).Position("x").Key(0f, 0f, 0f, 0f).Key(1f, 10f, 0f, 0f, curve).Key(2f, 10f, 0f, 0f);

        Assert.Equal(expected, track.Sample(time).X, 3);
    }

    [Fact]
    public void A_playing_animator_allocates_nothing_per_frame()
    {
        var controller = Controller();
        controller.FindState("Swing")!.AddExitTransition("Rest", 1f, 0.2f);
        controller.FindState("Rest")!.AddExitTransition("Swing", 1f, 0.2f);
        // The recorders are left out because the growing fired list would allocate by itself; the
        // counter below does not.
        var (_, animator) = Build(controller, bindAll: false);
        var count = 0;
        animator.BindEvent("end", () => count++);
        // These steps let one-time allocations happen before the measurement starts.
        for (var i = 0; i < 100; i++)
        {
            Step(1);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            Step(1);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the states really kept changing and firing; an idle animator would pass the
        // allocation check too.
        Assert.True(count > 20);
    }

    private static SceneObject Arm(SceneObject rig) => rig.Find("Arm")!;

    /// <summary>"Rest" (default, looping, 1 s, arm at y -2) and "Swing" (1 s, arm x 0 to 10, events at its start and end).</summary>
    private static AnimatorController Controller()
    {
        // A new controller is made per call, so a test can add states, parameters and transitions
        // to its own. Rest has to be added first, as that makes it the default state.
        var controller = new AnimatorController("Test");
        var rest = new AnimationClip("Rest", 1f, loop: true);
        rest.Position("Arm").Key(0f, 0f, -2f, 0f);
        controller.AddState(rest);
        var swing = new AnimationClip("Swing", 1f).Event(0f, "start").Event(1f, "end");
        swing.Position("Arm").Key(0f, 0f, 0f, 0f).Key(1f, 10f, 0f, 0f, Curve.Linear);
        controller.AddState(swing);
        return controller;
    }

    private (SceneObject Rig, Animator Animator) Build(AnimatorController controller, bool bindAll = true)
    {
        var rig = world.CreateObject("Rig");
        world.CreateObject("Arm", rig);
        world.CreateObject("Other", rig);
        var animator = rig.AddComponent(new Animator(controller));
        if (bindAll)
        {
            foreach (var name in new[] { "start", "end", "zero", "half", "hide", "after", "cheer", "shown" })
            {
                var captured = name;
                animator.BindEvent(name, () => fired.Add(captured));
            }
        }

        // Runs one update in which no time passes, so tests count their steps from a clip time of
        // 0.
        world.Step(0f);
        return (rig, animator);
    }

    /// <summary>
    /// Steps one frame at a time instead of one long step, so transitions and events are handled
    /// per frame. Adding 0.1 repeatedly leaves small rounding errors, which is why poses are
    /// compared to a few decimals.
    /// </summary>
    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            world.Step(Frame);
        }
    }
}
