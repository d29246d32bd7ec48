/*
 * Keeps a banner's strip in step with two conditions, being shown and being loaded. Show, Hide and
 * each load change end in Refresh, which has the overlay create the strip the first time both hold
 * and afterwards only switches it on or off.
 */
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Engine.Ads;

/// <summary>A banner: a strip at the top or bottom of the screen, drawn while it is loaded and shown.</summary>
public sealed class BannerView : SimulatedAd
{
    private SceneObject? strip;
    private bool shown;

    public BannerView(AdNetwork network, string adUnitId, AdSize size, AdPosition position)
        : base(network, adUnitId)
    {
        Size = size;
        Position = position;
    }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public bool IsVisible => shown && IsLoaded();

    public void LoadAd(AdRequest request) => Network.RequestLoad(this);

    public void Show()
    {
        shown = true;
        Refresh();
    }

    public void Hide()
    {
        shown = false;
        Refresh();
    }

    public override void Destroy()
    {
        // Runs first: it marks the ad destroyed, so the Refresh it triggers cannot create a strip.
        base.Destroy();
        strip?.Destroy();
        strip = null;
    }

    private protected override void LoadedChanged() => Refresh();

    private void Refresh()
    {
        if (IsVisible && strip is null)
        {
            strip = Network.Overlay.CreateBanner(this);
        }

        strip?.SetActive(IsVisible);
    }
}
