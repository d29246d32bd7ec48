/*
 * Builds the layer shown during a fight and returns its views in one FightDisplay. Each Build
 * method makes a block of nodes under the shared root, then adds the view that will update them
 * and passes it the labels and images it needs. The health and fault blocks are built once per
 * fighter, with the left flag mirroring anchor, offsets and alignment. The disqualified banner and
 * the fault markers start hidden, while the rest is left active.
 */
using System.Numerics;
using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Presentation.UI;
using SlapDuel.Presentation.UI.Coins;

namespace SlapDuel.Content.Screens;

/// <summary>The fight screen's captions, coin balance, health bars and fault rows.</summary>
public static class FightDisplayScreen
{
    public const string UserName = "YOU";
    public const string EnemyName = "RIVAL";
    public const string DisqualifiedCaption = "DISQUALIFIED!";
    public const string DisqualifiedReason = "Two fouls!";

    /// <summary>
    /// Sizes are in canvas units, and the bar, heart and fault positions below are derived from
    /// them, so a change here moves both fighters' sides together.
    /// </summary>
    private const float BarWidth = 430f;
    private const float BarHeight = 64f;
    private const float SideMargin = 40f;
    private const float MarkerSize = 76f;
    /// <summary>
    /// Measured from centre to centre: two markers 76 wide and 96 apart leave a gap of 20 between
    /// them.
    /// </summary>
    private const float MarkerGap = 96f;
    private const float MarkerLaunchScale = 2f;

    // A lit marker flies in from below its own slot, large, at the side of the screen: clear of the damage numbers and
    // praise words in the middle, which show while it flies.
    private const float MarkerLaunchDrop = 170f;

    public static FightDisplay Build(SceneObject canvasRoot)
    {
        var root = ScreenKit.Layer(canvasRoot, "FightDisplay").Owner;
        var captions = BuildCaptions(root);
        var coins = BuildCoins(root);
        var userHealth = BuildHealth(root, "UserHealth", UserName, left: true, Palette.UserHealth);
        var enemyHealth = BuildHealth(root, "EnemyHealth", EnemyName, left: false, Palette.EnemyHealth);
        var userFaults = BuildFaults(root, "UserFaults", left: true);
        var enemyFaults = BuildFaults(root, "EnemyFaults", left: false);
        // Built last, so the banner is drawn over the other parts of the display.
        var disqualified = BuildDisqualifiedBanner(root);
        return new FightDisplay(captions, coins, userHealth, enemyHealth, userFaults, enemyFaults, disqualified);
    }

    private static GameplayUI BuildCaptions(SceneObject root)
    {
        // The block is a transparent image that gives its two labels a common parent to be placed
        // against and carries the view.
        var block = ScreenKit.Image(root, "Captions", ScreenKit.Top, new Vector2(0f, 80f), new Vector2(500f, 150f), Palette.Clear);
        var tournament = ScreenKit.Text(block.Owner, "Tournament", "TOURNAMENT 1", ScreenKit.Top, new Vector2(0f, 45f), new Vector2(500f, 76f), 58f, Palette.Gold);
        var round = ScreenKit.Text(block.Owner, "Round", "Round 1", ScreenKit.Top, new Vector2(0f, 110f), new Vector2(500f, 64f), 48f);
        return block.Owner.AddComponent(new GameplayUI(tournament, round));
    }

    private static DisqualifiedView BuildDisqualifiedBanner(SceneObject root)
    {
        var banner = ScreenKit.Image(root, "DisqualifiedView", ScreenKit.Centre, new Vector2(0f, -180f), new Vector2(1020f, 300f), Palette.Red, border: 12f);
        banner.CornerRadius = 60f;
        ScreenKit.Text(banner.Owner, "Caption", DisqualifiedCaption, ScreenKit.Centre, new Vector2(0f, -35f), new Vector2(980f, 160f), 116f, Palette.Text, ScreenKit.OutlineThick + 3f);
        ScreenKit.Text(banner.Owner, "Reason", DisqualifiedReason, ScreenKit.Centre, new Vector2(0f, 85f), new Vector2(980f, 80f), 56f, Palette.Gold);
        banner.Owner.SetActive(false);
        var animator = banner.Owner.AddComponent(new Animator(ScreenClips.DisqualifiedBanner()));
        var view = banner.Owner.AddComponent(new DisqualifiedView());
        // The view must exist before this binding, and the name bound here has to equal the name
        // of the event in the banner's clip, or the view is not told that the animation ended.
        animator.BindEvent(nameof(DisqualifiedView.OnEndAnimation), view.OnEndAnimation);
        return view;
    }

    private static CoinsView BuildCoins(SceneObject root)
    {
        var pill = ScreenKit.Image(root, "Coins", ScreenKit.Top, new Vector2(0f, 390f), new Vector2(300f, 90f), Palette.PanelDark, border: 5f);
        pill.CornerRadius = 45f;
        var amount = ScreenKit.CoinAmount(pill.Owner, "CoinsAmount", ScreenKit.Centre, Vector2.Zero, 56f, 250f);
        // The label sits inside a parent node made by CoinAmount, and the view needs that parent's
        // element as well. The two null-forgiving marks rely on CoinAmount giving the label a
        // parent that carries a UiElement; changing that helper's layout would break this line at
        // run time.
        return pill.Owner.AddComponent(new CoinsView(amount, amount.Owner.Parent!.GetComponent<UiElement>()!, pill));
    }

