/*
 * Checks how EnemyTurnInput turns weighted force ranges into one slap. The scripted random source
 * is asked twice: first for a draw between 0 and the sum of the weights, then for a force inside
 * the chosen range, so Asked[1] reveals the choice. The slap waits for the camera clip, so
 * PlayTurn starts a turn and ends the clip before anything is asserted.
 */
using SlapDuel.Game.Tests.Fakes;
using SlapDuel.Logic.Duel;
using SlapDuel.Logic.Gameplay.AI;

namespace SlapDuel.Game.Tests.Logic.Duel;

public class EnemyTurnInputTests
{
    private readonly FakeSlapResolver resolver = new();
    private readonly RecordingCamera camera = new();

    /// <summary>
    /// Weights 1, 1, 2 give running sums 1, 2, 4: a draw of 1 is reached by range 0, 1.5 and 2 by
    /// range 1, and 4 by range 2. With 1, 0, 1 the sums are 1, 1, 2, so 1.01 passes over range 1. A
    /// draw of 0 takes range 0 even when its weight is 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 1f, 2f }, 0f, 0)]
    [InlineData(new[] { 1f, 1f, 2f }, 1f, 0)]
    [InlineData(new[] { 1f, 1f, 2f }, 1.5f, 1)]
    [InlineData(new[] { 1f, 1f, 2f }, 2f, 1)]
    [InlineData(new[] { 1f, 1f, 2f }, 4f, 2)]
    [InlineData(new[] { 0f, 0f, 0f }, 0f, 0)]
    [InlineData(new[] { 1f, 0f, 1f }, 1f, 0)]
    [InlineData(new[] { 1f, 0f, 1f }, 1.01f, 2)]
    [InlineData(new[] { 0f, 1f }, 0f, 0)]
    [InlineData(new[] { 0f, 1f }, 0.01f, 1)]
    public void TheDrawPicksTheFirstRangeWhoseRunningWeightReachesIt(float[] chances, float draw, int chosen)
    {
        // Only the draw is scripted; the second request finds the queue empty and gets the low end
        // of its range.
        var random = new ScriptedRandom(draw);
        var input = NewInput(Config(chances), random, round: 1);

        PlayTurn(input);

        Assert.Equal((0f, chances.Sum()), random.Asked[0]);
        Assert.Equal(RangeOf(chosen), random.Asked[1]);
    }

    [Fact]
    public void ADrawAtTheVeryTopOfTheTotalTakesTheLastWeightedRange()
    {
        // Summed in double precision these weights round above their single-precision running sum.
        float[] chances = [0.4f, 0.5f, 0.1f, 0.3f, 0f];
        var total = (float)chances.Sum(c => (double)c);
        var random = new ScriptedRandom(total);
        var input = NewInput(Config(chances), random, round: 1);

        PlayTurn(input);

        // Range 4 has weight 0, so a draw that no running sum reaches must fall back to range 3,
        // not to the end of the list.
        Assert.Equal(RangeOf(3), random.Asked[1]);
    }

    [Fact]
    public void AnEmptyRangeListSlapsWithForceZero()
    {
        // The round entry exists but holds no ranges; the turn must still produce exactly one
        // slap.
        var input = NewInput(Config(), new ScriptedRandom(), round: 1);

        PlayTurn(input);

        Assert.Equal(new[] { 0f }, resolver.Forces);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 2)]
    [InlineData(3, 4)]
    public void OnlyTheRoundSelectsTheEntry(int tournament, int round)
    {
        var rounds = new EnemySlapForceForRound[4];
        for (var i = 0; i < rounds.Length; i++)
        {
            // Each entry has a single range with both ends at index / 10, so the low end asked for
            // names the entry used.
            rounds[i] = new EnemySlapForceForRound([new EnemySlapForceForRange(i / 10f, i / 10f, 1f)]);
        }

        var random = new ScriptedRandom();
        var input = new EnemyTurnInput(new EnemySlapForceConfig(rounds), resolver, camera, SavedProgress.At(tournament, round), random);

        PlayTurn(input);

        // Rounds count from 1 and entries from 0: round 2 must read entry 1 and ask from 0.1, in
        // tournament 1 and 3 alike.
        Assert.Equal((round - 1) / 10f, random.Asked[1].Min);
    }

    [Fact]
    public void TheOpponentSlapsOnlyWhenTheZoomOutHasEnded()
    {
        // The draw of 0 picks the only range. ScriptedRandom does not clamp, so 0.42 comes back as
        // the force although that range ends at 0.05, which makes it easy to recognise.
        var input = NewInput(Config(1f), new ScriptedRandom(0f, 0.42f), round: 1);
        var results = new List<(bool, bool)>();

        input.StartTurn((over, won) => results.Add((over, won)), isFirstTurn: true);
        // Starting the turn alone must not slap; this has to be checked before the clip is ended.
        Assert.Empty(resolver.Forces);
        camera.EndClip();
        resolver.Resolve(false, true);

        Assert.Equal(new[] { 0.42f }, resolver.Forces);
        Assert.Equal(new[] { (false, true) }, results);
    }

    /// <summary>
    /// Gives each index its own bounds, such as 0.2 to 0.25 for index 2, so tests can compare the
    /// asked range with the expected index.
    /// </summary>
    private static (float, float) RangeOf(int index) => (index / 10f, (index / 10f) + 0.05f);

    private static EnemySlapForceConfig Config(params float[] chances)
    {
        var ranges = new EnemySlapForceForRange[chances.Length];
        for (var i = 0; i < chances.Length; i++)
        {
            var (min, max) = RangeOf(i);
            ranges[i] = new EnemySlapForceForRange(min, max, chances[i]);
        }

        var round = new EnemySlapForceForRound(ranges);
        // All four rounds share the same ranges, so the round passed to NewInput has no effect on
        // which weights are used.
        return new EnemySlapForceConfig([round, round, round, round]);
    }

    private EnemyTurnInput NewInput(EnemySlapForceConfig config, ScriptedRandom random, int round) =>
        new(config, resolver, camera, SavedProgress.At(1, round), random);

    private void PlayTurn(EnemyTurnInput input)
    {
        input.StartTurn((_, _) => { }, isFirstTurn: false);
        camera.EndClip();
    }
}
