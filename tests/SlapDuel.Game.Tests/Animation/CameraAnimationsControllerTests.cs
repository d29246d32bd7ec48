/*
 * Checks how the camera controller moves between its idle, zoomed, knock-out and win views, and
 * when it runs the callback passed with a zoom. The constructor builds the rig and attaches the
 * head listeners, whose calls go into the stage's list together with the callbacks noted by the
 * tests. Time passes only by stepping the stage, so a test that needs a finished zoom must let
 * enough seconds run first.
 */
using SlapDuel.Content.Camera;
using SlapDuel.Content.Clips;
using SlapDuel.Engine.Animation;
using SlapDuel.Logic.Duel;
using SlapDuel.Presentation.Animations;

namespace SlapDuel.Game.Tests.Animation;

public sealed class CameraAnimationsControllerTests
{
    private readonly Stage stage = new();
    private readonly CameraAnimationsController camera;
    private readonly Animator animator;

    public CameraAnimationsControllerTests()
    {
        camera = stage.Camera();
        animator = camera.Owner.GetComponent<Animator>()!;
        camera.OnUserHeadVisible += stage.Note("visible");
        camera.OnUserHeadInvisible += stage.Note("invisible");
        // The listeners must be attached before this first step, because that is when the head is
        // reported visible.
        stage.Step();
    }

    [Fact]
    public void The_wide_view_shows_the_head_on_its_first_update()
    {
        Assert.Equal(["visible"], stage.Calls);
        Assert.True(animator.CurrentState.IsName(CameraClips.Idle));
    }

    [Fact]
    public void Zooming_in_while_not_zoomed_out_calls_back_at_once_and_stays_put()
    {
        stage.Calls.Clear();

        camera.PlayZoomInAnimation(stage.Note("turn"));

        Assert.Equal(["turn"], stage.Calls);
        Assert.True(animator.CurrentState.IsName(CameraClips.Idle));
        // Raises the end event by hand: the callback has already run and must not run a second
        // time.
        camera.OnEndAnimation();
        stage.Seconds(2f);
        Assert.Equal(["turn"], stage.Calls);
    }

    [Fact]
    public void Zooming_in_from_the_zoomed_out_view_hides_the_head_then_calls_back_once_at_the_end()
    {
        camera.PlayZoomOutAnimation(null);
        // Long enough for the zoom-out to finish; clearing the list then leaves just the calls
        // caused by the zoom-in.
        stage.Seconds(1.5f);
        stage.Calls.Clear();

        camera.PlayZoomInAnimation(stage.Note("turn"));
        Assert.Empty(stage.Calls);
        stage.Seconds(2f);

        Assert.Equal(["invisible", "turn"], stage.Calls);
        Assert.True(animator.CurrentState.IsName(CameraClips.ZoomIn));
        camera.OnEndAnimation();
        Assert.Equal(["invisible", "turn"], stage.Calls);
    }

    [Fact]
    public void A_zoom_in_before_the_zoom_out_has_ended_replaces_its_callback()
    {
        camera.PlayZoomOutAnimation(stage.Note("opponent slaps"));
        // Three frames leave the zoom-out unfinished, so its callback is still waiting when the
        // zoom-in takes its place. It is dropped, not run late.
        stage.Step(3);

        camera.PlayZoomInAnimation(stage.Note("player slaps"));
        stage.Seconds(2f);

        Assert.DoesNotContain("opponent slaps", stage.Calls);
        Assert.Single(stage.Calls, "player slaps");
    }

    [Fact]
    public void A_hit_plays_the_first_record_of_its_rating_and_shakes_on_top_of_the_held_view()
    {
        var rig = camera.Owner.Find(CameraClips.Rig)!;
        // Best is in both records, and the first one, ShakeCritical, must win.
        var settings = new CameraHitSettings([new([SlapPower.Best], CameraClips.ShakeCritical), new([SlapPower.Best, SlapPower.Weak], CameraClips.ShakeLight)]);
        var camera2 = CameraRig.Build(stage.World, settings);
        var animator2 = camera2.Owner.GetComponent<Animator>()!;
        stage.Seconds(1f);
        var view = rig.Position;

        camera2.PlayHitAnimation(SlapPower.Best);
        camera.PlayHitAnimation(SlapPower.High);
        stage.Seconds(0.2f);

        Assert.True(animator2.CurrentState.IsName(CameraClips.ShakeCritical));
        Assert.True(animator.CurrentState.IsName(CameraClips.ShakeHeavy));
        // The shake turns a joint of its own and leaves the rig where it was, so a hit does not
        // disturb the current view.
        Assert.Equal(view, rig.Position);
        Assert.NotEqual(System.Numerics.Quaternion.Identity, camera.Owner.Find(CameraClips.Shake)!.LocalRotation);
    }

