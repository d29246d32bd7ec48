/*
 * Runs the game as separate processes, one after another, against a single data folder. The first
 * has no frame count, so it still holds the folder when the second starts; the second and third
 * are given ten frames and judged by exit code, output and the files left behind. Order matters:
 * the save is captured after the first game's first frame and compared once the second has exited,
 * and the third starts only after the kill.
 */
using SlapDuel.Desktop.Settings;
using SlapDuel.Desktop.Tests.Window;
using SlapDuel.Desktop.Window;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.UI;

namespace SlapDuel.Desktop.Tests.Reliability;

/// <summary>
/// Two real games on one data folder: the second says the game is already running and closes without touching the
/// folder, and a hard kill of the first leaves the folder free for the next one.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SecondInstanceTests : IClassFixture<XServer>
{
    /// <summary>
    /// Applies to each wait separately, not to the test as a whole.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly XServer x;

    public SecondInstanceTests(XServer x)
    {
        this.x = x;
    }

    [WindowFact]
    public void ASecondGameOnTheSameFolderSaysSoAndLeavesTheSaveAloneUntilTheFirstIsKilled()
    {
        Assert.True(x.Display is not null, "no display: DISPLAY is not set and Xvfb could not be started");
        using var folder = new TempFolder();
        var data = folder.Combine("data");
        Directory.CreateDirectory(data);
        var save = Path.Combine(data, DataFolder.PreferencesFileName);
        File.WriteAllText(save, "{\"tournament\": 3, \"round\": 2, \"coins\": 1234}");
        var log = Path.Combine(data, DataFolder.LogFileName);

        using var first = GameProcess.Start(x.Display!, data, GameProcess.ClosedAddress());
        Assert.True(first.WaitForFirstFrame(Limit), first.Output);
        // Taken once the first game has drawn, so whatever it wrote to the save while starting is
        // not blamed on the second.
        var saved = File.ReadAllBytes(save);

        var shot = folder.Combine("second.png");
        using (var second = GameProcess.Start(x.Display!, data, GameProcess.ClosedAddress(), "--Test:Frames", "10", "--Test:Screenshot", shot))
        {
            Assert.True(second.WaitForExit(Limit), second.Output);
            Assert.Equal(DesktopHost.AlreadyRunningExitCode, second.ExitCode);
            Assert.Contains($"[error] SlapDuel is already running with the data folder {data}", second.Output);
            // IndexOf gives -1 for a missing line, which would pass the "comes before" comparison,
            // hence the extra check for zero or more.
            var starting = second.Output.IndexOf("starting; data folder", StringComparison.Ordinal);
            Assert.True(starting >= 0 && starting < second.Output.IndexOf("already running", StringComparison.Ordinal), "the starting line comes after the message that this one closes: " + second.Output);
            var background = new Colour(ErrorScreen.Background.R / 255f, ErrorScreen.Background.G / 255f, ErrorScreen.Background.B / 255f);
            Assert.True(Picture.Load(shot).ShareNear(Canvas.FullRect, background, 4) > 0.8f, "the second window does not show the message");
        }

        Assert.Equal(saved, File.ReadAllBytes(save));
        // This log belongs to the first game, so the second must report on its own output only.
        Assert.DoesNotContain("already running", File.ReadAllText(log));
        Assert.Empty(Directory.GetFiles(data, DataFolder.PreferencesFileName + ".corrupt-*"));
        Assert.False(first.HasExited, "the first game closed when the second started");

        first.KillHard();
        using var third = GameProcess.Start(x.Display!, data, GameProcess.ClosedAddress(), "--Test:Frames", "10");
        Assert.True(third.WaitForExit(Limit), third.Output);
        Assert.Equal(0, third.ExitCode);
        Assert.DoesNotContain("already running", third.Output);
        // The space after the colon is part of the search, so this also depends on how the save is
        // formatted.
        Assert.Contains("\"coins\": 1234", File.ReadAllText(save));
    }
}
