namespace SlapDuel.Logic.Duel;

/// <summary>One side's slap input.</summary>
public interface ITurnInput
{
    /// <summary>Attaches <paramref name="onResolved"/> (fight over, attacker won) to the side's resolver, then prepares and makes one slap.</summary>
    void StartTurn(Action<bool, bool> onResolved, bool isFirstTurn);
}
