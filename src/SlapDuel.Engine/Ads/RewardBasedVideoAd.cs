namespace SlapDuel.Engine.Ads;

/// <summary>
/// The network's one rewarded video. Shown, it counts down; when the countdown runs out the video has been watched and
/// rewards (see <see cref="AdNetworkSettings.Reward"/>); closed earlier, it does not.
/// </summary>
public sealed class RewardBasedVideoAd : SimulatedAd
{
    internal RewardBasedVideoAd(AdNetwork network)
        : base(network, string.Empty)
    {
    }

    public event Action<object, EventArgs>? OnAdStarted;

    public event Action<object, Reward>? OnAdRewarded;

    public void LoadAd(AdRequest request, string adUnitId)
    {
        AdUnitId = adUnitId;
        Network.RequestLoad(this);
    }

    public void Show()
    {
        if (!IsLoaded())
        {
            return;
        }

        SetLoaded(false);
        Network.Present(this, "Rewarded Video", isRewarded: true);
    }

    internal void RaiseStarted() => OnAdStarted?.Invoke(this, EventArgs.Empty);

    internal void RaiseRewarded() => OnAdRewarded?.Invoke(this, new Reward("coins", 1));

    private protected override void ClearOwnEvents()
    {
        OnAdStarted = null;
        OnAdRewarded = null;
    }
}
