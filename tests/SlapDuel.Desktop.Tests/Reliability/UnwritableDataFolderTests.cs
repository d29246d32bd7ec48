using SlapDuel.Desktop.Tests.Window;

namespace SlapDuel.Desktop.Tests.Reliability;

/// <summary>The real game with a data folder it cannot write: it plays anyway and says why nothing is saved.</summary>
[Collection(WindowCollection.Name)]
public sealed class UnwritableDataFolderTests : IClassFixture<XServer>
{
    private readonly XServer x;

    public UnwritableDataFolderTests(XServer x)
    {
        this.x = x;
    }

    [WindowFact]
    public void TheGameStartsPlaysAndClosesWithOneLineNamingTheFolder()
    {
        Assert.True(x.Display is not null, "no display: DISPLAY is not set and Xvfb could not be started");
        using var folder = new TempFolder();

        // A file where the data folder should be: nothing can be made under it, whoever runs the test.
        var blocker = folder.Combine("data");
        File.WriteAllText(blocker, "not a folder");
        var data = Path.Combine(blocker, "SlapDuel");
        using var game = GameProcess.Start(x.Display!, data, GameProcess.ClosedAddress(), "--Test:Frames", "120", "--Test:Input", "30:touch;60:touch");

        Assert.True(game.WaitForFirstFrame(TimeSpan.FromSeconds(60)), game.Output);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), game.Output);
        Assert.Equal(0, game.ExitCode);
        Assert.Contains($"data folder {data} cannot be written", game.Output);
        Assert.Equal("not a folder", File.ReadAllText(blocker));
    }
}
