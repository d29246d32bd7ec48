using SlapDuel.Engine.Storage;
using SlapDuel.Logic.Progress;

namespace SlapDuel.Game.Tests.Fakes;

/// <summary>A real progress store over in-memory preferences, saved at a given place in the game.</summary>
public static class SavedProgress
{
    public static PlayerProgressStore At(int tournament, int round, int coins = 0) => At(new MemoryPreferences(), tournament, round, coins);

    public static PlayerProgressStore At(IPreferences preferences, int tournament, int round, int coins = 0)
    {
        preferences.SetInt("tournament", tournament);
        preferences.SetInt("round", round);
        preferences.SetInt("coins", coins);
        return new PlayerProgressStore(preferences);
    }
}
