namespace SlapDuel.Logic.Duel;

/// <summary>One side's turn: hands the turn to the side's input and knows which flow follows a fight ended on it.</summary>
public sealed class FighterTurn : ITurn
{
    private readonly ITurnInput turnInput;
    private readonly IRoundEndFlow attackerWonFlow;
    private readonly IRoundEndFlow attackerLostFlow;
    private bool isFirstTurn;

    public FighterTurn(ITurnInput turnInput, IRoundEndFlow attackerWonFlow, IRoundEndFlow attackerLostFlow)
    {
        this.turnInput = turnInput;
        this.attackerWonFlow = attackerWonFlow;
        this.attackerLostFlow = attackerLostFlow;
    }

    public void MarkFirstTurnOfRound() => isFirstTurn = true;

    public void StartTurn(Action<bool, bool> onResolved)
    {
        turnInput.StartTurn(onResolved, isFirstTurn);
        isFirstTurn = false;
    }

    public void EndRound(bool attackerWon)
    {
        if (attackerWon)
        {
            attackerWonFlow.Run();
        }
        else
        {
            attackerLostFlow.Run();
        }
    }
}
