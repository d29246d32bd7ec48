using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Math;
using SlapDuel.Logic.Duel;
using SlapDuel.Presentation.Feedback;

namespace SlapDuel.Presentation.Animations;

/// <summary>
/// Turns a fighter's requests into states of its current body, chosen from the animation settings, and carries out
/// every change of body. A request that cannot be played (no record for the rating, no win clips, no body) is logged
/// and its callbacks run at once, so the fight never waits for a clip that will not come.
/// </summary>
public sealed class FighterAnimationDriver : IFighterAnimationDriver
{
    private readonly IAnimationConfig animationConfig;
    private readonly IRandomSource random;
    private readonly IDebugLog log;
    private readonly Action onCharacterDestroyed;
    private readonly Dictionary<string, string[]> slapCandidates = new(StringComparer.Ordinal);
    private ICharacterAnimations? currentCharacter;

    public FighterAnimationDriver(IAnimationConfig animationConfig, IRandomSource random, IDebugLog log)
    {
        this.animationConfig = animationConfig;
        this.random = random;
        this.log = log;
        onCharacterDestroyed = OnCharacterDestroyed;
    }

    /// <summary>The body played on; null before the first body and after the held body was destroyed elsewhere.</summary>
    public ICharacterAnimations? CurrentCharacter => currentCharacter;

    public void PlayIdle()
    {
        if (HasBody(nameof(PlayIdle)))
        {
            currentCharacter!.PlayIdleAnimation();
        }
    }

    public void PlaySlapForPower(SlapPower rating, Action? onReachedFace, Action? onEnded)
    {
        if (!RatingRange.TryFind(animationConfig.SlapAnimations, rating, out var record) || !HasBody(nameof(PlaySlapForPower)))
        {
            ReportNoRecord(record, "slapAnimations", rating);
            onReachedFace?.Invoke();
            onEnded?.Invoke();
            return;
        }

        // The pieces are used exactly as written: no trimming, and an empty piece is a candidate like any other. Split
        // once per record, so a slap allocates nothing.
        if (!slapCandidates.TryGetValue(record.AnimationName, out var pieces))
        {
            pieces = record.AnimationName.Split(',');
            slapCandidates.Add(record.AnimationName, pieces);
        }

        currentCharacter!.PlaySlapAnimation(pieces[random.Range(pieces.Length)], onReachedFace, onEnded);
    }

    public void PlayHitForPower(SlapPower rating, Action? onEnded) =>
        PlayReaction(nameof(PlayHitForPower), animationConfig.GetDamageAnimations, "getDamageAnimations", rating, onEnded);

    public void PlayKnockOutForPower(SlapPower rating, Action? onEnded) =>
        PlayReaction(nameof(PlayKnockOutForPower), animationConfig.KilledAnimations, "killedAnimations", rating, onEnded);

    public void PlayRandomWin(Action? onShown)
    {
        var wins = animationConfig.WinAnimations;
        if (wins.Count == 0)
        {
            log.Error("Animation settings hold no win clips; the win goes on without one");
            onShown?.Invoke();
            return;
        }

        PlayWin(wins[random.Range(wins.Count)], onShown);
    }

    public void PlayChampionWin(Action? onShown) => PlayWin(AnimationConfig.ChampionWinState, onShown);

    public void SetCharacter(ICharacterAnimations character, bool destroyPrevious)
    {
        if (ReferenceEquals(character, currentCharacter))
        {
            return;
        }

        character.Show();
        var old = currentCharacter;
        if (old is not null)
        {
            // Stop listening first, so destroying the old body does not empty the slot the new body is about to take.
            old.OnDestroyed -= onCharacterDestroyed;
            if (destroyPrevious)
            {
                old.DestroyController();
            }
            else
            {
                character.SetStateFrom(old);
                old.Hide();
                old.ResetCallbacks();
            }
        }

        currentCharacter = character;
        character.OnDestroyed += onCharacterDestroyed;
    }

    private void PlayReaction(string request, IReadOnlyList<AnimationForRange> records, string list, SlapPower rating, Action? onEnded)
    {
        if (!RatingRange.TryFind(records, rating, out var record) || !HasBody(request))
        {
            ReportNoRecord(record, list, rating);
            onEnded?.Invoke();
            return;
        }

        currentCharacter!.PlayAnimation(record.AnimationName, onEnded);
    }

    private void PlayWin(string state, Action? onShown)
    {
        if (!HasBody(nameof(IFighterAnimationDriver.PlayRandomWin)))
        {
            onShown?.Invoke();
            return;
        }

        currentCharacter!.PlayWinAnimation(state, onShown);
    }

    private bool HasBody(string request)
    {
        if (currentCharacter is not null)
        {
            return true;
        }

        log.Error($"Fighter animation '{request}' asked for while the fighter holds no body; it goes on without a clip");
        return false;
    }

    private void ReportNoRecord(AnimationForRange? found, string list, SlapPower rating)
    {
        if (found is null)
        {
            log.Error($"Animation settings: {list} has no record for {rating}; it goes on without a clip");
        }
    }

    private void OnCharacterDestroyed() => currentCharacter = null;
}
