namespace SlapDuel.Logic.Tournament;

/// <summary>The tossed coin; each toss clip raises <see cref="OnCoinAnimationEnded"/> once at its end.</summary>
public interface ICoinTossAnimation
{
    event Action OnCoinAnimationEnded;

    void PlayAnimation(string state);

    void Hide();
}
