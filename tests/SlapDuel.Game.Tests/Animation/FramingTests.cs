/*
 * Checks that the parts of a fight that matter stay inside the camera's picture, and that the
 * camera keeps out of the crowd and off the floor. A typical test freezes the camera and the
 * bodies at chosen clip times with Hold, then has AssertInView project joints onto the canvas. The
 * stage and the camera are shared by the helpers and built anew for each case. The camera sweep is
 * the exception: it lets the clips run and samples the lens on the way.
 */
using SlapDuel.Presentation.Animations;
using SlapDuel.Content.Bodies;
using SlapDuel.Content.Clips;
using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Scenes;
using SlapDuel.Game.Tests.Scene;

namespace SlapDuel.Game.Tests.Animation;

/// <summary>What the fight camera holds in view at each big moment, with the real bodies, clips and camera.</summary>
public sealed class FramingTests
{
    private const float Margin = 80f;

    private readonly Stage stage = new();
    private readonly CameraAnimationsController camera;
    private readonly Animator cameraAnimator;

    public FramingTests()
    {
        camera = stage.Camera();
        cameraAnimator = camera.Owner.GetComponent<Animator>()!;
    }

    public static TheoryData<string, string> Fights()
    {
        var data = new TheoryData<string, string>();
        // One case per opponent; the player index wraps round, so with three player names the
        // opponent at index 3 would meet player 0.
        for (var i = 0; i < BodyCatalog.OpponentNames.Count; i++)
        {
            data.Add(BodyCatalog.OpponentNames[i], BodyCatalog.PlayerNames[i % BodyCatalog.PlayerNames.Count]);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Fights))]
    public void The_opponents_slap_lands_in_view_on_the_players_face(string opponent, string player)
    {
        var enemy = stage.Body(opponent);
        var user = Player(player);

        // Each Hold steps the whole stage, so the poses set earlier stay put only because Hold
        // leaves their animators at speed 0. The player is held a little way into the hit, while
        // the opponent is held at the very moment of contact.
        Hold(cameraAnimator, CameraClips.ZoomOut, 1f);
        Hold(enemy.Animator, BodyClips.SlapBest, Contact(BodyClips.SlapBest));
        Hold(user.Animator, BodyClips.HitBest, 0.1f);

        AssertInView(user, BodyRig.Head, "the player's head");
        AssertInView(user, BodyRig.CheekL, "the slapped cheek");
        AssertInView(enemy, BodyRig.PalmR, "the opponent's palm");
    }

    [Theory]
    [InlineData(BodyClips.KnockOutLight, false)]
    [InlineData(BodyClips.KnockOut, false)]
    [InlineData(BodyClips.KnockOutHeavy, false)]
    [InlineData(BodyClips.KnockOutLight, true)]
    [InlineData(BodyClips.KnockOut, true)]
    [InlineData(BodyClips.KnockOutHeavy, true)]
    public void Every_knock_out_lands_in_view(string knockOut, bool userDown)
    {
        var down = userDown ? Player("PlayerMale") : stage.Body("WrestlerMale");

        // Ten seconds stands for the end of the clip: for a clip of 2 seconds, 10 / 2 = 5 is
        // capped at 1, the final pose.
        Hold(cameraAnimator, userDown ? CameraClips.UserKnockOut : CameraClips.KnockOut, 10f);
        Hold(down.Animator, knockOut, 10f);

        foreach (var joint in new[] { BodyRig.Head, BodyRig.Chest, BodyRig.Hips })
        {
            AssertInView(down, joint, $"the downed body's {joint}");
        }
    }

    [Theory]
    [InlineData(BodyClips.WinFlex, false)]
    [InlineData(BodyClips.WinDance, false)]
    [InlineData(BodyClips.WinTaunt, false)]
    [InlineData(BodyClips.WinChamp, true)]
    public void The_winner_celebrates_in_view(string win, bool final)
    {
        var user = Player("PlayerMale");
        if (final)
        {
            camera.PlayWinAnimation();
        }
        else
        {
            camera.PlayZoomOutAnimation(null);
        }

        // The camera is not frozen in this test, so it gets time to make its move before the
        // winner is posed.
        stage.Seconds(1.5f);
        // Single throws unless the win clip has exactly one event, and the time of that event is
        // the pose to be checked.
        var shown = BodyClips.Controller.FindState(win)!.Clip.Events.Single().Time;
        Hold(user.Animator, win, shown);
        foreach (var joint in new[] { BodyRig.Head, BodyRig.Hips, BodyRig.HandL, BodyRig.HandR })
        {
            AssertInView(user, joint, $"the winner's {joint}");
        }
    }

    [Fact]
    public void No_camera_move_takes_the_lens_into_the_crowd_or_down_to_the_floor()
    {
        var lens = camera.Owner.Find(CameraClips.Lens)!;
        // Each camera state is entered from the end of each of these three, because a blend from
        // another starting point can take the lens along another path.
        foreach (var from in new[] { CameraClips.Idle, CameraClips.ZoomIn, CameraClips.ZoomOut })
        {
            foreach (var state in cameraAnimator.Controller.States)
            {
                Hold(cameraAnimator, from, 10f);
                // Hold left the animator at speed 0; without this the clip would not advance and
                // the loop would measure one fixed pose.
                cameraAnimator.Speed = 1f;
                cameraAnimator.Play(state.Name);
                // The lens is sampled at every third frame, and for half a second past the end of
                // the clip.
                for (var t = 0f; t < state.Clip.Duration + 0.5f; t += Stage.Frame * 3f)
                {
                    stage.Step(3);
                    var at = lens.Position;
                    // Height is left out: this is the distance on the floor plane from the world's
                    // origin, which must stay at least 1 short of the crowd's front radius.
                    var reach = new System.Numerics.Vector2(at.X, at.Z).Length();
                    Assert.True(reach < CrowdClips.FrontRadius - 1f, $"{state.Name} from {from} takes the lens {reach:0.00} out, among the crowd");
                    Assert.True(at.Y > 0.8f, $"{state.Name} from {from} takes the lens down to {at.Y:0.00}");
                }
            }
        }
    }

    private CharacterAnimationsController Player(string name)
    {
        var user = stage.Body(name);
        user.SetPosition(BodyCatalog.PlayerPosition);
        user.SetRotation(BodyCatalog.PlayerRotation);
        return user;
    }

    /// <summary>
    /// Reads the contact time from the clip's own event, so the test follows the clip if its timing
    /// changes; First throws when the slap has no such event.
    /// </summary>
    private static float Contact(string slap) =>
        BodyClips.Controller.FindState(slap)!.Clip.Events.First(e => e.Name == CharacterAnimationsController.SlapReachedFaceEvent).Time;

    /// <summary>Holds a state at <paramref name="seconds"/> into its clip (at its end when past it).</summary>
    private void Hold(Animator animator, string state, float seconds)
    {
        var clip = animator.Controller.FindState(state)!.Clip;
        // Play takes a fraction of the clip, not seconds: 0.5 s into a 2-second clip is 0.25.
        animator.Play(state, MathF.Min(seconds / clip.Duration, 1f));
        // Stopped before the step, so the step shows the pose at the requested time without moving
        // past it.
        animator.Speed = 0f;
        stage.Step();
    }

    private void AssertInView(CharacterAnimationsController body, string joint, string what)
    {
        var at = CanvasProjection.Project(stage.World, body.Owner.Find(joint)!.Position);
        Assert.True(CanvasProjection.IsInside(at, Margin), $"{what} is out of view, at {at}");
    }
}
