/*
 * Runs the game through HostRun with a chosen scene and a fixed number of frames, then judges the
 * screenshot, the exit code and the log. Expected colours and positions come from the scene
 * classes themselves, so a changed sample scene moves the checks with it. Most sample points are
 * canvas coordinates, which only map directly to pixels while the canvas fills the window; the
 * letterbox test therefore works in window pixels.
 */
using Raylib_cs;
using SlapDuel.Desktop.Viewers;
using SlapDuel.Desktop.Window;
using SlapDuel.Engine.Math;

namespace SlapDuel.Desktop.Tests.Window;

/// <summary>The real host in a real window: screenshots of what a player would see.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTests
{
    private const int Frames = 12;

    [WindowFact]
    public void Drawing_sample_scene_shows_sky_gradient_fog_figures_and_title()
    {
        using var run = HostRun.Start(Frames, "--Test:Scene", DrawingSampleScene.Name);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        var shot = run.Screenshot();
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColours() > 200, "the screenshot is (nearly) blank");

        // The top of the sky is its top colour, and it lightens towards the horizon.
        Assert.True(Picture.Near(shot.AtCanvas(40f, 6f), DrawingSampleScene.SkyTop, 10), $"top of sky is {shot.AtCanvas(40f, 6f)}");
        // Brightness must rise strictly at y 100, 200, 300 and 400, each compared with the sample
        // above it, so a flat sky fails.
        var previous = Brightness(shot.AtCanvas(40f, 6f));
        for (var y = 100f; y <= 400f; y += 100f)
        {
            var now = Brightness(shot.AtCanvas(40f, y));
            Assert.True(now > previous, $"the sky does not lighten downwards at canvas y {y}");
            previous = now;
        }

        // The ground fades into the fog with distance: far up the screen it is nearer the fog's colour than its own.
        var near = shot.AtCanvas(40f, 1800f);
        var far = shot.AtCanvas(40f, 760f);
        var fog = Picture.ToBytes(DrawingSampleScene.SkyHorizon);
        // The blue channel tells how far the ground has moved from its near colour to the fog's: 0
        // is unfogged, 1 is fully fog, and more than half is required.
        var fogged = (far.B - near.B) / (float)(fog.B - near.B);
        Assert.True(fogged > 0.5f, $"the far ground {far} is not fogged towards {fog} from the near ground's {near}");

        var title = shot.ShareNear(DrawingSampleScene.TitleRect, DrawingSampleScene.TitleColour, 24);
        Assert.True(title > 0.08f, $"only {title:P1} of the title's rectangle has the title's colour");
        Assert.Contains($"scene '{DrawingSampleScene.Name}' loaded", run.LogText);
        Assert.DoesNotContain("cannot be loaded", run.LogText);
    }

    [WindowFact]
    public void Wide_window_letterboxes_the_canvas()
    {
        using var run = HostRun.Start(Frames, "--Test:Scene", DrawingSampleScene.Name, "--Window:Width", "700", "--Window:Height", "600");
        var shot = run.Screenshot();
        Assert.Equal((700, 600), (shot.Width, shot.Height));
        // A 9:16 canvas 600 pixels high is 337.5 wide, which leaves about 181 pixels on each side.
        // The black samples are taken near the middle of each bar, at about x 90 and 609.
        var box = Letterbox.Fit(700, 600);
        Assert.Equal(new Color(0, 0, 0, 255), shot[(int)(box.X / 2f), 300]);
        Assert.Equal(new Color(0, 0, 0, 255), shot[699 - (int)(box.X / 2f), 300]);
        Assert.True(Picture.Near(shot[(int)box.X + 10, 3], DrawingSampleScene.SkyTop, 10), $"top of sky is {shot[(int)box.X + 10, 3]}");
    }

    [WindowFact]
    public void Ui_samples_draw_fills_and_a_scripted_click_reaches_the_button()
    {
        var button = UiSamplesScene.ButtonRect.Centre;
        // The tap is scripted at the button's centre in frame 3, which leaves later frames of the
        // run to show the clicked colour.
        using var run = HostRun.Start(Frames, "--Test:Scene", UiSamplesScene.Name, "--Test:Input", $"3:tap:{button.X},{button.Y}");
        var shot = run.Screenshot();
        var bar = UiSamplesScene.HorizontalBar;
        var barY = bar.Y + (bar.Height / 2f);
        Assert.True(Picture.Near(shot.AtCanvas(bar.X + (bar.Width * 0.3f), barY), UiSamplesScene.Fill, 8), "the left of a half-filled bar is not filled");
        // The samples at 30% and 70% lie on either side of the half-way edge. The wider tolerance
        // makes this negative check stricter, since even a colour resembling the fill fails it.
        Assert.False(Picture.Near(shot.AtCanvas(bar.X + (bar.Width * 0.7f), barY), UiSamplesScene.Fill, 40), "the right of a half-filled bar is filled");

        // A quarter radial fill covers the top-right quarter only: clockwise from the top.
        var c = UiSamplesScene.RadialCentre;
        // Half the radius along both axes is about 0.71 of the radius from the centre, so the
        // samples stay inside the circle. Canvas y grows downwards, so subtracting d goes up.
        var d = UiSamplesScene.RadialRadius * 0.5f;
        Assert.True(Picture.Near(shot.AtCanvas(c.X + d, c.Y - d), UiSamplesScene.Fill, 8), "top-right quarter not filled");
        Assert.False(Picture.Near(shot.AtCanvas(c.X - d, c.Y - d), UiSamplesScene.Fill, 40), "top-left quarter filled");
        Assert.False(Picture.Near(shot.AtCanvas(c.X + d, c.Y + d), UiSamplesScene.Fill, 40), "bottom-right quarter filled");

        Assert.True(Picture.Near(shot.AtCanvas(button.X - 180f, button.Y), UiSamplesScene.ButtonClicked, 8), $"the button is {shot.AtCanvas(button.X - 180f, button.Y)} after the click");
    }

    [WindowFact]
    public void Failed_start_up_shows_the_error_screen_and_logs_it()
    {
        using var run = HostRun.Start(Frames, "--Test:Scene", "No Such Scene");
        Assert.Equal(1, run.ExitCode);
        var shot = run.Screenshot();
        // The screen's background is in bytes, while ShareNear takes channels from 0 to 1.
        var background = new Colour(ErrorScreen.Background.R / 255f, ErrorScreen.Background.G / 255f, ErrorScreen.Background.B / 255f);
        Assert.True(shot.ShareNear(Engine.UI.Canvas.FullRect, background, 4) > 0.8f, "the error screen is not shown");
        Assert.Contains("SlapDuel could not start", run.LogText);
        Assert.Contains("No Such Scene", run.LogText);
    }

    private static int Brightness(Color c) => c.R + c.G + c.B;
}
