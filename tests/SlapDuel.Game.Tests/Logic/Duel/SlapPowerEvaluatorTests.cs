/*
 * Pins the force bands that turn a meter value into a slap rating, for the opponent and for the
 * user. The opponent's bands are fixed, while the user's Best band starts lower in early fights
 * and shrinks as progress grows until both sides rate alike. Rows sit on a bound and one float
 * step above it, so a change from an inclusive to an exclusive bound fails a test.
 */
using SlapDuel.Game.Tests.Fakes;
using SlapDuel.Logic.Duel;

namespace SlapDuel.Game.Tests.Logic.Duel;

public class SlapPowerEvaluatorTests
{
    // A force on a bound rates the lower band, the smallest float above it the next band up.
    public static TheoryData<float, SlapPower> OpponentForces => new()
    {
        { -0.5f, SlapPower.Fault },
        { 0f, SlapPower.Fault },
        { 0.2f, SlapPower.Fault },
        { Above(0.2f), SlapPower.Weak },
        { 0.5f, SlapPower.Weak },
        { Above(0.5f), SlapPower.Middle },
        { 0.75f, SlapPower.Middle },
        { Above(0.75f), SlapPower.Middle2 },
        { 0.8f, SlapPower.Middle2 },
        { Above(0.8f), SlapPower.High },
        { 0.95f, SlapPower.High },
        { Above(0.95f), SlapPower.Best },
        { 1.5f, SlapPower.Best },
    };

    /// <summary>
    /// Columns are tournament, round, force and rating. Best begins above 0.9 + 0.01 * n, where n
    /// is the zero-based fight index at four rounds a tournament, and the bound stops at 0.95.
    /// Tournament 2 round 1 has n = 4 and a bound of 0.94; tournament 9 round 4 has n = 35 and
    /// stays at 0.95. The same 0.91 is a Best in the first fight and a High in the third.
    /// </summary>
    public static TheoryData<int, int, float, SlapPower> UserForces => new()
    {
        { 1, 1, 0.2f, SlapPower.Fault },
        { 1, 1, Above(0.2f), SlapPower.Weak },
        { 1, 1, 0.5f, SlapPower.Weak },
        { 1, 1, Above(0.5f), SlapPower.Middle },
        { 1, 1, 0.75f, SlapPower.Middle },
        { 1, 1, Above(0.75f), SlapPower.Middle2 },
        { 1, 1, 0.8f, SlapPower.Middle2 },
        { 1, 1, Above(0.8f), SlapPower.High },
        { 1, 1, 0.9f, SlapPower.High },
        { 1, 1, Above(0.9f), SlapPower.Best },
        { 1, 1, 0.91f, SlapPower.Best },

        // Fight indices 1 to 3: the bound, 0.9 plus a float step, sits a hair off 0.91, 0.92 and 0.93, so these rows keep clear of it.
        { 1, 2, 0.909f, SlapPower.High },
        { 1, 2, 0.911f, SlapPower.Best },
        { 1, 3, 0.91f, SlapPower.High },
        { 1, 3, 0.919f, SlapPower.High },
        { 1, 3, 0.921f, SlapPower.Best },
        { 1, 3, 0.93f, SlapPower.Best },
        { 1, 4, 0.929f, SlapPower.High },
        { 1, 4, 0.931f, SlapPower.Best },
        { 2, 1, 0.94f, SlapPower.High },
        { 2, 1, Above(0.94f), SlapPower.Best },
        { 2, 1, 0.95f, SlapPower.Best },
        { 2, 2, 0.95f, SlapPower.High },
        { 2, 2, Above(0.95f), SlapPower.Best },
        { 9, 4, 0.95f, SlapPower.High },
        { 9, 4, Above(0.95f), SlapPower.Best },
        { 9, 4, 1.2f, SlapPower.Best },
    };

    [Theory]
    [MemberData(nameof(OpponentForces))]
    public void OpponentRatesAForceOnABoundInTheLowerBand(float force, SlapPower expected)
    {
        Assert.Equal(expected, new EnemySlapPowerEvaluator().EvaluatePower(force));
    }

    [Theory]
    [MemberData(nameof(UserForces))]
    public void UserBestBandNarrowsWithTheFightIndex(int tournament, int round, float force, SlapPower expected)
    {
        var evaluator = new UserSlapPowerEvaluator(SavedProgress.At(tournament, round));

        Assert.Equal(expected, evaluator.EvaluatePower(force));
    }

    /// <summary>
    /// Tournament 2 round 2 is fight index 5, the first to reach the cap. Round 3 of tournament 5
    /// has index 18 and guards the cap: without it the bound would be 1.08 and a force of 1 would
    /// no longer be a Best.
    /// </summary>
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

    /// <summary>
    /// Gives the next larger float, the smallest force that already belongs to the band above.
    /// </summary>
    private static float Above(float bound) => MathF.BitIncrement(bound);
}
