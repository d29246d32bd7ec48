/*
 * Builds the hidden popup that presents coins earned while away, with a button to collect them and
 * one to double them. The reward figure, coin burst and button pair come from ResultPanel, and
 * OfflineEarningsView receives them along with the advertising entry points. Both buttons call
 * straight into that view.
 */
using System.Numerics;
using SlapDuel.Engine.Scenes;
using SlapDuel.Logic.Tournament;
using SlapDuel.Presentation.UI;
using SlapDuel.Services.Ads;

namespace SlapDuel.Content.Screens;

/// <summary>The popup of coins earned while the game was closed.</summary>
public static class OfflineEarningsScreen
{
    public const string Title = "WELCOME BACK!";
    public const string Caption = "Earned while you were away";
    public const string CollectCaption = "COLLECT";
    public const string DoubleCaption = "x2";

    /// <summary>Builds the popup hidden. <paramref name="ads"/> answers whether a rewarded video can play; by default the game's advertising.</summary>
    public static OfflineEarningsView Build(SceneObject canvasRoot, IAdsEntryPoints? ads = null)
    {
        var panel = ResultPanel.Build(canvasRoot, "OfflineEarningsView", out var screen);
        ScreenKit.Text(panel, "Title", Title, ScreenKit.Top, Vector2.Zero, new Vector2(820f, 180f), 100f, Palette.Gold, ScreenKit.OutlineThick + 3f);
        ScreenKit.Icon(panel, "Coins", "coin", ScreenKit.Centre, new Vector2(0f, -330f), 260f, Palette.Gold);
        ScreenKit.Text(panel, "Caption", Caption, ScreenKit.Centre, new Vector2(0f, -130f), new Vector2(860f, 80f), 48f, outline: ScreenKit.OutlineThin);
        var coins = ResultPanel.RewardAmount(panel, new Vector2(0f, 0f));
        // Shares its position with the reward figure, so the coins fly out from behind or around
        // the number.
        var particle = ResultPanel.CoinBurst(panel, new Vector2(0f, 0f));
        var buttons = ResultPanel.RewardButtons(panel, DoubleCaption, CollectCaption);
        // When no ads object is passed, one is created from the world the canvas belongs to;
        // passing one lets a caller control whether the double button can be offered.
        var view = screen.AddComponent(new OfflineEarningsView(coins, buttons.Collect, buttons.Double, particle.Owner, ads ?? new AdsEntryPoints(canvasRoot.World)));
        buttons.Collect.OnClick += view.OnCollect;
        buttons.Double.OnClick += view.DoubleRewards;
        screen.SetActive(false);
        return view;
    }
}
