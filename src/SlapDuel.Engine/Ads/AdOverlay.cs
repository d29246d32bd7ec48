using System.Globalization;
using System.Numerics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Engine.Ads;

/// <summary>Builds the ads' on-screen shapes on a canvas above the game's own.</summary>
internal sealed class AdOverlay
{
    private const float BannerHeight = 160f;
    private static readonly Colour Backdrop = new(0.05f, 0.05f, 0.08f, 0.96f);
    private static readonly Colour BannerColour = Colour.FromHex("#2B2F3A");

    private readonly SceneObject root;

    public AdOverlay(World world)
    {
        root = world.CreateObject("Ad Overlay");
        world.KeepAcrossLoads(root);
        root.AddComponent(new Canvas { SortOrder = AdNetwork.OverlaySortOrder });
    }

    public SceneObject CreateBanner(BannerView banner)
    {
        var strip = root.World.CreateObject("Banner", root);
        var image = strip.AddComponent(new UiImage { Colour = BannerColour });
        var bottom = banner.Position == AdPosition.Bottom ? 1f : 0f;
        image.AnchorMin = new Vector2(0f, bottom);
        image.AnchorMax = new Vector2(1f, bottom);
        image.Pivot = new Vector2(0.5f, bottom);
        image.SizeDelta = new Vector2(0f, BannerHeight);
        AddText(strip, "Text", "Ad  " + banner.AdUnitId.Trim(), 40f).Stretch();
        return strip;
    }

    public void CreateFullScreen(AdPresentation p, string name, Action onClose)
    {
        var panel = root.World.CreateObject(name, root);
        panel.AddComponent(new UiImage { Colour = Backdrop }).Stretch();
        AddText(panel, "Title", p.IsRewarded ? "Rewarded video" : "Advertisement", 80f)
            .Place(new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(1000f, 120f));
        AddText(panel, "Unit", p.Ad.AdUnitId.Trim(), 36f)
            .Place(new Vector2(0.5f, 0.4f), new Vector2(0f, 110f), new Vector2(1000f, 60f));
        if (p.IsRewarded)
        {
            p.Countdown = AddText(panel, "Countdown", string.Empty, 120f);
            p.Countdown.Place(new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(800f, 160f));
            ShowCountdown(p);
        }

        var close = root.World.CreateObject("Close", panel);
        close.AddComponent(new UiImage { Shape = ImageShape.Circle, Colour = Colour.White })
            .Place(new Vector2(1f, 0f), new Vector2(-110f, 110f), new Vector2(130f, 130f));
        close.AddComponent(new Button()).OnClick += onClose;
        AddText(close, "X", "X", 64f).Colour = Colour.Black;
        p.Panel = panel;
    }

    public void ShowCountdown(AdPresentation p)
    {
        // A new text only when the shown second changes, not every frame.
        var seconds = (int)MathF.Ceiling(p.Remaining);
        if (p.Countdown is null || seconds == p.ShownSeconds)
        {
            return;
        }

        p.ShownSeconds = seconds;
        p.Countdown.Text = seconds.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowWatched(AdPresentation p)
    {
        if (p.Countdown is not null)
        {
            p.Countdown.Text = "Reward earned";
        }
    }

    private static Label AddText(SceneObject parent, string name, string text, float size)
    {
        var o = parent.World.CreateObject(name, parent);
        var label = o.AddComponent(new Label { Text = text, FontSize = size });
        label.Stretch();
        return label;
    }
}
