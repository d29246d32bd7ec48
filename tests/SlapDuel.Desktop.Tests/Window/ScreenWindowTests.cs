using SlapDuel.Desktop.Viewers;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.UI;

namespace SlapDuel.Desktop.Tests.Window;

/// <summary>Each of the game's screens, built with sample values and drawn in the real window.</summary>
[Collection(WindowCollection.Name)]
public sealed class ScreenWindowTests
{
    // Each region holds something of the layout that only its screen draws there, so a screen drawn in place of another fails.
    [WindowTheory]
    [InlineData("Aiming", 30, "the meter's light band", 230f, 1280f, 20f, 20f, "#8FD3FF")]
    [InlineData("Coin toss", 10, "the heads button", 150f, 1120f, 80f, 200f, "#2EA8FF")]
    [InlineData("Coin", 40, "the first-slap ribbon", 90f, 750f, 20f, 20f, "#FF9A1F")]
    [InlineData("Disqualified", 20, "the disqualified banner", 70f, 690f, 20f, 20f, "#FF3D3D")]
    [InlineData("Continue", 30, "the countdown ring", 700f, 780f, 30f, 60f, "#3DCB4A")]
    [InlineData("Failed", 10, "the big cross", 520f, 1020f, 40f, 40f, "#FF3D3D")]
    [InlineData("Win", 10, "the first round's check", 180f, 600f, 60f, 40f, "#3DCB4A")]
    [InlineData("Offline earnings", 10, "the big coin", 470f, 620f, 40f, 60f, "#FFD23F")]
    public void Screen_draws_what_only_it_has_where_its_layout_puts_it(
        string screen, int frames, string feature, float x, float y, float width, float height, string colour)
    {
        var shot = Shoot(screen, frames);

        var share = shot.ShareNear(new Rect(x, y, width, height), Colour.FromHex(colour), 14);
        Assert.True(share > 0.75f, $"{screen}: only {share:P0} of {feature} ({x}, {y}, {width} x {height}) is {colour}");
    }

    [WindowFact]
    public void Popups_show_a_critical_hit_in_its_colour()
    {
        var shot = Shoot("Popups", 20);

        // Without the fight camera the popups take the wide view's places: the numbers on the right, over the opponent.
        var share = shot.ShareNear(new Rect(540f, 700f, 540f, 500f), Colour.FromHex("#FF3B1F"), 20);
        Assert.True(share > 0.01f, $"only {share:P1} of the popups' area has the critical colour");
    }

    private static Picture Shoot(string screen, int frames)
    {
        using var run = HostRun.Start(frames, "--Test:Scene", ScreenViewer.Prefix + screen);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        Assert.DoesNotContain("[warning]", run.LogText);
        Assert.DoesNotContain("[error]", run.LogText);
        var shot = run.Screenshot();
        Assert.True(shot.DistinctColours() > 200, $"{screen}: the screenshot is (nearly) blank");
        return shot;
    }
}
