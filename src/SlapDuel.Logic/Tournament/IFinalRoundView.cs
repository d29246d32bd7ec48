namespace SlapDuel.Logic.Tournament;

/// <summary>A result screen with a row of round icons.</summary>
public interface IFinalRoundView
{
    void Show();

    void SetCurrentRoundState(int round, RoundState state);
}
