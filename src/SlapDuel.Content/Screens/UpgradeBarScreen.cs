using System.Numerics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Logic.Progress;
using SlapDuel.Presentation.UI;
using SlapDuel.Presentation.UI.Upgrades;

namespace SlapDuel.Content.Screens;

/// <summary>The row of upgrade buttons along the bottom of the fight screen.</summary>
public static class UpgradeBarScreen
{
    public const string LevelCaption = "LVL";

    private static readonly Vector2 ButtonSize = new(320f, 270f);

    private static readonly (UpgradeType Type, string Title, string Icon, Colour Colour)[] Buttons =
    [
        (UpgradeType.Power, "POWER", "star", Palette.Orange),
        (UpgradeType.Stamina, "STAMINA", "heart", Palette.Green),
        (UpgradeType.OfflineEarnings, "OFFLINE", "coin", Palette.Blue),
    ];

    /// <summary>Height of the buttons' centres above the bottom of the canvas.</summary>
    public const float ButtonY = -300f;

    /// <summary>Across from the centre of the canvas to the centre of the button in <paramref name="slot"/> (Power 0, Stamina 1, Offline 2).</summary>
    public static float SlotX(int slot) => (slot - 1) * (ButtonSize.X + 30f);

    /// <summary>Builds the bar hidden, with the OfflineEarnings button hidden inside it; call before the popup screens so they cover it.</summary>
    public static UpgradeBar Build(SceneObject canvasRoot)
    {
        var bar = ScreenKit.Layer(canvasRoot, "UpgradeBar").Owner;
        var views = new UpgradeView[Buttons.Length];
        for (var i = 0; i < Buttons.Length; i++)
        {
            // Clear of the bottom strip, where an advertising banner may stand and take the press.
            views[i] = BuildButton(bar, Buttons[i], new Vector2(SlotX(i), ButtonY));
        }

        var upgradeBar = bar.AddComponent(new UpgradeBar(views));
        foreach (var view in views)
        {
            var own = view;
            view.Owner.Find("Button")!.GetComponent<Button>()!.OnClick += () => upgradeBar.UpgradeIncrement(own);
        }

        views[2].Owner.SetActive(false);
        bar.SetActive(false);
        return upgradeBar;
    }

    private static UpgradeView BuildButton(SceneObject bar, (UpgradeType Type, string Title, string Icon, Colour Colour) look, Vector2 position)
    {
        var slot = ScreenKit.Image(bar, look.Type.ToString(), ScreenKit.Bottom, position, ButtonSize, Palette.Clear);

        // The glow lies behind the button and sticks out around it.
        var glow = ScreenKit.Image(slot.Owner, "Highlight", ScreenKit.Centre, Vector2.Zero, ButtonSize + new Vector2(44f, 44f), Palette.Gold);
        glow.CornerRadius = 70f;
        glow.Owner.AddComponent(new GlowPulse(glow));

        var button = ScreenKit.Button(slot.Owner, "Button", string.Empty, ScreenKit.Centre, Vector2.Zero, ButtonSize, look.Colour);
        button.Owner.GetComponent<UiImage>()!.CornerRadius = 56f;
        var face = button.Owner;
        ScreenKit.Text(face, "Title", look.Title, ScreenKit.Top, new Vector2(0f, 45f), new Vector2(ButtonSize.X, 70f), 50f);
        ScreenKit.Icon(face, "Icon", look.Icon, ScreenKit.Centre, new Vector2(-85f, -5f), 76f, Palette.Text);
        ScreenKit.Text(face, "LevelCaption", LevelCaption, ScreenKit.Centre, new Vector2(10f, -5f), new Vector2(100f, 60f), 40f, outline: ScreenKit.OutlineThin);
        var level = ScreenKit.Text(face, "Level", "1", ScreenKit.Centre, new Vector2(95f, -5f), new Vector2(90f, 70f), 58f);
        var pill = ScreenKit.Image(face, "PricePill", ScreenKit.Bottom, new Vector2(0f, -48f), new Vector2(ButtonSize.X - 40f, 76f), Palette.Ink.WithAlpha(0.55f));
        pill.CornerRadius = 38f;
        var price = ScreenKit.CoinAmount(pill.Owner, "Price", ScreenKit.Centre, Vector2.Zero, 48f, 220f);

        // The lock dims the button but takes no hits, so a press on a locked button reaches the touch detector; its
        // padlock sits on the top corner, clear of the title, the level and the price.
        var lockCover = ScreenKit.Image(slot.Owner, "Lock", ScreenKit.Centre, Vector2.Zero, ButtonSize, Palette.Ink.WithAlpha(0.45f));
        lockCover.CornerRadius = 56f;
        ScreenKit.Icon(lockCover.Owner, "LockIcon", "lock", ScreenKit.Centre, new Vector2((ButtonSize.X / 2f) - 10f, -(ButtonSize.Y / 2f) + 10f), 64f, Palette.Text);

        return slot.Owner.AddComponent(new UpgradeView(look.Type, button, glow.Owner, lockCover.Owner, level, price));
    }
}
