using SlapDuel.Engine.Scenes;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Services.Ads;

/// <summary>
/// The one way into advertising. Forwards to the ads manager the world holds at the time of each call (so it may
/// come and go with the scene); while there is none there is no advertising: every callback runs at once and no
/// rewarded video can be shown.
/// </summary>
public sealed class AdsEntryPoints : IAdsEntryPoints
{
    private readonly World world;

    public AdsEntryPoints(World world)
    {
        this.world = world;
    }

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

    /// <summary>The ads manager registers itself with its world under this interface while it exists.</summary>
    private IAdsEntryPoints? Manager => world.Services.Find<IAdsEntryPoints>();
}
