/*
 * Assembles the round-won screen from the shared ResultPanel pieces, the row of round icons and
 * its own texts, then hands the changing parts to a WinView. That view sits on the screen object,
 * while the visible content hangs under the panel. The two buttons are wired to the view once it
 * exists, and the whole screen is then switched off until something activates it.
 */
using System.Numerics;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Logic.Tournament;
using SlapDuel.Presentation.UI;
using SlapDuel.Services.Ads;

namespace SlapDuel.Content.Screens;

/// <summary>The round-won screen.</summary>
public static class WinScreen
{
    public const string Title = "YOU WIN!";
    public const string RewardCaption = "REWARD";
    public const string CollectCaption = "COLLECT";
    public const string DoubleCaption = "x2";

    /// <summary>The screen's big rounded panel, with its caption, reward and buttons.</summary>
    public static UiElement PanelOf(WinView view) => view.Owner.Find(ResultPanel.PanelName)!.GetComponent<UiElement>()!;

    /// <summary>The title's header, which stands out of the panel's top.</summary>
    public static UiElement HeaderOf(WinView view) => view.Owner.Find(ResultPanel.PanelName + "/" + ResultPanel.HeaderName)!.GetComponent<UiElement>()!;

    /// <summary>Builds the screen hidden. <paramref name="ads"/> answers whether a rewarded video can play; by default the game's advertising.</summary>
    public static WinView Build(SceneObject canvasRoot, IAdsEntryPoints? ads = null)
    {
        var panel = ResultPanel.Build(canvasRoot, "WinView", out var screen);
        ScreenKit.Text(panel, "Title", Title, ScreenKit.Top, Vector2.Zero, new Vector2(800f, 180f), 120f, Palette.Gold, ScreenKit.OutlineThick + 3f);
        // Starts empty because the view receives this label, unlike the fixed title and captions.
        var round = ScreenKit.Text(panel, "Round", string.Empty, ScreenKit.Top, new Vector2(0f, 190f), new Vector2(800f, 110f), 84f);
        var icons = RoundIconRow.Build(panel, -300f);
        ScreenKit.Text(panel, "RewardCaption", RewardCaption, ScreenKit.Centre, new Vector2(0f, -110f), new Vector2(600f, 80f), 56f, Palette.Text, ScreenKit.OutlineThin);
        var reward = ResultPanel.RewardAmount(panel, new Vector2(0f, 0f));
        var particle = ResultPanel.CoinBurst(panel, new Vector2(0f, 0f));
        var buttons = ResultPanel.RewardButtons(panel, DoubleCaption, CollectCaption);
        // Without a supplied ads object, one is created on the canvas's world; passing one in
        // replaces it.
        var view = screen.AddComponent(new WinView(icons, round, reward, buttons.Collect, buttons.Double, particle.Owner, ads ?? new AdsEntryPoints(canvasRoot.World)));
        buttons.Collect.OnClick += view.CollectCoins;
        buttons.Double.OnClick += view.DoubleRewards;
        screen.SetActive(false);
        return view;
    }
}
