namespace SlapDuel.Logic.Duel;

/// <summary>Plays the turns in order until one reports that the fight is over.</summary>
public sealed class TurnSequencer : ITurnSequencer
{
    private readonly IReadOnlyList<ITurn> turns;
    private readonly Action<bool, bool> onTurnEnded;
    private int turnIndex;

    public TurnSequencer(IReadOnlyList<ITurn> turns)
    {
        this.turns = turns;
        onTurnEnded = OnTurnEnded;
    }

    public void StartFight(int firstTurnIndex)
    {
        turnIndex = firstTurnIndex;
        for (var i = 0; i < turns.Count; i++)
        {
            turns[i].MarkFirstTurnOfRound();
        }

        turns[turnIndex].StartTurn(onTurnEnded);
    }

    /// <summary>Plays the turn after the one played last; a revive continues the fight through it.</summary>
    public void NextTurn()
    {
        turnIndex = turnIndex < turns.Count - 1 ? turnIndex + 1 : 0;
        turns[turnIndex].StartTurn(onTurnEnded);
    }

    private void OnTurnEnded(bool fightOver, bool attackerWon)
    {
        if (fightOver)
        {
            turns[turnIndex].EndRound(attackerWon);
        }
        else
        {
            NextTurn();
        }
    }
}
