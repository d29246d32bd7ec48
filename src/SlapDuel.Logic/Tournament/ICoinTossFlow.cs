namespace SlapDuel.Logic.Tournament;

public interface ICoinTossFlow
{
    /// <summary>Opens the coin-side panel; the toss that follows starts the fight.</summary>
    void StartCoinToss();
}
