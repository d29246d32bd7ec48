/*
 * Checks the callback slots of a body's animation controller: one for the contact of a slap, one
 * for the end of an animation and one for the moment a win has been shown. Play methods fill slots
 * and start a state, events run a slot and empty it, and SetStateFrom copies playback and slots to
 * another body. Hiding, destroying, posing and changing the material are covered too. Several
 * tests raise the events by calling the handlers directly instead of letting a clip reach them.
 */
using System.Numerics;
using SlapDuel.Content.Bodies;
using SlapDuel.Content.Clips;
using SlapDuel.Engine.Scenes;
using SlapDuel.Presentation.Animations;

namespace SlapDuel.Game.Tests.Animation;

public sealed class CharacterAnimationsControllerTests
{
    private readonly Stage stage = new();

    [Fact]
    public void A_slap_runs_its_contact_then_its_end_once_each()
    {
        var body = stage.Body();
        stage.Step();

        body.PlaySlapAnimation(BodyClips.SlapWeak, stage.Note("contact"), stage.Note("end"));
        stage.Seconds(3f);

        Assert.Equal(["contact", "end"], stage.Calls);
        Assert.Null(body.OnSlapReachedFace);
        Assert.Null(body.OnAnimationEnded);
    }

    [Fact]
    public void An_event_on_an_empty_slot_does_nothing_and_a_second_end_runs_nothing()
    {
        var body = stage.Body();
        body.PlayAnimation(BodyClips.HitWeak, stage.Note("end"));

        // The first end runs the callback and empties the slot; the second finds nothing, and the
        // other two slots were never filled.
        body.OnEndAnimation();
        body.OnEndAnimation();
        body.SlapReachedFace();
        body.WinAnimationShown();

        Assert.Equal(["end"], stage.Calls);
    }

    [Fact]
    public void Each_play_replaces_only_the_slots_it_names_and_an_empty_argument_empties_its_slot()
    {
        var body = stage.Body();
        body.PlaySlapAnimation(BodyClips.SlapBest, stage.Note("contact"), stage.Note("slap end"));
        body.PlayWinAnimation(BodyClips.WinFlex, stage.Note("shown"));

        // PlayAnimation names the end slot alone: "hit end" replaces "slap end", which never runs,
        // and "contact" stays armed. The win call with null then empties the shown slot.
        body.PlayAnimation(BodyClips.HitBest, stage.Note("hit end"));
        body.PlayWinAnimation(BodyClips.WinFlex, null);

        Assert.Null(body.OnWinAnimationShown);
        body.SlapReachedFace();
        body.OnEndAnimation();
        Assert.Equal(["contact", "hit end"], stage.Calls);

        body.PlaySlapAnimation(BodyClips.SlapBest, stage.Note("again"), stage.Note("again"));
        // Null is an order to empty the slot, not to leave it as it is, so neither of the two
        // notes survives.
        body.PlaySlapAnimation(BodyClips.SlapBest, null, null);
        Assert.Null(body.OnSlapReachedFace);
        Assert.Null(body.OnAnimationEnded);
    }

    [Fact]
    public void Idle_switches_at_once_and_keeps_every_pending_callback()
    {
        var body = stage.Body();
        body.PlaySlapAnimation(BodyClips.SlapBest, stage.Note("contact"), stage.Note("end"));
        body.PlayWinAnimation(BodyClips.WinFlex, stage.Note("shown"));

        // Going idle cuts over without a cross-fade and does not cancel callbacks, so a later
        // event can still run them.
        body.PlayIdleAnimation();

        Assert.True(body.Animator.CurrentState.IsName(BodyClips.Idle));
        Assert.False(body.Animator.IsInTransition);
        Assert.NotNull(body.OnSlapReachedFace);
        Assert.NotNull(body.OnAnimationEnded);
        Assert.NotNull(body.OnWinAnimationShown);
    }

    [Fact]
    public void A_callback_that_arms_its_own_slot_again_keeps_what_it_armed()
    {
        var body = stage.Body();
        body.PlayAnimation(BodyClips.HitWeak, () => body.PlayAnimation(BodyClips.HitMiddle, stage.Note("second end")));

        // The slot has to be emptied before its callback runs. Emptying it afterwards would wipe
        // the "second end" that the callback has just armed.
        body.OnEndAnimation();

        Assert.NotNull(body.OnAnimationEnded);
        body.OnEndAnimation();
        Assert.Equal(["second end"], stage.Calls);
    }

