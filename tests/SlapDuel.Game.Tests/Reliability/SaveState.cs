/*
 * Takes a snapshot of the progress and upgrade stores in one record, which the save tests compare
 * as a whole through Matches or key by key through Keys and Value.
 */
using SlapDuel.Logic.Progress;

namespace SlapDuel.Game.Tests.Reliability;

/// <summary>Everything the game keeps between launches, as its stores read it.</summary>
public sealed record SaveState(int Tournament, int Round, int Coins, int Character, int LastGameTime, int Power, int Stamina, int OfflineEarnings)
{
    /// <summary>
    /// The names are the JSON keys in the save file. A new key also needs a case in Value, or it
    /// reads as offline earnings.
    /// </summary>
    public static readonly IReadOnlyList<string> Keys = ["tournament", "round", "coins", "character", "lastGameTime", "power", "stamina", "offlineEarnings"];

    public static SaveState Of(IPlayerProgress progress, IUpgradeLevels levels) => new(
        progress.GetTournament,
        progress.GetRound,
        progress.GetCoins,
        progress.GetCharacterIndex,
        progress.GetLastGameTime,
        levels.GetPowerLevel,
        levels.GetStaminaLevel,
        levels.GetOfflineEarningsLevel);

    /// <summary>
    /// Record equality compares all the fields, so one differing value makes this false.
    /// </summary>
    public bool Matches(IPlayerProgress progress, IUpgradeLevels levels) => Of(progress, levels) == this;

    public int Value(string key) => key switch
    {
        "tournament" => Tournament,
        "round" => Round,
        "coins" => Coins,
        "character" => Character,
        "lastGameTime" => LastGameTime,
        "power" => Power,
        "stamina" => Stamina,
        _ => OfflineEarnings,
    };
}
