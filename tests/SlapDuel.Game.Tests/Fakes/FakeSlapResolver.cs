/*
 * Records the force of each slap and leaves the slap open until the test calls Resolve to report
 * its outcome.
 */
using SlapDuel.Logic.Duel;

namespace SlapDuel.Game.Tests.Fakes;

public sealed class FakeSlapResolver : ISlapResolver
{
    private readonly CallLog? log;
    private readonly List<float> forces = new();

    public FakeSlapResolver(CallLog? log = null)
    {
        this.log = log;
    }

    public event Action<bool, bool>? OnResolved;

    public IReadOnlyList<float> Forces => forces;

    public bool HasListener => OnResolved is not null;

    public void Slap(float force)
    {
        forces.Add(force);
        log?.Add($"resolver.Slap({force})");
    }

    public void Resolve(bool fightOver, bool attackerWon)
    {
        // The listeners are detached before they are called, so one that subscribes again for the
        // next slap is kept.
        var listeners = OnResolved;
        OnResolved = null;
        listeners?.Invoke(fightOver, attackerWon);
    }
}
