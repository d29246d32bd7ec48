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
        // Larger than the coin-side panel it covers, and darker, so it reads as a question of its own.
        var panel = ScreenKit.Image(dialog, "Panel", ScreenKit.Centre, new Vector2(0f, 40f), new Vector2(980f, 940f), Palette.PanelDark, border: 10f);
        panel.CornerRadius = 70f;
        ScreenKit.Text(panel.Owner, "Title", Title, ScreenKit.Top, new Vector2(0f, 120f), new Vector2(900f, 140f), 100f, Palette.Gold, ScreenKit.OutlineThick + 3f);
        ScreenKit.Text(panel.Owner, "Warning", Warning, ScreenKit.Top, new Vector2(0f, 300f), new Vector2(900f, 160f), 52f, outline: ScreenKit.OutlineThin);

        // Keeping on is the big button; the wipe is the smaller one below it.
        var cancel = ScreenKit.Button(panel.Owner, CancelButton, CancelCaption, ScreenKit.Bottom, new Vector2(0f, -330f), new Vector2(640f, 170f), Palette.Green, 68f);
        var confirm = ScreenKit.Button(panel.Owner, ConfirmButton, ConfirmCaption, ScreenKit.Bottom, new Vector2(0f, -130f), new Vector2(420f, 120f), Palette.Red, 56f);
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
