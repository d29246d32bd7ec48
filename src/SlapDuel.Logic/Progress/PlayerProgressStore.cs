using SlapDuel.Engine.Storage;

namespace SlapDuel.Logic.Progress;

/// <summary>The player's progress, kept only in the preferences store.</summary>
public sealed class PlayerProgressStore : IPlayerProgress
{
    public const int RoundsPerTournament = 4;

    private const string TournamentKey = "tournament";
    private const string RoundKey = "round";
    private const string CoinsKey = "coins";
    private const string CharacterKey = "character";
    private const string LastGameTimeKey = "lastGameTime";

    // The fight index of a round won but not yet collected: a mark that names another round never pays.
    private const string WonFightKey = "wonFight";
    private const int NoWonFight = -1;

    private readonly IPreferences preferences;

    public PlayerProgressStore(IPreferences preferences)
    {
        this.preferences = preferences;
    }

    /// <summary>Raised with the new balance after every <see cref="AddCoins"/>.</summary>
    public event Action<int>? OnCoinsChanged;

    // A damaged save must not leave the game in a tournament or round that does not exist.
    public int GetTournament => Math.Max(1, preferences.GetInt(TournamentKey, 1));

    public int GetRound => Math.Clamp(preferences.GetInt(RoundKey, 1), 1, RoundsPerTournament);

    public int GetCoins => Math.Max(0, preferences.GetInt(CoinsKey, 0));

    public int GetCharacterIndex => preferences.GetInt(CharacterKey, 0);

    public bool IsLastRound => GetRound == RoundsPerTournament;

    public int GetLastGameTime => preferences.GetInt(LastGameTimeKey, 0);

    public bool IsRoundWon => preferences.GetInt(WonFightKey, NoWonFight) == FightIndex.Of(this);

    public void NextRound()
    {
        if (GetRound < RoundsPerTournament)
        {
            WriteRound(GetRound + 1);
            return;
        }

        WriteRound(1);
        WriteTournament(GetTournament + 1);
    }

    public void AddCoins(int amount)
    {
        // Summed in 64 bits: a huge reward saturates instead of wrapping negative and wiping the balance.
        var sum = (long)GetCoins + amount;
        WriteCoins((int)Math.Clamp(sum, 0L, int.MaxValue));
        OnCoinsChanged?.Invoke(GetCoins);
    }

    public void MarkRoundWon() => preferences.SetInt(WonFightKey, FightIndex.Of(this));

    public void SetCharacterIndex(int index) => WriteCharacterIndex(index);

    public void SetLastGameTime(int unixSeconds) => preferences.SetInt(LastGameTimeKey, unixSeconds);

    public void ResetRound() => WriteRound(1);

    public void ResetAll()
    {
        WriteTournament(1);
        WriteRound(1);
        WriteCoins(0);
        WriteCharacterIndex(0);
        SetLastGameTime(0);
    }

    private void WriteTournament(int tournament) => preferences.SetInt(TournamentKey, tournament);

    private void WriteRound(int round)
    {
        preferences.SetInt(RoundKey, round);

        // Whatever moves the round on has settled the win of the round it leaves.
        preferences.DeleteKey(WonFightKey);
    }

    private void WriteCoins(int coins) => preferences.SetInt(CoinsKey, coins);

    private void WriteCharacterIndex(int index) => preferences.SetInt(CharacterKey, index);
}
