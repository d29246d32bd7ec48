/*
 * Records damage numbers and praise words, and holds three callbacks: play-next and ended for a
 * number, ended for a word. The step queue fires them on a later step, or the test does so through
 * PlayNext, EndNumber and EndWord.
 */
using SlapDuel.Logic.Duel;

namespace SlapDuel.Game.Tests.Fakes;

/// <summary>Damage numbers and praise words: records each and holds its callbacks until its clip events fire.</summary>
public sealed class RecordingDamageTextPresenter : IDamageTextPresenter
{
    private readonly CallLog? log;
    private readonly StepQueue? steps;
    private readonly List<int> damages = new();
    private Action<SlapPower>? playNext;
    private SlapPower playNextRating;
    private Action? numberEnded;
    private Action? wordEnded;

    public RecordingDamageTextPresenter(CallLog? log = null, StepQueue? steps = null)
    {
        this.log = log;
        this.steps = steps;
    }

    public IReadOnlyList<int> Damages => damages;

    public int PraiseWordCount { get; private set; }

    public void ShowDamage(int damage, SlapPower rating, Action<SlapPower>? onPlayNext, Action? onEnded)
    {
        damages.Add(damage);
        log?.Add($"text.ShowDamage({damage}, {rating})");
        // A new number replaces callbacks still held from the one before.
        playNext = onPlayNext;
        playNextRating = rating;
        numberEnded = onEnded;
        if (steps is not null)
        {
            // The queue is first in, first out, so both run in the same step, with play-next ahead
            // of the end.
            steps.Defer(PlayNext);
            steps.Defer(EndNumber);
        }
    }

    public void ShowPraiseWord(SlapPower rating, Action? onEnded)
    {
        PraiseWordCount++;
        log?.Add($"text.ShowPraiseWord({rating})");
        wordEnded = onEnded;
        steps?.Defer(EndWord);
    }

    /// <summary>The number clip's play-next event.</summary>
    public void PlayNext()
    {
        // Cleared before the call, so a callback that shows another number does not get its new
        // callback wiped, and a second PlayNext does nothing.
        var callback = playNext;
        playNext = null;
        callback?.Invoke(playNextRating);
    }

    public void EndNumber() => Pending.Fire(ref numberEnded);

    public void EndWord() => Pending.Fire(ref wordEnded);
}
