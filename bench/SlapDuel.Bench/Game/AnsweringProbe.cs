using SlapDuel.Services.Ads;

namespace SlapDuel.Bench.Game;

/// <summary>An internet probe that answers "online" at once, asking nothing of the network.</summary>
internal sealed class AnsweringProbe : IInternetProbe
{
    public Task<bool> IsInternetReachableAsync() => Task.FromResult(true);
}
