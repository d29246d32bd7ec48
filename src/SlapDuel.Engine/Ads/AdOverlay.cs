/*
 * Builds the scene objects of banners and full-screen ads under one root canvas and updates a
 * rewarded video's parts as it plays. It keeps no list of ads: a banner's object goes back to the
 * caller, while a full-screen ad's parts are stored in its AdPresentation. AdNetwork calls
 * CreateFullScreen first, then ShowCountdown each frame while the video runs and ShowWatched once
 * at its end, and it removes the panel itself. The advertiser rotation is the state that all ads
 * share.
 */
using System.Globalization;
using System.Numerics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Engine.Ads;

/// <summary>
/// Builds the ads' on-screen shapes on a canvas above the game's own. A full-screen ad covers the game completely, as
/// a real one does, and is marked as an ad; a rewarded video plays in a video frame with a progress bar and counts
/// down to its reward.
/// </summary>
internal sealed class AdOverlay
{
    private const string RewardedTitle = "Rewarded video";
    private const string InterstitialTitle = "Advertisement";
    private const string WatchCaption = "Watch to the end for your reward";
    private const string WatchedCaption = "Reward earned! Close to collect it";
    private const string SkipWarning = "Closing now skips the reward";

    private const float BannerHeight = 160f;
    /// <summary>
    /// Anchor at the top middle. Y grows downwards here, so 0 is the top edge and 1 the bottom, and
    /// larger offsets sit lower.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 VideoSize = new(1000f, 562f);
    private static readonly Colour Backdrop = Colour.FromHex("#07070B");
    private static readonly Colour BannerColour = Colour.FromHex("#2B2F3A");
    private static readonly Colour Screen = Colour.FromHex("#1C2B4A");
    private static readonly Colour PlayMark = Colour.FromHex("#6A4BD1");
    private static readonly Colour AdYellow = Colour.FromHex("#F5C400");
    private static readonly Colour Track = Colour.FromHex("#3A3A46");
    private static readonly Colour Muted = Colour.FromHex("#9A9AA8");
    private static readonly Colour Earned = Colour.FromHex("#3CCB5A");

    // What a player of these simulated ads sees: made-up advertisers, in turn. The ad unit that served one goes to the log.
    private static readonly (string Name, string Line)[] Advertisers =
    [
        ("Sunny Bay Resort", "Your summer by the sea"),
        ("Crunchy Oats", "Breakfast with a bite"),
        ("Zip Bikes", "Ride the city for less"),
        ("Pocket Pets", "Adopt a pixel puppy today"),
    ];

    private readonly SceneObject root;
    /// <summary>
    /// Index of the advertiser the next ad shows, counted across banners and full-screen ads
    /// together.
    /// </summary>
    private int nextAdvertiser;

    public AdOverlay(World world)
    {
        root = world.CreateObject("Ad Overlay");
        // Every ad is a child of this root, so keeping the root keeps ads on screen through a
        // scene load.
        world.KeepAcrossLoads(root);
        root.AddComponent(new Canvas { SortOrder = AdNetwork.OverlaySortOrder });
    }

    public SceneObject CreateBanner(BannerView banner)
    {
        var strip = root.World.CreateObject("Banner", root);
        var image = strip.AddComponent(new UiImage { Colour = BannerColour });
        var bottom = banner.Position == AdPosition.Bottom ? 1f : 0f;
        // Anchors at both side edges with a zero width delta make the strip as wide as the canvas.
        // The pivot is on the same edge as the anchors, so its 160 units of height extend inwards:
        // up from the bottom or down from the top.
        image.AnchorMin = new Vector2(0f, bottom);
        image.AnchorMax = new Vector2(1f, bottom);
        image.Pivot = new Vector2(0.5f, bottom);
        image.SizeDelta = new Vector2(0f, BannerHeight);
        var (name, line) = NextAdvertiser("banner", banner.AdUnitId);
        AddText(strip, "Text", $"Ad  {name} · {line}", 40f).Stretch();
        return strip;
    }

