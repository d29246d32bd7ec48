using System.Numerics;
using SlapDuel.Content.Screens;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Content.Scene;

/// <summary>
/// The one way to start the game over: a small corner button shown with the coin-side panel, between fights, which
/// opens a dialog that asks before it wipes anything.
/// </summary>
public static class ResetProgressScreen
{
    public const string OpenButton = "ResetProgressButton";
    public const string Dialog = "ResetProgressDialog";
    public const string ConfirmButton = "ResetConfirmButton";
    public const string CancelButton = "ResetCancelButton";
    public const string OpenCaption = "START OVER";
    public const string Title = "START OVER?";
    public const string Warning = "All coins, upgrades and tournaments\nwill be lost.";
    public const string ConfirmCaption = "RESET";
    public const string CancelCaption = "KEEP PLAYING";

    /// <summary>
    /// Puts the corner button on <paramref name="betweenFights"/> (shown only while it is) and the dialog on top of
    /// <paramref name="canvasRoot"/>; build it after every other screen so the dialog covers them all.
    /// </summary>
    public static void Build(SceneObject betweenFights, SceneObject canvasRoot, Action resetProgress)
    {
        var open = ScreenKit.Button(betweenFights, OpenButton, OpenCaption, ScreenKit.TopLeft, new Vector2(160f, 1650f), new Vector2(240f, 76f), Palette.PanelDark, 30f);

        var dialog = ScreenKit.Layer(canvasRoot, Dialog).Owner;
        ScreenKit.Veil(dialog);
        var panel = ScreenKit.Image(dialog, "Panel", ScreenKit.Centre, Vector2.Zero, new Vector2(900f, 760f), Palette.Panel, border: 10f);
        panel.CornerRadius = 70f;
        ScreenKit.Text(panel.Owner, "Title", Title, ScreenKit.Top, new Vector2(0f, 110f), new Vector2(820f, 130f), 96f, Palette.Gold, ScreenKit.OutlineThick + 3f);
        ScreenKit.Text(panel.Owner, "Warning", Warning, ScreenKit.Top, new Vector2(0f, 290f), new Vector2(820f, 150f), 50f, outline: ScreenKit.OutlineThin);
        var confirm = ScreenKit.Button(panel.Owner, ConfirmButton, ConfirmCaption, ScreenKit.Bottom, new Vector2(0f, -260f), new Vector2(560f, 150f), Palette.Red, 72f);
        var cancel = ScreenKit.Button(panel.Owner, CancelButton, CancelCaption, ScreenKit.Bottom, new Vector2(0f, -100f), new Vector2(560f, 120f), Palette.Green, 56f);
        dialog.SetActive(false);

        open.OnClick += () => dialog.SetActive(true);
        cancel.OnClick += () => dialog.SetActive(false);
        confirm.OnClick += () =>
        {
            dialog.SetActive(false);
            resetProgress();
        };
    }
}
