using SlapDuel.Logic.Coins;

namespace SlapDuel.Logic.Progress;

/// <summary>Computes the reward of the current round from the saved tournament and round, and pays it.</summary>
public sealed class CoinsRewardCalculator : ICoinsReward
{
    private readonly IPlayerProgress progress;
    private readonly ICoinsSettings coinsSettings;

    public CoinsRewardCalculator(IPlayerProgress progress, ICoinsSettings coinsSettings)
    {
        this.progress = progress;
        this.coinsSettings = coinsSettings;
    }

    public int GetRoundReward()
    {
        var tournament = progress.GetTournament;
        var round = progress.GetRound;

        // Widened so a very long career saturates instead of wrapping into a negative reward.
        var reward = coinsSettings.DefaultForRound
            + ((long)coinsSettings.IncreasePerTournamentForRound * (tournament - 1))
            + ((long)coinsSettings.IncreasePerRound * (round - 1));
        if (progress.IsLastRound)
        {
            reward += coinsSettings.DefaultForTournament + ((long)coinsSettings.IncreasePerTournament * (progress.GetTournament - 1));
        }

        return Saturate(reward);
    }

    public void GiveReward(bool doubled)
    {
        long amount = GetRoundReward();
        if (doubled)
        {
            amount *= 2;
        }

        // Paid first, advanced second: the coins belong to the round just won.
        progress.AddCoins(Saturate(amount));
        progress.NextRound();
    }

    private static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
