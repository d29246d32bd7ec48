using System.Text.Json;
using SlapDuel.Desktop.Settings;
using SlapDuel.Desktop.Tests.Window;

namespace SlapDuel.Desktop.Tests.Reliability;

/// <summary>
/// The real game on a save of 50 MB, nearly all of it a key the game does not know: it plays from the save, keeps the
/// unknown key, and what it saves as it plays (from tournament 5 on, the last-play time every second) stays small.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LargeSaveTests : IClassFixture<XServer>
{
    private readonly XServer x;

    public LargeSaveTests(XServer x)
    {
        this.x = x;
    }

    [WindowFact]
    public void AHugeSaveLoadsKeepsItsUnknownKeyAndIsSavedSmallUpToTheLastStateOnQuit()
    {
        Assert.True(x.Display is not null, "no display: DISPLAY is not set and Xvfb could not be started");
        using var folder = new TempFolder();
        var data = folder.Combine("data");
        Directory.CreateDirectory(data);
        var save = Path.Combine(data, DataFolder.PreferencesFileName);
        var stamp = DateTimeOffset.UtcNow.ToUnixTimeSeconds() - 30;
        File.WriteAllText(save, $"{{\"tournament\": 5, \"round\": 2, \"coins\": 800, \"lastGameTime\": {stamp}, \"fromElsewhere\": \"{new string('x', 50_000_000)}\"}}");

        using var game = GameProcess.Start(x.Display!, data, GameProcess.ClosedAddress(), "--Test:Frames", "200", "--Test:FrameSeconds", "0.02");
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(90)), game.Output);
        Assert.Equal(0, game.ExitCode);

        Assert.True(new FileInfo(save).Length < 1024, $"the save is {new FileInfo(save).Length} bytes");
        using var saved = JsonDocument.Parse(File.ReadAllText(save));
        Assert.Equal(5, saved.RootElement.GetProperty("tournament").GetInt32());
        Assert.Equal(2, saved.RootElement.GetProperty("round").GetInt32());
        Assert.True(saved.RootElement.GetProperty("lastGameTime").GetInt32() > stamp, "the last-play time stamped in play did not reach the disk");

        var side = Assert.Single(Directory.GetFiles(data, "*.unused-keys.json"));
        using var kept = JsonDocument.Parse(File.ReadAllBytes(side));
        Assert.Equal(50_000_000, kept.RootElement.GetProperty("fromElsewhere").GetString()!.Length);
        Assert.DoesNotContain("[error]", game.Output);
    }
}
