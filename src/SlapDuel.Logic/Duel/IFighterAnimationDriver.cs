namespace SlapDuel.Logic.Duel;

/// <summary>Plays one fighter's clips, chosen by rating, on its current body.</summary>
public interface IFighterAnimationDriver
{
    void PlayIdle();

    /// <summary>Calls <paramref name="onReachedFace"/> once at the contact frame and <paramref name="onEnded"/> once at the clip's end.</summary>
    void PlaySlapForPower(SlapPower rating, Action? onReachedFace, Action? onEnded);

    void PlayHitForPower(SlapPower rating, Action? onEnded);

    void PlayKnockOutForPower(SlapPower rating, Action? onEnded);

    void PlayRandomWin(Action? onShown);

    void PlayChampionWin(Action? onShown);

    void SetCharacter(ICharacterAnimations character, bool destroyPrevious);
}
