using SlapDuel.Services.Ads;

namespace SlapDuel.Game.Tests.Scene;

/// <summary>An internet probe with a fixed answer.</summary>
public sealed class FixedInternetProbe : IInternetProbe
{
    private readonly bool online;

    public FixedInternetProbe(bool online)
    {
        this.online = online;
    }

    public Task<bool> IsInternetReachableAsync() => Task.FromResult(online);
}
