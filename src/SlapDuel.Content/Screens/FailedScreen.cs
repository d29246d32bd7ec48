/*
 * Builds the hidden popup shown when a round is lost, on the frame shared through ResultPanel. The
 * row of round icons is created first because FailedView takes it in its constructor, and the
 * restart button then calls Restart on that view.
 */
using System.Numerics;
using SlapDuel.Engine.Scenes;
using SlapDuel.Presentation.UI;

namespace SlapDuel.Content.Screens;

/// <summary>The round-lost screen.</summary>
public static class FailedScreen
{
    public const string Title = "YOU LOST!";
    public const string Caption = "The tournament starts over";
    public const string RestartCaption = "RESTART";

    public static FailedView Build(SceneObject canvasRoot)
    {
        var panel = ResultPanel.Build(canvasRoot, "FailedView", out var screen);
        ScreenKit.Text(panel, "Title", Title, ScreenKit.Top, Vector2.Zero, new Vector2(820f, 180f), 120f, Palette.Red, ScreenKit.OutlineThick + 3f);
        ScreenKit.Text(panel, "Caption", Caption, ScreenKit.Top, new Vector2(0f, 190f), new Vector2(860f, 80f), 54f, outline: ScreenKit.OutlineThin);
        var icons = RoundIconRow.Build(panel, -200f);
        ScreenKit.Icon(panel, "Cross", "cross", ScreenKit.Centre, new Vector2(0f, 80f), 200f, Palette.Red);
        var restart = ScreenKit.Button(panel, "RestartButton", RestartCaption, ScreenKit.Centre, new Vector2(0f, 420f), new Vector2(600f, 180f), Palette.Orange, 84f);
        var view = screen.AddComponent(new FailedView(icons));
        // Attached after the view is created, since the handler is a method of that instance. The
        // button does no work of its own: what a restart means is decided by the view.
        restart.OnClick += view.Restart;
        screen.SetActive(false);
        return view;
    }
}
