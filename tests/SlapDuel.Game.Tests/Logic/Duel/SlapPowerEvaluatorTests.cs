using SlapDuel.Game.Tests.Fakes;
using SlapDuel.Logic.Duel;

namespace SlapDuel.Game.Tests.Logic.Duel;

public class SlapPowerEvaluatorTests
{
    [Theory]
    [InlineData(-0.5f, SlapPower.Fault)]
    [InlineData(0f, SlapPower.Fault)]
    [InlineData(0.2f, SlapPower.Fault)]
    [InlineData(0.2000001f, SlapPower.Weak)]
    [InlineData(0.5f, SlapPower.Weak)]
    [InlineData(0.75f, SlapPower.Middle)]
    [InlineData(0.8f, SlapPower.Middle2)]
    [InlineData(0.95f, SlapPower.High)]
    [InlineData(1.5f, SlapPower.Best)]
    public void OpponentForceOnABoundRatesTheLowerBand(float force, SlapPower expected)
    {
        Assert.Equal(expected, new EnemySlapPowerEvaluator().EvaluatePower(force));
    }

    [Fact]
    public void OpponentSmallestForceAboveItsHighBoundIsBest()
    {
        Assert.Equal(SlapPower.Best, new EnemySlapPowerEvaluator().EvaluatePower(MathF.BitIncrement(0.95f)));
    }

    [Theory]
    [InlineData(1, 1, 0.2f, SlapPower.Fault)]
    [InlineData(1, 1, 0.8f, SlapPower.Middle2)]
    [InlineData(1, 1, 0.9f, SlapPower.High)]
    [InlineData(1, 1, 0.91f, SlapPower.Best)]
    [InlineData(1, 3, 0.91f, SlapPower.High)]
    [InlineData(1, 3, 0.93f, SlapPower.Best)]
    [InlineData(2, 1, 0.94f, SlapPower.High)]
    [InlineData(2, 1, 0.95f, SlapPower.Best)]
    [InlineData(2, 2, 0.95f, SlapPower.High)]
    [InlineData(9, 4, 0.95f, SlapPower.High)]
    [InlineData(9, 4, 1.2f, SlapPower.Best)]
    public void UserBestBandNarrowsWithTheFightIndex(int tournament, int round, float force, SlapPower expected)
    {
        var evaluator = new UserSlapPowerEvaluator(SavedProgress.At(tournament, round));

        Assert.Equal(expected, evaluator.EvaluatePower(force));
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void FromRoundTwoOfTournamentTwoTheUserRatesLikeTheOpponent(int tournament, int round)
    {
        var user = new UserSlapPowerEvaluator(SavedProgress.At(tournament, round));
        var opponent = new EnemySlapPowerEvaluator();

        foreach (var force in new[] { 0.9f, MathF.BitDecrement(0.95f), 0.95f, MathF.BitIncrement(0.95f), 1f })
        {
            Assert.Equal(opponent.EvaluatePower(force), user.EvaluatePower(force));
        }
    }
}
