/*
 * Lets a test play out a fight without real clips. Each play call notes the clip, stores its
 * callbacks in slots and returns at once. Without a step queue the test fires the slots through
 * ReachFace, EndClip and ShowWin; with one, the same methods are queued as the clip is requested.
 * Firing empties a slot first, so a callback may start the next clip.
 */
using SlapDuel.Logic.Duel;

namespace SlapDuel.Game.Tests.Fakes;

/// <summary>A fighter's clips: records each request and holds its callbacks until the clip events fire.</summary>
public sealed class RecordingAnimationDriver : IFighterAnimationDriver
{
    private readonly CallLog? log;
    private readonly string who;
    private readonly StepQueue? steps;
    private Action? reachedFace;
    private Action? ended;
    private Action? winShown;

    public RecordingAnimationDriver(CallLog? log = null, string who = "driver", StepQueue? steps = null)
    {
        this.log = log;
        this.who = who;
        this.steps = steps;
    }

    /// <summary>Whether slap clips carry their contact event; without it the clip only ends.</summary>
    public bool SlapHasContact { get; set; } = true;

    public ICharacterAnimations? Character { get; private set; }

    public string? LastClip { get; private set; }

    public SlapPower? LastRating { get; private set; }

    public bool HasPendingContact => reachedFace is not null;

    public bool HasPendingEnd => ended is not null;

    /// <summary>
    /// Idle touches no slot, so callbacks of an earlier clip stay pending.
    /// </summary>
    public void PlayIdle() => Record("PlayIdle", null);

    public void PlaySlapForPower(SlapPower rating, Action? onReachedFace, Action? onEnded)
    {
        Record(nameof(PlaySlapForPower), rating);
        // A new slap replaces both pending callbacks, and the replaced ones are never called.
        reachedFace = onReachedFace;
        ended = onEnded;
        if (steps is not null)
        {
            if (SlapHasContact)
            {
                // Contact is queued ahead of the end. The queue holds the method and not the
                // callback, so it fires whatever the slot contains when its turn comes. Without a
                // contact event the slot stays filled and HasPendingContact remains true.
                steps.Defer(ReachFace);
            }

            steps.Defer(EndClip);
        }
    }

    public void PlayHitForPower(SlapPower rating, Action? onEnded) => PlayReaction(nameof(PlayHitForPower), rating, onEnded);

    public void PlayKnockOutForPower(SlapPower rating, Action? onEnded) => PlayReaction(nameof(PlayKnockOutForPower), rating, onEnded);

    public void PlayRandomWin(Action? onShown) => PlayWin(nameof(PlayRandomWin), onShown);

    public void PlayChampionWin(Action? onShown) => PlayWin(nameof(PlayChampionWin), onShown);

    /// <summary>
    /// Only remembers the new body; destroyPrevious goes to the log, and the former body is not
    /// destroyed here.
    /// </summary>
    public void SetCharacter(ICharacterAnimations character, bool destroyPrevious)
    {
        Character = character;
        log?.Add($"{who}.SetCharacter({destroyPrevious})");
    }

    /// <summary>The slap clip's contact event.</summary>
    public void ReachFace() => Pending.Fire(ref reachedFace);

    /// <summary>The end event of the slap, hit or knock-out clip.</summary>
    public void EndClip() => Pending.Fire(ref ended);

    public void ShowWin() => Pending.Fire(ref winShown);

    private void PlayReaction(string clip, SlapPower rating, Action? onEnded)
    {
        Record(clip, rating);
        // Reactions share this slot with the slap, so a hit begun before the slap has ended takes
        // over its end callback, while a pending contact is kept.
        ended = onEnded;
        steps?.Defer(EndClip);
    }

    private void PlayWin(string clip, Action? onShown)
    {
        Record(clip, null);
        // Wins have their own slot, so EndClip does not complete them.
        winShown = onShown;
        steps?.Defer(ShowWin);
    }

    private void Record(string clip, SlapPower? rating)
    {
        LastClip = clip;
        LastRating = rating;
        // With the default name, an idle is logged as "driver.PlayIdle" and a hit rated High as
        // "driver.PlayHitForPower(High)".
        log?.Add(rating is null ? $"{who}.{clip}" : $"{who}.{clip}({rating})");
    }
}
