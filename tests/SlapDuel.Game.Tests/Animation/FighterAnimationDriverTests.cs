/*
 * Checks how a fighter driver turns a slap rating into a clip name, and what it does with the body
 * it holds when that body is replaced, destroyed or missing. Most cases give the driver a
 * ScriptBody, which writes down the calls it receives, and a QueuedRandom, which fixes the draws.
 * The swap in mid slap needs real clip times, so it runs two real bodies on a Stage instead.
 * Config and Driver build the parts that a test does not care about.
 */
using System.Numerics;
using SlapDuel.Content.Bodies;
using SlapDuel.Content.Clips;
using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Scenes;
using SlapDuel.Game.Tests.Fakes;
using SlapDuel.Logic.Duel;
using SlapDuel.Presentation.Animations;

namespace SlapDuel.Game.Tests.Animation;

public sealed class FighterAnimationDriverTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so the error count starts from zero
    /// every time.
    /// </summary>
    private readonly RecordingLog log = new();

    /// <summary>
    /// The names are split at commas with nothing trimmed and no empty entry dropped. "A,,B,"
    /// therefore gives four candidates, "A", "", "B" and "", and draws 1 and 3 both play the empty
    /// name; "A, B" keeps the space in " B". A single name still costs one draw, out of 1.
    /// </summary>
    [Theory]
    [InlineData("One", 0, 1, "One")]
    [InlineData("A,B,C", 2, 3, "C")]
    [InlineData("A, B", 1, 2, " B")]
    [InlineData("A,,B,", 1, 4, "")]
    [InlineData("A,,B,", 3, 4, "")]
    public void A_slap_draws_one_of_the_comma_separated_names_exactly_as_written(string names, int draw, int candidates, string played)
    {
        var random = new QueuedRandom(draw);
        var body = new ScriptBody();
        var driver = Driver(Config(slap: names), random);
        driver.SetCharacter(body, destroyPrevious: false);

        driver.PlaySlapForPower(SlapPower.Middle, null, null);

        Assert.Equal([candidates], random.Counts);
        // Only the last entry is compared, because SetCharacter has already noted "show".
        Assert.Equal("slap " + played, body.Played[^1]);
    }

    [Fact]
    public void Reactions_take_the_whole_name_commas_included_and_a_critical_reaction_has_its_own_record()
    {
        // Critical is left out of RatingRange, so it matches its own record while Best falls to
        // the shared one. A knock-out reaches the body through the same PlayAnimation call as a
        // hit, which is why "Down,One" is noted with the word "hit".
        var body = new ScriptBody();
        var config = Config(slap: "S", hit: "Hit,One", killed: "Down,One") with
        {
            GetDamageAnimations = [new([SlapPower.Critical], "Crit"), new(RatingRange(), "Hit,One")],
        };
        var driver = Driver(config);
        driver.SetCharacter(body, destroyPrevious: false);
        body.Played.Clear();

        driver.PlayHitForPower(SlapPower.Best, null);
        driver.PlayHitForPower(SlapPower.Critical, null);
        driver.PlayKnockOutForPower(SlapPower.Weak, null);

        Assert.Equal(["hit Hit,One", "hit Crit", "hit Down,One"], body.Played);
    }

    [Fact]
    public void Wins_draw_among_the_win_clips_and_the_champion_always_plays_its_own()
    {
        // The queued draws 2 and 0 select W2 and then W0. WinChamp is not among the configured
        // wins, so the champion's clip cannot have come from that list.
        var body = new ScriptBody();
        var driver = Driver(Config(wins: ["W0", "W1", "W2"]), new QueuedRandom(2, 0));
        driver.SetCharacter(body, destroyPrevious: false);
        body.Played.Clear();

        driver.PlayRandomWin(null);
        driver.PlayRandomWin(null);
        driver.PlayChampionWin(null);
        driver.PlayIdle();

        Assert.Equal(["win W2", "win W0", "win WinChamp", "idle"], body.Played);
    }

    [Fact]
    public void Setting_the_body_already_held_does_nothing()
    {
        var body = new ScriptBody();
        var driver = Driver(Config());
        driver.SetCharacter(body, destroyPrevious: false);
        body.Played.Clear();

        // Passing destroyPrevious as true makes the case strict: without the check for the same
        // body, the driver would destroy the one it is meant to keep.
        driver.SetCharacter(body, destroyPrevious: true);

        Assert.Empty(body.Played);
    }

    [Fact]
    public void A_replaced_opponent_is_destroyed_and_its_destruction_does_not_empty_the_driver()
    {
        var old = new ScriptBody();
        var next = new ScriptBody();
        var driver = Driver(Config());
        driver.SetCharacter(old, destroyPrevious: true);

        driver.SetCharacter(next, destroyPrevious: true);

        // Destroying the old body raises its OnDestroyed event, and the driver must not take that
        // as the loss of the new one. The new body notes "show" without "copy", so no state is
        // carried over from a body that is destroyed.
        Assert.Equal(["show", "destroyed"], old.Played);
        Assert.Equal(["show"], next.Played);
        Assert.Same(next, driver.CurrentCharacter);
    }

    [Fact]
    public void A_body_destroyed_elsewhere_is_let_go_and_a_play_without_a_body_still_calls_back()
    {
        var body = new ScriptBody();
        var next = new ScriptBody();
        var driver = Driver(Config());
        driver.SetCharacter(body, destroyPrevious: false);
        var calls = new List<string>();

        // The event raised here makes the driver let go of the body. The slap that follows has
        // nothing to play on, so the driver logs an error and runs both callbacks itself, contact
        // first. The next body then gets no "copy", as there is no earlier body to take a state
        // from.
        body.DestroyController();
        driver.PlaySlapForPower(SlapPower.Best, () => calls.Add("contact"), () => calls.Add("end"));
        driver.SetCharacter(next, destroyPrevious: false);

        Assert.Equal(["contact", "end"], calls);
        Assert.Equal(1, log.ErrorCount);
        Assert.Equal(["show"], next.Played);
    }

    [Fact]
    public void A_rating_without_a_record_or_no_win_clip_is_logged_and_its_callbacks_still_run()
    {
        // The only knock-out record is for Weak, so Critical finds none, and the win list is
        // empty. Both callbacks must run all the same, or a caller waiting for them would never go
        // on.
        var driver = Driver(Config(wins: []) with { KilledAnimations = [new([SlapPower.Weak], "Down")] });
        driver.SetCharacter(new ScriptBody(), destroyPrevious: false);
        var calls = new List<string>();

        driver.PlayKnockOutForPower(SlapPower.Critical, () => calls.Add("end"));
        driver.PlayRandomWin(() => calls.Add("shown"));

        Assert.Equal(["end", "shown"], calls);
        Assert.True(log.Contains("killedAnimations has no record for Critical"));
        Assert.True(log.Contains("no win clips"));
    }

    [Fact]
    public void A_body_swapped_in_mid_slap_finishes_the_slap_and_delivers_its_callbacks_once()
    {
        var stage = new Stage();
        var full = stage.Body("PlayerMale");
        var headless = stage.Body(BodyCatalog.HeadlessName);
        var driver = new FighterAnimationDriver(AnimationConfig.Load(BodyClips.Controller), new QueuedRandom(0), stage.Log);
        driver.SetCharacter(full, destroyPrevious: false);
        stage.Step();
        driver.PlaySlapForPower(SlapPower.Best, stage.Note("contact"), stage.Note("end"));
        stage.Seconds(0.5f);
        // Kept before the swap, because the new body must take over the same state at the same
        // point of the clip, here to four decimals.
        var before = full.Animator.CurrentState;

        driver.SetCharacter(headless, destroyPrevious: false);

        Assert.True(headless.Owner.ActiveSelf);
        Assert.False(full.Owner.ActiveSelf);
        Assert.Equal(before.FullPathHash, headless.Animator.CurrentState.FullPathHash);
        Assert.Equal(before.NormalizedTime, headless.Animator.CurrentState.NormalizedTime, 4);
        // The old body gives up its callbacks; if it kept them, the slap could report its contact
        // or end twice.
        Assert.Null(full.OnSlapReachedFace);
        Assert.Null(full.OnAnimationEnded);
        stage.Seconds(2f);
        Assert.Equal(["contact", "end"], stage.Calls);
    }

    private static SlapPower[] RatingRange() => [SlapPower.Fault, SlapPower.Weak, SlapPower.Middle, SlapPower.Middle2, SlapPower.High, SlapPower.Best];

    /// <summary>
    /// Gives each kind of animation a single record that covers all seven ratings. Null wins become
    /// one clip, "Win", while an empty array stays empty, which the test of missing win clips
    /// relies on.
    /// </summary>
    private static AnimationConfig Config(string slap = "Slap", string hit = "Hit", string killed = "Down", string[]? wins = null)
    {
        SlapPower[] all = [.. RatingRange(), SlapPower.Critical];
        return new AnimationConfig([new(all, slap)], [new(all, hit)], [new(all, killed)], wins ?? ["Win"]);
    }

    private FighterAnimationDriver Driver(IAnimationConfig config, QueuedRandom? random = null) => new(config, random ?? new QueuedRandom(), log);

    /// <summary>A body that notes what it was asked to play.</summary>
    private sealed class ScriptBody : ICharacterAnimations
    {
        public event Action? OnDestroyed;

        public List<string> Played { get; } = new();

        /// <summary>
        /// Throws so that a driver which reads the animator of a scripted body fails its test at
        /// once.
        /// </summary>
        public Animator Animator => throw new NotSupportedException();

        public Vector3 Position => Vector3.Zero;

        public Quaternion Rotation => Quaternion.Identity;

        public Material Material { get; } = new("Script");

        /// <summary>
        /// The callbacks handed to this body are dropped, so any callback that runs while a test
        /// uses it was called by the driver itself.
        /// </summary>
        public Action? OnSlapReachedFace => null;

        public Action? OnAnimationEnded => null;

        public Action? OnWinAnimationShown => null;

        public void Show() => Played.Add("show");

        public void Hide() => Played.Add("hide");

        public void DestroyController()
        {
            Played.Add("destroyed");
            OnDestroyed?.Invoke();
        }

        public void SetPosition(Vector3 position)
        {
        }

        public void SetRotation(Quaternion rotation)
        {
        }

        public void SetMaterial(Material material)
        {
        }

        public void SetStateFrom(ICharacterAnimations other) => Played.Add("copy");

        public void PlayIdleAnimation() => Played.Add("idle");

        public void PlayAnimation(string stateName, Action? onEnded) => Played.Add("hit " + stateName);

        public void PlaySlapAnimation(string stateName, Action? onReachedFace, Action? onEnded) => Played.Add("slap " + stateName);

        public void PlayWinAnimation(string stateName, Action? onShown) => Played.Add("win " + stateName);

        public void ResetCallbacks() => Played.Add("reset");
    }
}
