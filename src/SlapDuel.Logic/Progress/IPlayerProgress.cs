namespace SlapDuel.Logic.Progress;

/// <summary>The player's saved progress; every read asks the preferences store, every change writes to it at once.</summary>
public interface IPlayerProgress
{
    /// <summary>Saved tournament, from 1.</summary>
    int GetTournament { get; }

    /// <summary>Saved round within the tournament, 1 to 4; round 4 is the final.</summary>
    int GetRound { get; }

    /// <summary>Saved coin balance, never below 0.</summary>
    int GetCoins { get; }

    int GetCharacterIndex { get; }

    bool IsLastRound { get; }

    /// <summary>Unix seconds of the last stamp while playing; 0 when never written.</summary>
    int GetLastGameTime { get; }

    /// <summary>The current round was won and its reward is still to be collected (the win screen was left open).</summary>
    bool IsRoundWon { get; }

    void NextRound();

    /// <summary>Saves that the current round is won, before its reward is collected; any change of round clears it.</summary>
    void MarkRoundWon();

    /// <summary>Adds a signed amount; spending more than the balance leaves 0.</summary>
    void AddCoins(int amount);

    void SetCharacterIndex(int index);

    void SetLastGameTime(int unixSeconds);

    /// <summary>Back to round 1 of the same tournament.</summary>
    void ResetRound();

    void ResetAll();
}