    private static HealthView BuildHealth(SceneObject root, string name, string displayName, bool left, Colour fillColour)
    {
        var anchor = left ? ScreenKit.TopLeft : ScreenKit.TopRight;
        // Positions refer to the block's centre, so half the width is added to the margin: 40 +
        // 215 = 255 from the left edge, or -255 from the right, which keeps the outer edge 40 from
        // the side of the screen.
        var x = left ? SideMargin + (BarWidth / 2f) : -(SideMargin + (BarWidth / 2f));
        var block = ScreenKit.Image(root, name, anchor, new Vector2(x, 260f), new Vector2(BarWidth, 150f), Palette.Clear);
        var nameLabel = ScreenKit.Text(
            block.Owner,
            "Name",
            displayName,
            ScreenKit.Top,
            new Vector2(0f, 30f),
            new Vector2(BarWidth, 60f),
            48f,
            align: left ? TextAlign.Left : TextAlign.Right);
        var back = ScreenKit.Image(block.Owner, "Bar", ScreenKit.Top, new Vector2(0f, 105f), new Vector2(BarWidth, BarHeight), Palette.BarBack, border: 6f);
        back.CornerRadius = BarHeight / 2f;
        // The fill is inset by 8 on each side of the bar, making it 414 by 48. Its corner radius
        // is half its own height, 24, so that its ends stay as round as those of the bar behind
        // it.
        var fill = ScreenKit.Image(back.Owner, "Fill", ScreenKit.Centre, Vector2.Zero, new Vector2(BarWidth - 16f, BarHeight - 16f), fillColour);
        fill.CornerRadius = (BarHeight - 16f) / 2f;
        // The view shows health by changing how much of this image is filled, so its size stays
        // fixed.
        fill.FillMethod = FillMethod.Horizontal;
        // The heart sits on the end of the bar nearest the side of the screen: x = -215 for the
        // left bar and 215 for the right.
        var heartX = left ? -(BarWidth / 2f) : BarWidth / 2f;
        ScreenKit.Icon(back.Owner, "Heart", "heart", ScreenKit.Centre, new Vector2(heartX, 0f), 84f, Palette.Red);
        var hp = ScreenKit.Text(back.Owner, "HP", "0", ScreenKit.Centre, Vector2.Zero, new Vector2(BarWidth, BarHeight), 44f);
        return block.Owner.AddComponent(new HealthView(nameLabel, hp, fill));
    }

    private static FaultPanel BuildFaults(SceneObject root, string name, bool left)
    {
        var anchor = left ? ScreenKit.TopLeft : ScreenKit.TopRight;
        // The row is two markers wide, so half of it is one MarkerSize: 40 + 76 = 116 puts its
        // outer edge at the same margin as the health bar above.
        var rowX = left ? SideMargin + MarkerSize : -(SideMargin + MarkerSize);
        var row = ScreenKit.Image(root, name, anchor, new Vector2(rowX, 390f), new Vector2(MarkerSize * 2f, MarkerSize), Palette.Clear);
        var views = new FaultView[2];
        // For the left row the slots land at x = -48 and then 48, and for the right row at 48 and
        // then -48. The order in the array is the order of the faults, so index 0 is the first
        // foul on either side.
        for (var i = 0; i < views.Length; i++)
        {
            // The second fault sits nearer the middle of the screen, the way the row fills.
            var offset = (left ? 1 : -1) * ((i * MarkerGap) - (MarkerGap / 2f));
            var slot = ScreenKit.Image(row.Owner, "Slot" + i, ScreenKit.Centre, new Vector2(offset, 0f), new Vector2(MarkerSize, MarkerSize), Palette.BarBack, ImageShape.Circle, border: 5f);
            ScreenKit.Icon(slot.Owner, "Empty", "cross", ScreenKit.Centre, Vector2.Zero, MarkerSize * 0.55f, Palette.PanelLight);
            views[i] = BuildMarker(slot);
        }

        return row.Owner.AddComponent(new FaultPanel(views));
    }

    /// <summary>
    /// The slot stays visible with its empty cross, and the marker is a separate child laid over
    /// it, so the row shows how many fouls are possible before any is given.
    /// </summary>
    private static FaultView BuildMarker(UiImage slot)
    {
        var marker = ScreenKit.Node(slot.Owner, "Fault");
        // Hidden before its view is added, so building it does not count as lighting it.
        marker.SetActive(false);
        var disc = marker.AddComponent(new UiImage { Colour = Palette.Red, Shape = ImageShape.Circle, Border = 5f, BorderColour = Palette.Ink, RaycastTarget = false });
        disc.Place(ScreenKit.Centre, Vector2.Zero, new Vector2(MarkerSize, MarkerSize));
        // Stretched, not placed, so the cross grows and shrinks with the marker's scale.
        var cross = ScreenKit.Icon(marker, "Cross", "cross", ScreenKit.Centre, Vector2.Zero, 0f, Palette.Text);
        cross.AnchorMin = new Vector2(0.2f, 0.2f);
        cross.AnchorMax = new Vector2(0.8f, 0.8f);
        // The marker is left in its launch pose, 170 units below the slot's centre and at twice
        // its size, so 152 across. This is set after Place, which also positions the node.
        marker.LocalPosition = new Vector3(0f, MarkerLaunchDrop, 0f);
        marker.LocalScale = new Vector3(MarkerLaunchScale, MarkerLaunchScale, 1f);
        return marker.AddComponent(new FaultView());
    }
}