    [Fact]
    public void Taking_over_a_state_copies_its_point_in_time_and_every_slot_empty_ones_included()
    {
        var from = stage.Body();
        var to = stage.Body();
        stage.Step();
        // These slots are filled so that the copy has something to overwrite: the source has no
        // contact callback, so "own contact" must give way to null.
        to.PlaySlapAnimation(BodyClips.SlapHigh, stage.Note("own contact"), stage.Note("own end"));
        from.Animator.Play(BodyClips.HitHigh, 0.4f);
        from.PlayAnimation(BodyClips.HitHigh, stage.Note("end"));
        stage.Seconds(0.3f);
        var taken = from.Animator.CurrentState;

        to.SetStateFrom(from);

        Assert.Equal(taken.FullPathHash, to.Animator.CurrentState.FullPathHash);
        Assert.Equal(taken.NormalizedTime, to.Animator.CurrentState.NormalizedTime, 4);
        Assert.Null(to.OnSlapReachedFace);
        Assert.NotNull(to.OnAnimationEnded);
        Assert.NotNull(from.OnAnimationEnded);
        Assert.Equal(Pose(from), Pose(to));
    }

    [Fact]
    public void Taking_over_during_a_cross_fade_goes_on_with_the_state_being_faded_to()
    {
        var from = stage.Body();
        var to = stage.Body();
        stage.Step();
        from.PlaySlapAnimation(BodyClips.SlapMiddle, null, null);
        stage.Seconds(0.5f);
        from.PlayWinAnimation(BodyClips.WinDance, stage.Note("shown"));
        // Two frames in, the slap is still being faded out, so copying the current state would
        // pick the wrong one.
        stage.Step(2);
        Assert.True(from.Animator.IsInTransition);

        to.SetStateFrom(from);
        from.Hide();
        // With the source hidden and its callbacks reset, the single "shown" has to come from the
        // body that took over.
        from.ResetCallbacks();
        stage.Seconds(2f);

        Assert.True(to.Animator.CurrentState.IsName(BodyClips.WinDance));
        Assert.Equal(["shown"], stage.Calls);
    }

    [Fact]
    public void Hide_resets_the_pose_and_the_machine_but_keeps_the_slots()
    {
        var body = stage.Body();
        var head = body.Owner.Find(BodyRig.Head)!;
        // Read before the first step, so before the animator has moved the head.
        var rest = head.LocalRotation;
        stage.Step();
        body.PlayAnimation(BodyClips.HitBest, stage.Note("end"));
        stage.Seconds(0.2f);
        Assert.NotEqual(rest, head.LocalRotation);

        body.Hide();

        Assert.False(body.Owner.ActiveSelf);
        Assert.Equal(rest, head.LocalRotation);
        Assert.True(body.Animator.CurrentState.IsName(BodyClips.Idle));
        Assert.NotNull(body.OnAnimationEnded);
        body.Show();
        Assert.True(body.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void Destroying_tells_the_listeners_while_the_body_still_exists_and_it_is_gone_from_the_next_frame()
    {
        var body = stage.Body();
        var existedWhenTold = false;
        body.OnDestroyed += () => existedWhenTold = !body.Owner.IsDestroyed;
        stage.Step();

        // Posting makes the destruction happen inside the next step, as part of a frame, and the
        // listener records whether the body still existed when it was told.
        stage.World.MainThread.Post(body.DestroyController);
        stage.Step();

        Assert.True(existedWhenTold);
        Assert.True(body.Owner.IsDestroyed);
        Assert.DoesNotContain(body.Owner, stage.World.Objects);
    }

    [Fact]
    public void A_new_material_dresses_every_part_that_wore_the_old_one_but_not_the_blush()
    {
        var headless = stage.Body(BodyCatalog.HeadlessName);
        var look = stage.Body("PlayerPunkFemale").Material;

        headless.SetMaterial(look);

        Assert.Same(look, headless.Material);
        var renderers = new List<MeshRenderer>();
        headless.Owner.GetComponentsInChildren(renderers);
        Assert.All(renderers, r => Assert.Same(look, r.Material));
        var full = stage.Body("PlayerPunkFemale");
        // The blush does not wear the body's material, so a swap has nothing to replace on it and
        // must leave it null.
        var blush = full.Owner.Find(BodyRig.CheekL + "/Flush")!.GetComponent<MeshRenderer>()!;
        full.SetMaterial(headless.Material);
        Assert.Null(blush.Material);
    }

    [Fact]
    public void Position_and_rotation_are_the_world_pose_of_the_body()
    {
        var body = stage.Body();
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);

        body.SetPosition(new Vector3(1f, 0f, 2f));
        body.SetRotation(turn);

        Assert.Equal(new Vector3(1f, 0f, 2f), body.Position);
        Assert.Equal(turn, body.Rotation);
    }

    private static string Pose(CharacterAnimationsController body)
    {
        // Five joints stand for the whole pose. Rounding to three decimals lets two bodies compare
        // equal despite tiny float differences, and the invariant format keeps the text
        // independent of the culture.
        var joints = new[] { BodyRig.Head, BodyRig.Spine, BodyRig.ShoulderR, BodyRig.ElbowL, BodyRig.Rig };
        return string.Join(" ", joints.Select(j =>
        {
            var q = body.Owner.Find(j)!.LocalRotation;
            return FormattableString.Invariant($"{q.X:F3},{q.Y:F3},{q.Z:F3},{q.W:F3}");
        }));
    }
}