    [Fact]
    public void The_celebration_stays_on_until_the_next_default_state()
    {
        var confetti = stage.World.FindObject(CameraRig.ConfettiName)!;
        camera.PlayWinAnimation();
        stage.Step(2);
        // Asking again while the celebration runs must not switch it off.
        camera.PlayWinAnimation();
        stage.Seconds(3f);

        Assert.True(confetti.ActiveSelf);
        Assert.True(animator.GetBool(CameraAnimationsController.WinParameter));
        Assert.True(animator.CurrentState.IsName(CameraClips.Win));

        camera.SetDefaultState();

        Assert.False(confetti.ActiveSelf);
        Assert.False(animator.GetBool(CameraAnimationsController.WinParameter));
        // Confetti and parameter are reset at once, while the animator gets two frames to return
        // to idle.
        stage.Step(2);
        Assert.True(animator.CurrentState.IsName(CameraClips.Idle));
    }

    /// <summary>
    /// Both rows call back. With the opponent down the camera does not enter the ZoomIn state, so a
    /// caller can rely on the callback but not on the move.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void After_a_knock_out_only_the_player_knocked_down_is_zoomed_back_in_from(bool userDown, bool zoomsIn)
    {
        camera.PlayZoomOutAnimation(null);
        stage.Seconds(1.5f);
        camera.PlayKnockOutAnimation(userDown);
        stage.Seconds(2f);
        Assert.True(animator.CurrentState.IsName(userDown ? CameraClips.UserKnockOut : CameraClips.KnockOut));
        stage.Calls.Clear();

        camera.PlayZoomInAnimation(stage.Note("turn"));
        stage.Seconds(2f);

        Assert.Equal(zoomsIn, animator.CurrentState.IsName(CameraClips.ZoomIn));
        Assert.Equal("turn", stage.Calls[^1]);
    }

    /// <summary>
    /// Weak gives neither effect, Middle a jolt alone, Best and Critical both. The effects are
    /// sampled 0.1 s in and must be gone completely 1.5 s later.
    /// </summary>
    [Theory]
    [InlineData(SlapPower.Weak, false, false)]
    [InlineData(SlapPower.Middle, true, false)]
    [InlineData(SlapPower.Best, true, true)]
    [InlineData(SlapPower.Critical, true, true)]
    public void A_slap_the_player_takes_jolts_and_flashes_by_its_rating_and_leaves_the_view_zoomed_out(SlapPower rating, bool jolts, bool flashes)
    {
        var jolt = camera.Owner.Find(CameraClips.Jolt)!;
        var rim = stage.World.FindObject(CameraRig.FlashName)!.Find("RimBottom")!.GetComponent<Engine.UI.UiImage>()!;
        camera.PlayZoomOutAnimation(null);
        stage.Seconds(1.5f);

        camera.PlayTakenHitAnimation(rating);
        stage.Seconds(0.1f);

        Assert.Equal(jolts, jolt.LocalRotation != System.Numerics.Quaternion.Identity);
        Assert.Equal(flashes, rim.Colour.A > 0.2f);
        Assert.True(animator.CurrentState.IsName(CameraClips.ZoomOut));
        stage.Seconds(1.5f);
        Assert.Equal(System.Numerics.Quaternion.Identity, jolt.LocalRotation);
        Assert.Equal(0f, rim.Colour.A);
    }

    [Fact]
    public void A_rating_without_a_camera_hit_is_logged_and_the_camera_stays()
    {
        var bare = CameraRig.Build(stage.World, new CameraHitSettings([new([SlapPower.Weak], CameraClips.ShakeLight)]));

        // Settings built in code may lack a rating; the hit is then logged and skipped instead of
        // throwing.
        bare.PlayHitAnimation(SlapPower.Critical);

        Assert.True(bare.Owner.GetComponent<Animator>()!.CurrentState.IsName(CameraClips.Idle));
        Assert.True(stage.Log.Contains("no record for Critical"));
    }
}
