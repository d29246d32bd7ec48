/*
 * Checks that PlayerProgressStore reads, repairs and changes the saved tournament, round, coins
 * and character. Tests write raw values into the in-memory preferences under the store's keys,
 * call the store, and then look at its getters or at the preferences themselves. The constructor
 * attaches a listener that collects coin events, so a test can also tell whether a change was
 * announced and with what balance.
 */
using SlapDuel.Engine.Storage;
using SlapDuel.Logic.Progress;

namespace SlapDuel.Game.Tests.Logic.Progress;

public class PlayerProgressStoreTests
{
    private readonly MemoryPreferences preferences = new();
    private readonly PlayerProgressStore store;
    private readonly List<int> coinEvents = new();

    public PlayerProgressStoreTests()
    {
        store = new PlayerProgressStore(preferences);
        store.OnCoinsChanged += coinEvents.Add;
    }

    [Fact]
    public void FreshInstallReadsTheDefaults()
    {
        Assert.Equal(1, store.GetTournament);
        Assert.Equal(1, store.GetRound);
        Assert.Equal(0, store.GetCoins);
        Assert.Equal(0, store.GetCharacterIndex);
        Assert.Equal(0, store.GetLastGameTime);
        Assert.False(store.IsLastRound);
    }

    /// <summary>
    /// A tournament has four rounds. A saved round of 9 is treated as the final, so it leads to
    /// round 1 of the next tournament instead of round 10.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 2, 2)]
    [InlineData(2, 3, 2, 4)]
    [InlineData(2, 4, 3, 1)]
    [InlineData(1, 4, 2, 1)]
    [InlineData(2, 9, 3, 1)]
    public void NextRoundAdvancesTheRoundAndAfterTheFinalTheTournament(int tournament, int round, int nextTournament, int nextRound)
    {
        Save(tournament, round);

        store.NextRound();

        Assert.Equal(nextTournament, store.GetTournament);
        Assert.Equal(nextRound, store.GetRound);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void OnlyRoundFourIsTheLastRound(int round, bool last)
    {
        Save(1, round);

        Assert.Equal(last, store.IsLastRound);
    }

    /// <summary>
    /// Reads clamp instead of failing: tournament to at least 1, round to 1 through 4, coins to at
    /// least 0. A round of 5 therefore reads as 4, and -2 as 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 1, 1, 0)]
    [InlineData(-7, 1, 0, 1, 1, 0)]
    [InlineData(3, 0, 0, 3, 1, 0)]
    [InlineData(3, -2, 0, 3, 1, 0)]
    [InlineData(3, 5, 0, 3, 4, 0)]
    [InlineData(3, int.MaxValue, 0, 3, 4, 0)]
    [InlineData(3, 2, -300, 3, 2, 0)]
    public void DamagedSaveReadsAsAnExistingTournamentAndRoundAndNoDebt(
        int savedTournament, int savedRound, int savedCoins, int tournament, int round, int coins)
    {
        Save(savedTournament, savedRound);
        preferences.SetInt("coins", savedCoins);

        Assert.Equal((tournament, round, coins), (store.GetTournament, store.GetRound, store.GetCoins));
    }

    /// <summary>
    /// A negative balance counts as 0 before the amount is added, so -300 and 50 make 50, not 0.
    /// Two billion twice exceeds int.MaxValue and stops there.
    /// </summary>
    [Theory]
    [InlineData(200, -500, 0)]
    [InlineData(200, 0, 200)]
    [InlineData(0, -1, 0)]
    [InlineData(200, 50, 250)]
    [InlineData(0, int.MinValue, 0)]
    [InlineData(int.MaxValue - 10, 100, int.MaxValue)]
    [InlineData(2_000_000_000, 2_000_000_000, int.MaxValue)]
    [InlineData(-300, 50, 50)]
    public void AddCoinsClampsAtZeroAndSaturatesInsteadOfWrapping(int balance, int amount, int expected)
    {
        preferences.SetInt("coins", balance);

        store.AddCoins(amount);

        Assert.Equal(expected, preferences.GetInt("coins"));
        // One event is raised per call, even for an amount of 0, and it carries the new balance
        // rather than the amount added.
        Assert.Equal(new[] { expected }, coinEvents);
    }

    [Fact]
    public void ResetRoundKeepsTournamentCoinsAndCharacter()
    {
        Save(2, 3);
        preferences.SetInt("coins", 70);
        preferences.SetInt("character", 4);

        store.ResetRound();

        Assert.Equal((2, 1, 70, 4), (store.GetTournament, store.GetRound, store.GetCoins, store.GetCharacterIndex));
    }

    [Fact]
    public void ResetAllWritesTheDefaultsWithoutACoinEvent()
    {
        Save(6, 3);
        preferences.SetInt("coins", 70);
        store.SetCharacterIndex(4);
        store.SetLastGameTime(1_700_000_000);

        store.ResetAll();

        foreach (var (key, value) in new[] { ("tournament", 1), ("round", 1), ("coins", 0), ("character", 0), ("lastGameTime", 0) })
        {
            // The fallback of -1 separates a default that was really written from a key that is
            // absent, which the store's getters would not reveal.
            Assert.Equal(value, preferences.GetInt(key, -1));
        }

        Assert.Empty(coinEvents);
    }

    /// <summary>
    /// Shows that the mark belongs to the round it was set in. The "none" case matches no switch
    /// branch and so checks that the mark persists when nothing changes.
    /// </summary>
    [Theory]
    [InlineData("none", true)]
    [InlineData("next round", false)]
    [InlineData("reset round", false)]
    [InlineData("reset all", false)]
    [InlineData("other round saved", false)]
    public void AWonRoundStaysMarkedUntilTheRoundChanges(string then, bool stillWon)
    {
        Save(2, 3);
        Assert.False(store.IsRoundWon);
        store.MarkRoundWon();

        switch (then)
        {
            case "next round":
                store.NextRound();
                break;
            case "reset round":
                store.ResetRound();
                break;
            case "reset all":
                store.ResetAll();
                break;
            case "other round saved":
                // Changing the saved round behind the store's back also ends the mark, so the
                // answer depends on the saved round and not only on the store's own methods
                // clearing a flag.
                preferences.SetInt("round", 2);
                break;
        }

        Assert.Equal(stillWon, store.IsRoundWon);
    }

    /// <summary>
    /// Two stores share one preferences object. Changes made through the other store, or directly
    /// in the preferences, must show at once, so the store may not cache these values.
    /// </summary>
    [Fact]
    public void EveryReadAsksThePreferencesStore()
    {
        var other = new PlayerProgressStore(preferences);

        other.AddCoins(30);
        other.NextRound();
        preferences.SetInt("character", 2);

        Assert.Equal((30, 2, 2), (store.GetCoins, store.GetRound, store.GetCharacterIndex));
    }

    private void Save(int tournament, int round)
    {
        preferences.SetInt("tournament", tournament);
        preferences.SetInt("round", round);
    }
}
