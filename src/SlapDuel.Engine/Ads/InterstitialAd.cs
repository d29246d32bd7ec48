namespace SlapDuel.Engine.Ads;

/// <summary>A full-screen ad that stays up until the player closes it.</summary>
public sealed class InterstitialAd : SimulatedAd
{
    public InterstitialAd(AdNetwork network, string adUnitId)
        : base(network, adUnitId)
    {
    }

    public void LoadAd(AdRequest request) => Network.RequestLoad(this);

    /// <summary>Puts the loaded ad on screen; does nothing when none is loaded. A shown ad must be loaded again.</summary>
    public void Show()
    {
        if (!IsLoaded())
        {
            return;
        }

        SetLoaded(false);
        Network.Present(this, "Interstitial", isRewarded: false);
    }
}
