/*
 * Records each round announced to the UI as a tournament and round pair, repeats included, so a
 * test can check the whole sequence and not just the last value.
 */
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Game.Tests.Fakes;

public sealed class RecordingGameplayUI : IGameplayUI
{
    private readonly CallLog? log;
    private readonly List<(int Tournament, int Round)> rounds = new();

    public RecordingGameplayUI(CallLog? log = null)
    {
        this.log = log;
    }

    public IReadOnlyList<(int Tournament, int Round)> Rounds => rounds;

    public void SetRound(int tournament, int round)
    {
        rounds.Add((tournament, round));
        log?.Add($"gameplayUI.SetRound({tournament}, {round})");
    }
}
