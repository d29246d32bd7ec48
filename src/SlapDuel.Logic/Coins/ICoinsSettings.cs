namespace SlapDuel.Logic.Coins;

/// <summary>The five authored numbers of the round rewards.</summary>
public interface ICoinsSettings
{
    /// <summary>Reward of round 1 of tournament 1.</summary>
    int DefaultForRound { get; }

    /// <summary>Added to every round's reward for each tournament after the first.</summary>
    int IncreasePerTournamentForRound { get; }

    /// <summary>Added for each round after the first within a tournament.</summary>
    int IncreasePerRound { get; }

    /// <summary>Added to the final's bonus for each tournament after the first.</summary>
    int IncreasePerTournament { get; }

    /// <summary>The final's bonus in tournament 1.</summary>
    int DefaultForTournament { get; }
}
