using SlapDuel.Logic.Duel;

namespace SlapDuel.Game.Tests.Fakes;

/// <summary>A side's input that only records its turns; the test ends each slap with <see cref="Resolve"/>.</summary>
public sealed class FakeTurnInput : ITurnInput
{
    private readonly CallLog? log;
    private readonly string who;
    private readonly List<bool> firstTurnFlags = new();
    private Action<bool, bool>? onResolved;

    public FakeTurnInput(CallLog? log = null, string who = "input")
    {
        this.log = log;
        this.who = who;
    }

    /// <summary>The isFirstTurn flag of each turn, in order.</summary>
    public IReadOnlyList<bool> FirstTurnFlags => firstTurnFlags;

    public void StartTurn(Action<bool, bool> onResolved, bool isFirstTurn)
    {
        this.onResolved = onResolved;
        firstTurnFlags.Add(isFirstTurn);
        log?.Add($"{who}.StartTurn({isFirstTurn})");
    }

    public void Resolve(bool fightOver, bool attackerWon)
    {
        var callback = onResolved ?? throw new InvalidOperationException($"{who} has no turn in progress");
        onResolved = null;
        callback(fightOver, attackerWon);
    }
}
