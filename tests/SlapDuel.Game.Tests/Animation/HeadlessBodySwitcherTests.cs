/*
 * Checks that the player's fighter driver is moved between a full body and one shared headless
 * body as the camera loses and regains sight of the user's head. The constructor connects a real
 * camera's two head events to the switcher, and xUnit runs it anew for each test, so no body or
 * state carries over. Some tests go through the camera and step the stage until it raises an
 * event, while others call the switcher directly to fix the order of events. Setting the user's
 * character only prepares a body; a head event decides which body the driver plays.
 */
using System.Numerics;
using SlapDuel.Content.Bodies;
using SlapDuel.Content.Clips;
using SlapDuel.Logic.Duel;
using SlapDuel.Presentation.Animations;

namespace SlapDuel.Game.Tests.Animation;

public sealed class HeadlessBodySwitcherTests
{
    private readonly Stage stage = new();
    private readonly CharacterAnimationsController headless;
    private readonly FighterAnimationDriver driver;
    private readonly HeadlessBodySwitcher switcher;
    private readonly CameraAnimationsController camera;

    public HeadlessBodySwitcherTests()
    {
        headless = stage.Body(BodyCatalog.HeadlessName);
        driver = new FighterAnimationDriver(AnimationConfig.Load(BodyClips.Controller), stage.World.Random, stage.Log);
        switcher = new HeadlessBodySwitcher(driver, headless);
        camera = stage.Camera();
        // Both handlers are attached before the first step, so the switcher already receives a
        // head event while it has no user character and has to cope with that.
        camera.OnUserHeadInvisible += switcher.SwitchToHeadlessBody;
        camera.OnUserHeadVisible += switcher.SwitchToFullBody;

        // The wide view's first update shows the head before any player body exists.
        stage.Step();
    }

    [Fact]
    public void A_new_body_stands_in_the_headless_place_and_lends_it_its_look_but_stays_hidden()
    {
        // The headless body gets a place of its own, so the position check cannot pass merely
        // because both bodies started at the same spot.
        headless.SetPosition(new Vector3(0.1f, 0f, 0.5f));
        var body = Spawn("PlayerHipsterMale");

        switcher.SetUserCharacter(body);

        Assert.Equal(headless.Position, body.Position);
        Assert.Equal(headless.Rotation, body.Rotation);
        Assert.Same(body.Material, headless.Material);
        Assert.False(body.Owner.ActiveSelf);
        // Setting the character does not hand it to the driver; that waits for the next head
        // event.
        Assert.Null(driver.CurrentCharacter);
    }

    [Fact]
    public void The_camera_hands_the_player_the_full_body_in_the_wide_view_and_the_headless_one_at_the_eye_line()
    {
        var body = Spawn("PlayerMale");
        switcher.SetUserCharacter(body);

        // The head event of the constructor's step came before this body was set. Resetting the
        // camera and stepping one frame is expected to report the visible head again.
        camera.SetDefaultState();
        stage.Step();
        Assert.Same(body, driver.CurrentCharacter);
        Assert.True(body.Owner.ActiveSelf);

        camera.PlayZoomOutAnimation(null);
        // The stage turns seconds into whole frames, rounded up, so 1.2 seconds is about 72 steps
        // at 60 a second.
        stage.Seconds(1.2f);
        camera.PlayZoomInAnimation(null);
        stage.Seconds(1.5f);
        Assert.Same(headless, driver.CurrentCharacter);
        Assert.True(headless.Owner.ActiveSelf);
        Assert.False(body.Owner.ActiveSelf);

        camera.PlayZoomOutAnimation(null);
        stage.Seconds(1.5f);
        Assert.Same(body, driver.CurrentCharacter);
        Assert.False(headless.Owner.ActiveSelf);
    }

    [Fact]
    public void A_second_head_leaving_in_a_row_changes_nothing()
    {
        switcher.SetUserCharacter(Spawn("PlayerMale"));
        switcher.SwitchToHeadlessBody();
        // A slap under way gives the headless body a state and a contact callback that a repeated
        // switch could lose. The 0.3 seconds have to end before the contact, because the callback
        // is still expected below.
        driver.PlaySlapForPower(SlapPower.High, stage.Note("contact"), null);
        stage.Seconds(0.3f);
        var state = headless.Animator.CurrentState;

        switcher.SwitchToHeadlessBody();

        Assert.Equal(state, headless.Animator.CurrentState);
        Assert.NotNull(headless.OnSlapReachedFace);
    }

    [Fact]
    public void A_re_roll_while_headless_re_dresses_it_at_once_and_shows_the_new_body_when_the_head_returns()
    {
        var first = Spawn("PlayerMale");
        switcher.SetUserCharacter(first);
        switcher.SwitchToHeadlessBody();
        var second = Spawn("PlayerPunkFemale");

        switcher.SetUserCharacter(second);
        // The old body is checked only after a frame, so the test does not require the destruction
        // to finish inside the call that replaced it.
        stage.Step();

        Assert.True(first.Owner.IsDestroyed);
        Assert.Same(second.Material, headless.Material);
        Assert.Same(headless, driver.CurrentCharacter);
        Assert.False(second.Owner.ActiveSelf);
        switcher.SwitchToFullBody();
        Assert.Same(second, driver.CurrentCharacter);
        Assert.True(second.Owner.ActiveSelf);
    }

    [Fact]
    public void A_re_roll_while_the_full_body_is_shown_leaves_no_player_body_until_the_next_head_event()
    {
        var first = Spawn("PlayerMale");
        switcher.SetUserCharacter(first);
        switcher.SwitchToFullBody();

        var second = Spawn("PlayerFemale");
        switcher.SetUserCharacter(second);

        // Unlike a re-roll while headless, the replaced body was the one being played, so the
        // driver is left with none until the camera reports the head again.
        Assert.Null(driver.CurrentCharacter);
        camera.SetDefaultState();
        stage.Step();
        Assert.Same(second, driver.CurrentCharacter);
        Assert.True(second.Owner.ActiveSelf);
    }

    /// <summary>
    /// Hides the body before the switcher receives it, so an active owner later on shows that the
    /// switch made it visible.
    /// </summary>
    private CharacterAnimationsController Spawn(string name)
    {
        var body = stage.Body(name);
        body.Hide();
        return body;
    }
}
