using SlapDuel.Logic.Tournament;

namespace SlapDuel.Services.Ads;

/// <summary>
/// The one way into advertising. Forwards to the ads manager registered in <see cref="Manager"/>; while none
/// exists there is no advertising: every callback runs at once and no rewarded video can be shown.
/// </summary>
public sealed class AdsEntryPoints : IAdsEntryPoints
{
    public static readonly AdsEntryPoints Shared = new();

    private AdsEntryPoints()
    {
    }

    /// <summary>Set by the ads manager when it is created; read at every call, so it may come and go.</summary>
    public static IAdsEntryPoints? Manager { get; set; }

    public void LevelEnd(Action? afterAd)
    {
        if (Manager is { } manager)
        {
            manager.LevelEnd(afterAd);
            return;
        }

        afterAd?.Invoke();
    }

    public void GameOver(Action? afterAd)
    {
        if (Manager is { } manager)
        {
            manager.GameOver(afterAd);
            return;
        }

        afterAd?.Invoke();
    }

    public bool TryReviveWithRewardedAds(Action? onSuccess, Action? onFail)
    {
        if (Manager is { } manager)
        {
            return manager.TryReviveWithRewardedAds(onSuccess, onFail);
        }

        onFail?.Invoke();
        return false;
    }

    public bool CanShowRewardedAds() => Manager?.CanShowRewardedAds() ?? false;
}
