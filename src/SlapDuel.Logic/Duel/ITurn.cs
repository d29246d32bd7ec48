namespace SlapDuel.Logic.Duel;

/// <summary>One side's turn.</summary>
public interface ITurn
{
    void MarkFirstTurnOfRound();

    void StartTurn(Action<bool, bool> onResolved);

    /// <summary>Runs the flow that follows a fight that ended on this turn.</summary>
    void EndRound(bool attackerWon);
}
