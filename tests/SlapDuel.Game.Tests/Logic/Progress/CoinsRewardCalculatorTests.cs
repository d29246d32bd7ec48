/*
 * Checks how the round reward is computed and paid by running CoinsRewardCalculator against a real
 * PlayerProgressStore over in-memory preferences. Each test goes through At, which saves a
 * tournament and round and then builds the calculator. The store and the helper share one
 * preferences object, so whatever a test writes there is what the calculator pays from.
 */
using SlapDuel.Engine.Storage;
using SlapDuel.Logic.Coins;
using SlapDuel.Logic.Progress;

namespace SlapDuel.Game.Tests.Logic.Progress;

public class CoinsRewardCalculatorTests
{
    private static readonly CoinsSettings Sample = new(100, 50, 20, 100, 300);

    private readonly MemoryPreferences preferences = new();
    private readonly PlayerProgressStore progress;

    public CoinsRewardCalculatorTests()
    {
        progress = new PlayerProgressStore(preferences);
    }

    /// <summary>
    /// The expected sums fit 100 + 50 per earlier tournament + 20 per earlier round; round 4 adds
    /// 300 + 100 per earlier tournament. For (2, 4): 100 + 50 + 60 = 210, plus 400, gives 610.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 100)]
    [InlineData(1, 2, 120)]
    [InlineData(1, 3, 140)]
    [InlineData(1, 4, 460)]
    [InlineData(2, 1, 150)]
    [InlineData(2, 3, 190)]
    [InlineData(2, 4, 610)]
    [InlineData(10, 4, 1810)]
    public void TheRewardGrowsWithRoundAndTournamentAndTheFinalAddsItsBonus(int tournament, int round, int reward)
    {
        var calculator = At(tournament, round);

        Assert.Equal(reward, calculator.GetRoundReward());
    }

    [Theory]
    [InlineData(false, 610)]
    [InlineData(true, 1220)]
    public void GiveRewardPaysTheWonRoundThenAdvancesToTheNextTournament(bool doubled, int paid)
    {
        var calculator = At(2, 4);
        preferences.SetInt("coins", 7);

        calculator.GiveReward(doubled);

        Assert.Equal(7 + paid, progress.GetCoins);
        Assert.Equal((3, 1), (progress.GetTournament, progress.GetRound));
    }

    [Fact]
    public void AListenerOfThePaymentStillSeesTheRoundJustWon()
    {
        // Payment must come before the advance: the listener reads round 2 during the coin event,
        // and the store moves to 3 only afterwards.
        var calculator = At(1, 2);
        var seen = new List<int>();
        progress.OnCoinsChanged += _ => seen.Add(progress.GetRound);

        calculator.GiveReward(false);

        Assert.Equal(new[] { 2 }, seen);
        Assert.Equal(3, progress.GetRound);
    }

    [Fact]
    public void AVeryLongCareerSaturatesInsteadOfWrappingNegative()
    {
        var calculator = At(int.MaxValue, 4);

        Assert.Equal(int.MaxValue, calculator.GetRoundReward());
        calculator.GiveReward(true);
        Assert.Equal(int.MaxValue, progress.GetCoins);
    }

    private CoinsRewardCalculator At(int tournament, int round)
    {
        preferences.SetInt("tournament", tournament);
        preferences.SetInt("round", round);
        return new CoinsRewardCalculator(progress, Sample);
    }
}