    /// <summary>
    /// Fills in the parts of p that the later updates use. An interstitial gets no progress bar,
    /// dial, caption or warning, so those stay unset. Pressing Close only runs onClose; taking the
    /// panel away is left to that callback.
    /// </summary>
    public void CreateFullScreen(AdPresentation p, string name, Action onClose)
    {
        var panel = root.World.CreateObject(name, root);
        panel.AddComponent(new UiImage { Colour = Backdrop }).Stretch();
        AddBadge(panel);
        AddText(panel, "Title", p.IsRewarded ? RewardedTitle : InterstitialTitle, 72f)
            .Place(Top, new Vector2(0f, 300f), new Vector2(1000f, 110f));

        // The ad's own picture, a video mark or a star for a still ad, with its advertiser below.
        var frameHeight = p.IsRewarded ? VideoSize.Y : 900f;
        // Images are placed by their centre, so half the height is added to hold the frame's top
        // at 420 for both kinds. A video frame has its centre at 701 and its bottom at 982; a
        // still ad's bottom is at 1320.
        var frame = AddImage(panel, "Frame", Screen, new Vector2(0f, 420f + (frameHeight / 2f)), new Vector2(VideoSize.X, frameHeight));
        frame.Shape = ImageShape.RoundedRectangle;
        frame.CornerRadius = 12f;
        var mark = AddImage(frame.Owner, "Mark", p.IsRewarded ? PlayMark : AdYellow, Vector2.Zero, new Vector2(240f, 240f));
        mark.Shape = ImageShape.Icon;
        mark.Icon = p.IsRewarded ? "play" : "star";
        mark.AnchorMin = mark.AnchorMax = new Vector2(0.5f, 0.5f);
        var (advertiser, tagline) = NextAdvertiser(p.IsRewarded ? "rewarded video" : "interstitial", p.Ad.AdUnitId);
        // The video's larger gap leaves room for the progress bar under the frame: the name is
        // centred at 1067, below a bar that ends at 1015. A still ad has no bar and puts it at
        // 1375.
        AddText(panel, "Advertiser", $"{advertiser} · {tagline}", 40f)
            .Place(Top, new Vector2(0f, 420f + frameHeight + (p.IsRewarded ? 85f : 55f)), new Vector2(1000f, 60f));

        if (p.IsRewarded)
        {
            AddRewardedParts(panel, p);
            // Must follow AddRewardedParts, since it skips parts that are not there yet. It puts
            // the starting number in the dial, which is created with empty text.
            ShowCountdown(p);
        }

        var close = root.World.CreateObject("Close", panel);
        // Anchored to the top right corner, with its centre 110 units in from both edges.
        close.AddComponent(new UiImage { Shape = ImageShape.Circle, Colour = Colour.White })
            .Place(new Vector2(1f, 0f), new Vector2(-110f, 110f), new Vector2(130f, 130f));
        close.AddComponent(new Button()).OnClick += onClose;
        AddText(close, "X", "X", 64f, Colour.Black);
        // AdNetwork hides and destroys the ad through this reference when it closes or is
        // withdrawn.
        p.Panel = panel;
    }

