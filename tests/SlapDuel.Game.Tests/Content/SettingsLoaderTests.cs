/*
 * Checks that the shipped settings load and keep their balance, and that broken settings are
 * refused with an error a person can act on. The broken cases are passed to the parser as text
 * under the real file's name, so no broken files are needed on disk. Both theories end in
 * AssertRejected, which expects the error to name the file and the path of the bad field.
 */
using SlapDuel.Logic.Gameplay.AI;
using SlapDuel.Logic.Gameplay.Increments;
using SlapDuel.Logic.Settings;

namespace SlapDuel.Game.Tests.Content;

public class SettingsLoaderTests
{
    /// <summary>
    /// A range that passes validation, so that in each broken case only the part written out by
    /// hand can be refused.
    /// </summary>
    private const string Range = """{ "min": 0.2, "max": 0.5, "chance": 1 }""";

    [Fact]
    public void TheShippedSettingsLoadAndValidate()
    {
        var stats = DefaultStatsSettings.Load();
        var forces = EnemySlapForceConfig.Load();

        Assert.True(stats.Health > 0);
        // The count is exact because the parser refuses three rounds as well as five, as the cases
        // for broken chances show.
        Assert.Equal(4, forces.SlapForceForRound.Count);
    }

    [Fact]
    public void TheShippedOpponentFaultsNowAndThenAndAimsBetterInLaterRounds()
    {
        var rounds = EnemySlapForceConfig.Load().SlapForceForRound;
        var previous = float.MinValue;
        foreach (var round in rounds)
        {
            var (faultShare, meanForce) = Shares(round);
            Assert.InRange(faultShare, 0.01f, 0.1f);
            // The comparison is strict, so two rounds with equal mean force fail too.
            Assert.True(meanForce > previous, "each round's opponent should aim better than the one before");
            previous = meanForce;
        }
    }

    /// <summary>
    /// The cases cover zero, a negative number, a missing field, an unknown field and a value of
    /// the wrong type. A misspelt name is reported under its own spelling.
    /// </summary>
    [Theory]
    [InlineData("""{ "health": 0, "damage": 25, "offlineCoins": 1 }""", "health")]
    [InlineData("""{ "health": -5, "damage": 25, "offlineCoins": 1 }""", "health")]
    [InlineData("""{ "health": 100, "damage": 0, "offlineCoins": 1 }""", "damage")]
    [InlineData("""{ "health": 100, "offlineCoins": 1 }""", "damage")]
    [InlineData("""{ "health": 100, "damage": 25, "offlineCoins": 1, "helth": 3 }""", "helth")]
    [InlineData("""{ "health": "lots", "damage": 25, "offlineCoins": 1 }""", "health")]
    public void BrokenStatsNameTheFileAndTheField(string json, string field)
    {
        AssertRejected<DefaultStatsSettings>("DefaultStatsSettings.json", json, field);
    }

    /// <summary>
    /// Indexes in the expected paths start at 0. A wrong number of rounds is blamed on the whole
    /// list, a bad number on its own field, a minimum above its maximum on the minimum, and an
    /// empty list or a chance total of zero on the round's list of chances.
    /// </summary>
    [Theory]
    [InlineData("[R]|[R]|[R]", "slapForceForRound")]
    [InlineData("[R]|[R]|[R]|[R]|[R]", "slapForceForRound")]
    [InlineData("""[R]|[R]|[R]|[{ "min": -0.1, "max": 0.5, "chance": 1 }]""", "slapForceForRound[3].slapForceChances[0].min")]
    [InlineData("""[R]|[R]|[R, { "min": 0.2, "max": 1.5, "chance": 1 }]|[R]""", "slapForceForRound[2].slapForceChances[1].max")]
    [InlineData("""[R]|[{ "min": 0.6, "max": 0.5, "chance": 1 }]|[R]|[R]""", "slapForceForRound[1].slapForceChances[0].min")]
    [InlineData("""[R, { "min": 0.2, "max": 0.5, "chance": -1 }]|[R]|[R]|[R]""", "slapForceForRound[0].slapForceChances[1].chance")]
    [InlineData("""[{ "min": 0.2, "max": 0.5, "chance": 0 }]|[R]|[R]|[R]""", "slapForceForRound[0].slapForceChances")]
    [InlineData("[]|[R]|[R]|[R]", "slapForceForRound[0].slapForceChances")]
    public void BrokenForceChancesNameTheFileAndTheField(string rounds, string field)
    {
        // Each round's ranges are separated by '|'; R stands for one sound range.
        var entries = rounds.Replace("R", Range).Split('|').Select(r => "{ \"slapForceChances\": " + r + " }");
        // The case "[]|[R]|[R]|[R]" becomes four round objects, the first with an empty list of
        // chances and the others with one sound range each.
        var json = "{ \"slapForceForRound\": [" + string.Join(",", entries) + "] }";

        AssertRejected<EnemySlapForceConfig>("EnemySlapForceConfig.json", json, field);
    }

    [Fact]
    public void AMissingFileIsNamed()
    {
        // Any settings type would do, since the load has to fail on the file name before there is
        // content to read.
        var error = Assert.Throws<SettingsException>(() => SettingsLoader.Load<DefaultStatsSettings>("Nowhere.json"));

        Assert.Contains("Nowhere.json", error.Message);
    }

    private static void AssertRejected<T>(string file, string json, string field)
        where T : ISettingsFile<T>
    {
        var error = Assert.Throws<SettingsException>(() => SettingsLoader.Parse<T>(file, json));

        Assert.Equal(file, error.File);
        Assert.Contains(file, error.Message);
        Assert.Contains(field, error.Message);
    }

    /// <summary>
    /// A range counts as a fault only if it lies wholly at or below 0.2, so 0.1 to 0.3 adds nothing
    /// to the fault share. Chances need not add up to 1, because both results are divided by their
    /// total, which validation keeps from being zero.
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
