/*
 * Supplies the parts that the popup screens have in common: the framed panel, the coin burst, the
 * reward figure and the pair of reward buttons. A screen calls Build first, puts its content on
 * the returned panel, and adds its view to the root received through the out parameter. That root
 * is still active when Build returns, so the caller has to hide it.
 */
using System.Numerics;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Presentation.UI;

namespace SlapDuel.Content.Screens;

/// <summary>The frame every popup screen shares: a veil over the game and a big rounded panel in the middle.</summary>
internal static class ResultPanel
{
    public const string PanelName = "Panel";
    public const string HeaderName = "Header";

    public static readonly Vector2 Size = new(960f, 1300f);

    /// <summary>Builds the screen's root (authored hidden once its view is added) and returns its panel.</summary>
    public static SceneObject Build(SceneObject canvasRoot, string name, out SceneObject screen)
    {
        screen = ScreenKit.Layer(canvasRoot, name).Owner;
        // The veil goes in before the panel, so it covers the game and not the panel.
        ScreenKit.Veil(screen);
        var panel = ScreenKit.Image(screen, PanelName, ScreenKit.Centre, Vector2.Zero, Size, Palette.Panel, border: 10f);
        panel.CornerRadius = 60f;
        // The header is 840 wide and centred on the panel's top edge, so half of its 200 height
        // stands above the panel.
        var header = ScreenKit.Image(panel.Owner, HeaderName, ScreenKit.Top, new Vector2(0f, 0f), new Vector2(Size.X - 120f, 200f), Palette.PanelDark, border: 8f);
        header.CornerRadius = 60f;
        return panel.Owner;
    }

    public static UiImage CoinBurst(SceneObject parent, Vector2 position)
    {
        var burst = ScreenKit.Image(parent, "CoinParticle", ScreenKit.Centre, position, new Vector2(10f, 10f), Palette.Clear);
        var coins = new UiImage[10];
        var targets = new Vector2[coins.Length];
        for (var i = 0; i < coins.Length; i++)
        {
            // The cast keeps the division from being done in whole numbers, which would make each
            // angle 0. Ten coins are spread 36 degrees apart.
            var angle = (i / (float)coins.Length) * MathF.Tau;
            // The reach cycles through 260, 330 and 400 so the coins do not form a plain ring, and
            // the height is flattened to 80%. Coin 4, at 144 degrees with reach 330, ends near
            // (-267, 155).
            var reach = 260f + (70f * (i % 3));
            targets[i] = new Vector2(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach * 0.8f);
            coins[i] = ScreenKit.Icon(burst.Owner, "Coin" + i, "coin", ScreenKit.Centre, Vector2.Zero, 80f + (10f * (i % 3)), Palette.Gold);
        }

        burst.Owner.SetActive(false);
        // Coins and targets are matched by index, so the two arrays must keep the same length and
        // order.
        burst.Owner.AddComponent(new CoinBurst(coins, targets));
        return burst;
    }

    /// <summary>The reward figure: a big coin amount.</summary>
    public static Label RewardAmount(SceneObject parent, Vector2 position) =>
        ScreenKit.CoinAmount(parent, "Reward", ScreenKit.Centre, position, 110f, 520f);

    /// <summary>The double-reward button (a video: play icon), hidden until a video can play, above the collect button.</summary>
    public static (Button Double, Button Collect) RewardButtons(SceneObject panel, string doubleCaption, string collectCaption)
    {
        var doubled = ScreenKit.Button(panel, "DoubleRewardButton", string.Empty, ScreenKit.Centre, new Vector2(0f, 250f), new Vector2(600f, 180f), Palette.Orange);
        ScreenKit.Icon(doubled.Owner, "Play", "play", ScreenKit.Centre, new Vector2(-170f, 0f), 90f, Palette.Panel);
        ScreenKit.Text(doubled.Owner, "Caption", doubleCaption, ScreenKit.Centre, new Vector2(20f, 0f), new Vector2(200f, 160f), 88f);
        ScreenKit.Icon(doubled.Owner, "Coin", "coin", ScreenKit.Centre, new Vector2(170f, 0f), 96f, Palette.Gold);
        // Hiding this button leaves the collect button where it is, since both have fixed
        // positions.
        doubled.Owner.SetActive(false);
        var collect = ScreenKit.Button(panel, "CollectCoinButton", collectCaption, ScreenKit.Centre, new Vector2(0f, 470f), new Vector2(600f, 180f), Palette.Green, 80f);
        return (doubled, collect);
    }
}
