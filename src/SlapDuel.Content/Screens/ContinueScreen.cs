/*
 * Builds the hidden popup that offers a revive against a running countdown, on the frame shared
 * through ResultPanel. The dial is a stack of circles in which the timer disc is the part that
 * empties or fills, and that disc is handed to ContinueView together with the cancel button's
 * node. The two buttons call Continue and Cancel on the view.
 */
using System.Numerics;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Presentation.UI;

namespace SlapDuel.Content.Screens;

/// <summary>The revive offer with its radial countdown.</summary>
public static class ContinueScreen
{
    // Neutral wording: the offer follows a knock-out and a disqualification alike.
    public const string Title = "DON'T GIVE UP!";
    public const string Caption = "Watch a video to get back up";
    public const string ContinueCaption = "REVIVE";
    public const string CancelCaption = "No, thanks";

    private const float Dial = 440f;

    public static ContinueView Build(SceneObject canvasRoot)
    {
        var panel = ResultPanel.Build(canvasRoot, "ContinueView", out var screen);
        ScreenKit.Text(panel, "Title", Title, ScreenKit.Top, Vector2.Zero, new Vector2(820f, 180f), 104f, Palette.Red, ScreenKit.OutlineThick + 3f);
        ScreenKit.Text(panel, "Caption", Caption, ScreenKit.Top, new Vector2(0f, 180f), new Vector2(860f, 80f), 50f, outline: ScreenKit.OutlineThin);

        // Later children are drawn over earlier ones, so the order dial, timer, hub, heart
        // matters. With Dial at 440 the timer is 400 across and the hub 300, which leaves a
        // visible timer ring (400 - 300) / 2 = 50 units wide.
        var dial = ScreenKit.Image(panel, "Countdown", ScreenKit.Centre, new Vector2(0f, -150f), new Vector2(Dial, Dial), Palette.PanelDark, ImageShape.Circle, border: 10f);
        var timer = ScreenKit.Image(dial.Owner, "Timer", ScreenKit.Centre, Vector2.Zero, new Vector2(Dial - 40f, Dial - 40f), Palette.Green, ImageShape.Circle);
        timer.FillMethod = FillMethod.Radial;
        ScreenKit.Image(dial.Owner, "Hub", ScreenKit.Centre, Vector2.Zero, new Vector2(Dial - 140f, Dial - 140f), Palette.Panel, ImageShape.Circle, border: 6f);
        ScreenKit.Icon(dial.Owner, "Heart", "heart", ScreenKit.Centre, Vector2.Zero, 190f, Palette.Red);

        var revive = ScreenKit.Button(panel, "ContinueButton", ContinueCaption, ScreenKit.Centre, new Vector2(50f, 260f), new Vector2(600f, 180f), Palette.Green, 84f);
        ScreenKit.Icon(revive.Owner, "Play", "play", ScreenKit.Centre, new Vector2(-215f, 0f), 90f, Palette.Panel);
        var cancel = ScreenKit.Button(panel, "CancelButton", CancelCaption, ScreenKit.Centre, new Vector2(0f, 480f), new Vector2(420f, 120f), Palette.PanelLight, 54f);

        var view = screen.AddComponent(new ContinueView(timer, cancel.Owner));
        revive.OnClick += view.Continue;
        cancel.OnClick += view.Cancel;
        // The cancel button starts hidden on its own, so showing the screen does not show it; the
        // view holds its node for that purpose.
        cancel.Owner.SetActive(false);
        screen.SetActive(false);
        return view;
    }
}
