namespace SlapDuel.Logic.Duel;

public interface ITurnSequencer
{
    /// <summary>Starts a fight: 0 when the user slaps first, 1 when the opponent does.</summary>
    void StartFight(int firstTurnIndex);
}
