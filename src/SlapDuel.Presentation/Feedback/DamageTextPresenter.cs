using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Math;
using SlapDuel.Logic.Duel;
using SlapDuel.Presentation.UI;
using SlapDuel.Presentation.UI.Settings;

namespace SlapDuel.Presentation.Feedback;

/// <summary>Colours a slap's damage number and picks its praise word by rating.</summary>
public sealed class DamageTextPresenter : IDamageTextPresenter
{
    // Shown if the settings ever miss a rating, so the slap still gets its texts and its callbacks.
    private static readonly ColorSettings Fallback = new(Colour.White, Colour.Black);
    private const string FallbackWord = "!";

    private readonly IDamageView damageView;
    private readonly IDamageWordView damageWordView;
    private readonly IUITextColors textColors;
    private readonly IRandomSource random;
    private readonly IDebugLog log;
    private readonly Action playNextWaiting;
    private Action<SlapPower>? waitingPlayNext;
    private SlapPower waitingRating;

    public DamageTextPresenter(IDamageView damageView, IDamageWordView damageWordView, IUITextColors textColors, IRandomSource random, IDebugLog log)
    {
        this.damageView = damageView;
        this.damageWordView = damageWordView;
        this.textColors = textColors;
        this.random = random;
        this.log = log;
        playNextWaiting = PlayNextWaiting;
    }

    public void ShowDamage(int damage, SlapPower rating, Action<SlapPower>? onPlayNext, Action? onEnded)
    {
        var record = RatingRange.Find(textColors.DamageColors, rating);
        if (record is null)
        {
            log.Error($"no damage colours for the rating {rating}");
        }

        // Only the player's slap waits for its number's play-next point, and it waits before the next slap can begin: one
        // slot holds that callback and its rating, instead of a closure per slap.
        Action playNext = Nothing;
        if (onPlayNext is not null)
        {
            waitingPlayNext = onPlayNext;
            waitingRating = rating;
            playNext = playNextWaiting;
        }

        damageView.Show(damage, record?.ColorSettings ?? Fallback, playNext, onEnded);
    }

    public void ShowPraiseWord(SlapPower rating, Action? onEnded)
    {
        var record = RatingRange.Find(textColors.CongrateWordsColors, rating);
        if (record is null || record.CongratulateWords.Count == 0)
        {
            log.Error($"no praise word for the rating {rating}");
            damageWordView.Show(FallbackWord, record?.ColorSettings ?? Fallback, onEnded);
            return;
        }

        var word = record.CongratulateWords[random.Range(record.CongratulateWords.Count)];
        damageWordView.Show(word, record.ColorSettings, onEnded);
    }

    private void PlayNextWaiting()
    {
        var next = waitingPlayNext;
        waitingPlayNext = null;
        next?.Invoke(waitingRating);
    }

    private static void Nothing()
    {
    }
}
