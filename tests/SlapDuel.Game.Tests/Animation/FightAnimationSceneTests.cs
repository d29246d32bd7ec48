/*
 * Plays a short duel through two fighter drivers, the camera controller and the head switch, and
 * compares the order in which their callbacks arrive. The constructor wires the scene, with the
 * camera's head events making the switcher swap the user's body between the full and the headless
 * one. Callbacks add their names to stage.Calls, which both tells the first test when to go on and
 * holds the result it checks. The second test builds a stage of its own to measure allocations.
 */
using SlapDuel.Content.Bodies;
using SlapDuel.Content.Clips;
using SlapDuel.Content.Crowd;
using SlapDuel.Game.Tests.Fakes;
using SlapDuel.Logic.Duel;
using SlapDuel.Presentation.Animations;

namespace SlapDuel.Game.Tests.Animation;

/// <summary>A fight's animations on the real bodies, camera and head switch, driven the way the duel drives them.</summary>
public sealed class FightAnimationSceneTests
{
    private readonly Stage stage = new(new QueuedRandom());
    private readonly FighterAnimationDriver user;
    private readonly FighterAnimationDriver enemy;
    private readonly CameraAnimationsController camera;
    private readonly CharacterAnimationsController fullBody;

    public FightAnimationSceneTests()
    {
        var config = AnimationConfig.Load(BodyClips.Controller);
        user = new FighterAnimationDriver(config, stage.World.Random, stage.Log);
        enemy = new FighterAnimationDriver(config, stage.World.Random, stage.Log);
        camera = stage.Camera();
        var switcher = new HeadlessBodySwitcher(user, stage.Body(BodyCatalog.HeadlessName));
        // The handlers go on before SetDefaultState below, so a head event raised from that call
        // onwards is heard. The switcher is subscribed ahead of the notes, and delegates run in
        // that order, so the swap has been made by the time "head out" or "head in" is noted.
        camera.OnUserHeadInvisible += switcher.SwitchToHeadlessBody;
        camera.OnUserHeadVisible += switcher.SwitchToFullBody;
        camera.OnUserHeadInvisible += stage.Note("head out");
        camera.OnUserHeadVisible += stage.Note("head in");
        enemy.SetCharacter(stage.Body("SailorMale"), destroyPrevious: true);
        fullBody = stage.Body("PlayerFemale");
        fullBody.Hide();
        switcher.SetUserCharacter(fullBody);
        camera.SetDefaultState();
    }

    [Fact]
    public void A_slap_a_hit_a_knock_out_and_a_win_deliver_every_event_once_and_in_order()
    {
        stage.Step();
        camera.PlayZoomInAnimation(stage.Note("turn"));
        Slap(user, enemy, SlapPower.Best, SlapPower.Critical, knockOut: false, "player");
        // The reaction end is the last of a slap's three notes, so waiting for it leaves the
        // contact and the slap end behind as well.
        stage.Until(() => stage.Calls.Contains("player reaction end"));

        // The opponent's slap is started inside the callback, so it cannot begin before the zoom
        // out has reported its end.
        camera.PlayZoomOutAnimation(() =>
        {
            stage.Calls.Add("zoomed out");
            Slap(enemy, user, SlapPower.High, SlapPower.High, knockOut: false, "opponent");
        });
        stage.Until(() => stage.Calls.Contains("opponent reaction end"));

        camera.PlayZoomInAnimation(() =>
        {
            stage.Calls.Add("zoomed in");
            Slap(user, enemy, SlapPower.Best, SlapPower.Best, knockOut: true, "finisher");
        });
        stage.Until(() => stage.Calls.Contains("finisher reaction end"));

        user.PlayRandomWin(stage.Note("win shown"));
        camera.PlayZoomOutAnimation(null);
        stage.Seconds(4f);

        Assert.Equal(
            [
                "head in", "turn",
                "player contact", "player slap end", "player reaction end",
                "head in", "zoomed out",
                "opponent contact", "opponent slap end", "opponent reaction end",
                "head out", "zoomed in",
                "finisher contact", "finisher slap end", "finisher reaction end",
                "head in", "win shown",
            ],
            stage.Calls);
        // The last zoom out raised "head in", which put the full body back in place of the
        // headless one.
        Assert.Same(fullBody, user.CurrentCharacter);
        Assert.True(fullBody.Animator.CurrentState.IsName(BodyClips.WinFlex));
        Assert.True(enemy.CurrentCharacter!.Animator.CurrentState.IsName(BodyClips.KnockOutHeavy));
        Assert.Equal(0, stage.Log.WarningCount + stage.Log.ErrorCount);
    }

    [Fact]
    public void Bodies_camera_and_crowd_allocate_nothing_per_frame_once_running()
    {
        var quiet = new Stage();
        CrowdBuilder.Build(quiet.World);
        var view = quiet.Camera();
        var driver = new FighterAnimationDriver(AnimationConfig.Load(BodyClips.Controller), quiet.World.Random, quiet.Log);
        driver.SetCharacter(quiet.Body("WrestlerMale"), destroyPrevious: true);
        quiet.Step();
        view.PlayZoomOutAnimation(null);
        driver.PlayHitForPower(SlapPower.High, null);
        quiet.Seconds(3f);

        // The 3 seconds run before this keep start-up allocations out of the measure. The counter
        // covers the current thread alone, so tests on other threads do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        quiet.Step(600);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The slap clip is chosen by before and the reaction by landed, and the two may differ: the
    /// first slap plays as Best and lands as Critical. The contact is noted ahead of starting the
    /// reaction, so it stays first in the list even if the reaction calls back at once. The
    /// camera's hit move belongs to the user's slaps only.
    /// </summary>
    private void Slap(FighterAnimationDriver attacker, FighterAnimationDriver defender, SlapPower before, SlapPower landed, bool knockOut, string who)
    {
        attacker.PlaySlapForPower(
            before,
            () =>
            {
                stage.Calls.Add(who + " contact");
                var reactionEnd = stage.Note(who + " reaction end");
                if (knockOut)
                {
                    defender.PlayKnockOutForPower(landed, reactionEnd);
                }
                else
                {
                    defender.PlayHitForPower(landed, reactionEnd);
                }

                if (attacker == user)
                {
                    camera.PlayHitAnimation(landed);
                }
            },
            stage.Note(who + " slap end"));
    }
}
