/*
 * Builds the widgets of the coin toss on the given canvas and wires them together, leaving all of
 * them hidden. Build makes the coin and the first-slap banner before the choice panel, because the
 * panel's view takes the banner's view in its constructor. A click on either side button calls
 * CoinChoosed on that view with the number of the side. The caller gets the panel's view and the
 * coin's controller in a CoinToss; the banner is reached through the view and is not returned.
 */
using System.Numerics;
using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Presentation;
using SlapDuel.Presentation.Animations;
using SlapDuel.Presentation.UI;

namespace SlapDuel.Content.Screens;

/// <summary>The coin-side panel, the tossed coin and the first-slap banner.</summary>
public static class CoinTossScreen
{
    public const string Title = "PICK A SIDE";
    public const string Caption = "Win the toss to slap first!";
    public const string HeadsCaption = "HEADS";
    public const string TailsCaption = "TAILS";
    public const string FirstSlapCaption = "YOU SLAP FIRST!";

    /// <summary>The side each button passes, and the face the coin shows for it.</summary>
    public const int HeadsSide = 0;
    public const int TailsSide = 1;

    public static CoinToss Build(SceneObject canvasRoot)
    {
        var coin = BuildCoin(canvasRoot);
        var banner = BuildFirstSlapBanner(canvasRoot);

        var screen = ScreenKit.Layer(canvasRoot, "ChooseCoinView").Owner;
        var panel = ScreenKit.Image(screen, "Panel", ScreenKit.Centre, new Vector2(0f, 150f), new Vector2(940f, 620f), Palette.Panel, border: 10f);
        panel.CornerRadius = 60f;
        ScreenKit.Text(panel.Owner, "Title", Title, ScreenKit.Top, new Vector2(0f, 90f), new Vector2(860f, 130f), 100f, Palette.Gold, ScreenKit.OutlineThick + 3f);
        ScreenKit.Text(panel.Owner, "Caption", Caption, ScreenKit.Top, new Vector2(0f, 190f), new Vector2(860f, 70f), 48f, outline: ScreenKit.OutlineThin);
        // The same icon constants go to the buttons here and to the coin's faces in BuildCoin, so
        // the picture a player picks matches the face that lands. Change them in both places
        // together.
        var heads = SideButton(panel.Owner, "HeadsButton", HeadsCaption, CoinFaces.HeadsIcon, new Vector2(-215f, 120f));
        var tails = SideButton(panel.Owner, "TailsButton", TailsCaption, CoinFaces.TailsIcon, new Vector2(215f, 120f));

        var view = screen.AddComponent(new ChooseCoinView(banner));
        // The handlers capture the view, so they are attached once it exists, and each lambda
        // supplies the side number that the click itself does not carry.
        heads.OnClick += () => view.CoinChoosed(HeadsSide);
        tails.OnClick += () => view.CoinChoosed(TailsSide);
        screen.SetActive(false);
        return new CoinToss(view, coin);
    }

    /// <summary>
    /// The names given to the nodes here are also the paths handed to the clip: "Coin" sits under
    /// the root, and "Heads" and "Tails" sit under it. Renaming or re-parenting a node means
    /// changing its path too.
    /// </summary>
    private static ChooseCoinAnimationsController BuildCoin(SceneObject canvasRoot)
    {
        var root = ScreenKit.Layer(canvasRoot, "CoinToss").Owner;
        var coin = ScreenKit.Image(root, "Coin", ScreenKit.Centre, new Vector2(0f, -150f), new Vector2(360f, 360f), Palette.Gold, ImageShape.Circle);
        var rim = ScreenKit.Image(coin.Owner, "Rim", ScreenKit.Centre, Vector2.Zero, Vector2.Zero, Palette.Orange.WithAlpha(0.35f), ImageShape.Circle, border: 6f);
        // The size passed above is zero, so the anchors alone set the rim: from 12% to 88% of the
        // coin, or 0.76 × 360 = 273.6 units at full width.
        rim.AnchorMin = new Vector2(0.12f, 0.12f);
        rim.AnchorMax = new Vector2(0.88f, 0.88f);
        Face(coin.Owner, "Heads", CoinFaces.HeadsIcon);
        Face(coin.Owner, "Tails", CoinFaces.TailsIcon);
        root.SetActive(false);
        var animator = root.AddComponent(new Animator(ScreenClips.Coin("Coin", "Coin/Heads", "Coin/Tails")));
        // The controller drives the coin through the animator, so the animator has to be created
        // first.
        return root.AddComponent(new ChooseCoinAnimationsController(animator));
    }

    private static void Face(SceneObject coin, string name, string icon)
    {
        // Stretched, so the face narrows with the coin as it spins.
        var face = ScreenKit.Icon(coin, name, icon, ScreenKit.Centre, Vector2.Zero, 0f, Palette.Orange);
        // The anchors span 56% of the coin: 201.6 units when it is 360 wide, and 100.8 when the
        // spin has squeezed it to 180.
        face.AnchorMin = new Vector2(0.22f, 0.22f);
        face.AnchorMax = new Vector2(0.78f, 0.78f);
    }

    private static Button SideButton(SceneObject panel, string name, string caption, string icon, Vector2 position)
    {
        // The coin picture and caption are stacked by hand inside the 260-unit height: the coin
        // covers -105 to 25 and the caption 35 to 115, with y growing downwards.
        var button = ScreenKit.Button(panel, name, string.Empty, ScreenKit.Centre, position, new Vector2(380f, 260f), Palette.Blue);
        ScreenKit.Image(button.Owner, "Coin", ScreenKit.Centre, new Vector2(0f, -40f), new Vector2(130f, 130f), Palette.Gold, ImageShape.Circle, border: 6f);
        ScreenKit.Icon(button.Owner, "Face", icon, ScreenKit.Centre, new Vector2(0f, -40f), 80f, Palette.Orange);
        ScreenKit.Text(button.Owner, "Caption", caption, ScreenKit.Centre, new Vector2(0f, 75f), new Vector2(360f, 80f), 64f);
        return button;
    }

    private static FirstSlapView BuildFirstSlapBanner(SceneObject canvasRoot)
    {
        var banner = ScreenKit.Layer(canvasRoot, "FirstSlapView").Owner;
        var ribbon = ScreenKit.Image(banner, "Ribbon", ScreenKit.Centre, new Vector2(0f, -200f), new Vector2(1000f, 220f), Palette.Orange, border: 10f);
        ribbon.CornerRadius = 50f;
        ScreenKit.Text(ribbon.Owner, "Caption", FirstSlapCaption, ScreenKit.Centre, Vector2.Zero, new Vector2(960f, 200f), 104f, Palette.Text, ScreenKit.OutlineThick + 3f);
        banner.SetActive(false);
        return banner.AddComponent(new FirstSlapView());
    }
}
