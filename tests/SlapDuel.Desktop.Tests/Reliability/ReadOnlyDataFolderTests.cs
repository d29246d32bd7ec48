using SlapDuel.Desktop.Settings;
using SlapDuel.Desktop.Tests.Window;
using SlapDuel.Desktop.Window;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.UI;

namespace SlapDuel.Desktop.Tests.Reliability;

/// <summary>
/// The real game on a data folder it may read but not write: it plays the saved progress, says in the log and once in
/// the window that this run's progress cannot be saved, and leaves the folder as it was.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ReadOnlyDataFolderTests : IClassFixture<XServer>
{
    private const string Saved = "{\"tournament\": 7, \"round\": 1, \"coins\": 4321}";

    // A strip of the notice above its text, in canvas units, and the notice's face colour.
    private static readonly Rect NoticeBand = new(300f, 484f, 480f, 12f);
    private static readonly Colour NoticeFace = new(42 / 255f, 26 / 255f, 102 / 255f);

    private readonly XServer x;

    public ReadOnlyDataFolderTests(XServer x)
    {
        this.x = x;
    }

    [WindowTheory]
    [InlineData("", "0.02", true)]
    [InlineData("5:touch", "0.02", false)]
    [InlineData("", "0.3", false)]
    public void TheNoticeShowsAtTheStartAndGoesAtTheFirstPressOrAfterAFewSeconds(string input, string frameSeconds, bool shown)
    {
        Assert.True(x.Display is not null, "no display: DISPLAY is not set and Xvfb could not be started");
        using var folder = new TempFolder();
        var data = folder.Combine("data");
        Directory.CreateDirectory(data);
        var save = Path.Combine(data, DataFolder.PreferencesFileName);
        File.WriteAllText(save, Saved);
        var shot = folder.Combine("shot.png");

        using (new ReadOnlyFolder(data))
        {
            var args = new List<string> { "--Test:Frames", "25", "--Test:FrameSeconds", frameSeconds, "--Test:Screenshot", shot };
            if (input.Length > 0)
            {
                args.AddRange(["--Test:Input", input]);
            }

            using var game = GameProcess.Start(x.Display!, data, GameProcess.ClosedAddress(), [.. args]);
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), game.Output);
            Assert.Equal(0, game.ExitCode);
            Assert.Contains($"data folder {data} cannot be written", game.Output);
            Assert.Contains("progress of this run cannot be saved", game.Output);
        }

        var share = Picture.Load(shot).ShareNear(NoticeBand, NoticeFace, 14);
        Assert.True(shown ? share > 0.3f : share < 0.05f, $"{SaveNotice.Text}: {share:P0} of its band in its colour");
        Assert.Equal(Saved, File.ReadAllText(save));
        Assert.Equal([DataFolder.PreferencesFileName], Directory.GetFiles(data).Select(Path.GetFileName));
    }
}
