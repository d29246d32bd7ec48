using SlapDuel.Desktop.Placeholder;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.UI;

namespace SlapDuel.Desktop.Tests.Window;

/// <summary>Each of the game's screens, built with sample values and drawn in the real window.</summary>
[Collection(WindowCollection.Name)]
public sealed class ScreenWindowTests
{
    [WindowTheory]
    [InlineData("Aiming", 30, 240f, 1290f, "#8FD3FF")]
    [InlineData("Coin toss", 10, 540f, 1400f, "#4B2FA0")]
    [InlineData("Coin", 40, 100f, 760f, "#FF9A1F")]
    [InlineData("Disqualified", 20, 80f, 700f, "#FF3D3D")]
    [InlineData("Continue", 30, 100f, 960f, "#4B2FA0")]
    [InlineData("Failed", 10, 100f, 960f, "#4B2FA0")]
    [InlineData("Win", 10, 100f, 960f, "#4B2FA0")]
    [InlineData("Offline earnings", 10, 100f, 960f, "#4B2FA0")]
    public void Screen_is_drawn_with_its_own_colours(string screen, int frames, float x, float y, string colour)
    {
        var shot = Shoot(screen, frames);

        Assert.True(Picture.Near(shot.AtCanvas(x, y), Colour.FromHex(colour), 14), $"{screen}: ({x}, {y}) is {shot.AtCanvas(x, y)}, not {colour}");
    }

    [WindowFact]
    public void Popups_show_a_critical_hit_in_its_colour()
    {
        var shot = Shoot("Popups", 20);

        var share = shot.ShareNear(new Rect(0f, 480f, 1080f, 420f), Colour.FromHex("#FF3B1F"), 20);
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
