/*
 * Guards the balance of the shipped opponent settings: in each round between 1% and 10% of the
 * chance goes to faults, and the mean force rises strictly from round to round.
 */
using SlapDuel.Logic.Gameplay.AI;

namespace SlapDuel.Game.Tests.Content;

public class EnemySlapForceContentTests
{
    [Fact]
    public void TheShippedOpponentFaultsNowAndThenAndAimsBetterInLaterRounds()
    {
        var rounds = EnemySlapForceConfig.Load().SlapForceForRound;
        // The lowest float lets the first round pass the comparison, as it has no earlier round to
        // beat.
        var previous = float.MinValue;
        foreach (var round in rounds)
        {
            var (faultShare, meanForce) = Shares(round);
            Assert.InRange(faultShare, 0.01f, 0.1f);
            Assert.True(meanForce > previous, "each round's opponent should aim better than the one before");
            previous = meanForce;
        }
    }

    /// <summary>
    /// Weights each range by its chance and takes its midpoint as its force. Ranges 0 to 0.2 with
    /// chance 1 and 0.4 to 0.8 with chance 3 give a fault share of 1/4 and a mean of (0.1 + 1.8) /
    /// 4 = 0.475.
    /// </summary>
    private static (float FaultShare, float MeanForce) Shares(EnemySlapForceForRound round)
    {
        float total = 0, fault = 0, mean = 0;
        foreach (var range in round.SlapForceChances)
        {
            total += range.Chance;
            fault += range.Max <= 0.2f ? range.Chance : 0;
            mean += range.Chance * (range.Min + range.Max) / 2;
        }

        return (fault / total, mean / total);
    }
}