    /// <summary>
    /// Reads p.Remaining, which the caller has already reduced. With 3.2 of 5 seconds left the bar
    /// is filled to 0.36 and the dial shows 4.
    /// </summary>
    public void ShowCountdown(AdPresentation p)
    {
        // A video of zero length would divide by zero here, so its bar is left as it is.
        if (p.Progress is not null && p.Seconds > 0f)
        {
            p.Progress.FillAmount = 1f - (p.Remaining / p.Seconds);
        }

        // A new text only when the shown second changes, not every frame.
        var seconds = (int)MathF.Ceiling(p.Remaining);
        // Rounding up keeps the dial from showing 0 while any time remains: the last 0.3 seconds
        // still read 1.
        if (p.Countdown is null || seconds == p.ShownSeconds)
        {
            return;
        }

        p.ShownSeconds = seconds;
        p.Countdown.Text = seconds.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Sets the bar to full itself, because the network calls this in place of ShowCountdown on the
    /// frame when the time runs out. The skip warning goes, as closing no longer costs the reward.
    /// </summary>
    public void ShowWatched(AdPresentation p)
    {
        if (p.Progress is not null)
        {
            p.Progress.FillAmount = 1f;
            p.Progress.Colour = Earned;
        }

        // The number and the tick share the centre of the dial, so one is hidden as the other
        // appears.
        p.Countdown?.Owner.SetActive(false);
        p.Tick?.SetActive(true);
        p.Warning?.SetActive(false);
        if (p.Dial is not null)
        {
            p.Dial.BorderColour = Earned;
        }

        if (p.Caption is not null)
        {
            p.Caption.Text = WatchedCaption;
            p.Caption.Colour = Earned;
        }
    }

    private (string Name, string Line) NextAdvertiser(string kind, string adUnitId)
    {
        var advertiser = Advertisers[nextAdvertiser];
        // Wraps after the last entry: with four advertisers, index 3 is followed by 0.
        nextAdvertiser = (nextAdvertiser + 1) % Advertisers.Length;
        root.World.Log.Info($"ad shown: {kind} of '{advertiser.Name}' from ad unit {adUnitId.Trim()}");
        return advertiser;
    }

    private static void AddRewardedParts(SceneObject panel, AdPresentation p)
    {
        var barY = 420f + VideoSize.Y + 24f;
        AddImage(panel, "Track", Track, new Vector2(0f, barY), new Vector2(VideoSize.X, 18f));
        // Same place and size as the track, so the unfilled part of the bar shows the track's
        // colour.
        p.Progress = AddImage(panel, "Progress", AdYellow, new Vector2(0f, barY), new Vector2(VideoSize.X, 18f));
        p.Progress.FillMethod = FillMethod.Horizontal;
        p.Progress.FillAmount = 0f;

        p.Caption = AddText(panel, "Caption", WatchCaption, 50f);
        p.Caption.Place(Top, new Vector2(0f, 1170f), new Vector2(1040f, 80f));

        // The seconds left in a ringed dial, a tick in their place once the video has run out.
        p.Dial = AddImage(panel, "Dial", Backdrop, new Vector2(0f, 1370f), new Vector2(220f, 220f));
        p.Dial.Shape = ImageShape.Circle;
        p.Dial.Border = 10f;
        p.Dial.BorderColour = AdYellow;
        // A child of the dial, stretched over it, so the number moves with the dial if that is
        // placed elsewhere.
        p.Countdown = AddText(p.Dial.Owner, "Countdown", string.Empty, 120f);
        p.Countdown.Stretch();
        var tick = AddImage(p.Dial.Owner, "Tick", Earned, Vector2.Zero, new Vector2(120f, 120f));
        tick.Shape = ImageShape.Icon;
        tick.Icon = "check";
        tick.AnchorMin = tick.AnchorMax = new Vector2(0.5f, 0.5f);
        p.Tick = tick.Owner;
        // Built hidden along with the rest, so ShowWatched only has to switch it on.
        p.Tick.SetActive(false);

        var warning = AddText(panel, "Warning", SkipWarning, 36f, Muted);
        warning.Place(Top, new Vector2(0f, 1590f), new Vector2(1000f, 60f));
        // Keeps the owning object, not the label, because ShowWatched hides the whole object.
        p.Warning = warning.Owner;
    }

    /// <summary>The yellow "Ad" mark that real networks put on every ad.</summary>
    private static void AddBadge(SceneObject panel)
    {
        var badge = panel.World.CreateObject("Badge", panel);
        var image = badge.AddComponent(new UiImage { Colour = AdYellow, Shape = ImageShape.RoundedRectangle, CornerRadius = 14f, RaycastTarget = false });
        image.Place(Vector2.Zero, new Vector2(100f, 110f), new Vector2(120f, 76f));
        AddText(badge, "Text", "Ad", 50f, Colour.Black);
    }

    /// <summary>An image placed by its centre, measured from the top middle of the screen; it takes no presses.</summary>
    private static UiImage AddImage(SceneObject parent, string name, Colour colour, Vector2 position, Vector2 size)
    {
        var o = parent.World.CreateObject(name, parent);
        var image = o.AddComponent(new UiImage { Colour = colour, RaycastTarget = false });
        image.Place(Top, position, size);
        return image;
    }

    private static Label AddText(SceneObject parent, string name, string text, float size, Colour? colour = null)
    {
        var o = parent.World.CreateObject(name, parent);
        var label = o.AddComponent(new Label { Text = text, FontSize = size, Colour = colour ?? Colour.White });
        // Fills the parent by default, which suits text inside a badge, button or dial. Callers
        // that need a fixed spot call Place on the returned label.
        label.Stretch();
        return label;
    }
}
