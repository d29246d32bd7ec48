using System.Diagnostics;
using System.Numerics;
using SlapDuel.Content;
using SlapDuel.Desktop.Settings;
using SlapDuel.Desktop.Tests.Window;
using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.Storage;
using SlapDuel.Engine.UI;
using SlapDuel.Services.Config;

namespace SlapDuel.Desktop.Tests.Reliability;

/// <summary>
/// The real game, killed hard at random moments of play and launched again on the same data folder: it always starts,
/// its save is never torn, never reset, and always one the game had actually written.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class KillAndRelaunchTests : IClassFixture<XServer>
{
    private const int Kills = 6;
    private const int FirstScriptedFrame = 30;
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);
    private static readonly Vector2 AdCloseButton = new(Canvas.ReferenceWidth - 110f, 110f);

    private readonly XServer x;

    public KillAndRelaunchTests(XServer x)
    {
        this.x = x;
    }

    [WindowFact]
    public void KilledAtRandomMomentsTheGameRelaunchesWithTheProgressItHadSaved()
    {
        Assert.True(x.Display is not null, "no display: DISPLAY is not set and Xvfb could not be started");
        using var folder = new TempFolder();
        var data = folder.Combine("data");
        Directory.CreateDirectory(data);
        var save = Path.Combine(data, DataFolder.PreferencesFileName);

        // From tournament 5 on the game stamps the last-play time every second, so saves are written all along; an hour
        // away pays offline coins, collected first thing.
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        File.WriteAllText(save, $"{{\"tournament\": 5, \"round\": 2, \"coins\": 800, \"lastGameTime\": {now - 3600}}}");
        var killed = SaveSnapshot.Read(save)!;
        var random = new Random(20261230);
        var buttons = ButtonCentres(out var collect);
        var progressSeen = new HashSet<string> { killed.Progress };
        for (var run = 1; run <= Kills; run++)
        {
            var script = PlayScript.Make(random, [collect], buttons, FirstScriptedFrame, 60 * 60);
            using var game = GameProcess.Start(x.Display!, data, GameProcess.ClosedAddress(), "--Test:FrameSeconds", "0.1", "--Test:Input", script);
            Assert.True(game.WaitForFirstFrame(StartLimit), $"run {run}: the game did not start after being killed:\n{game.Output}");

            // Before the first scripted press the game holds what the killed one left.
            var seen = new List<SaveSnapshot>();
            Watch(save, seen, TimeSpan.FromMilliseconds(300), run);
            foreach (var s in seen)
            {
                Assert.True(s.Progress == killed.Progress, $"run {run}: relaunched with {s.Progress}, but the killed game had saved {killed.Progress}");
            }

            Assert.Empty(Directory.GetFiles(data, DataFolder.PreferencesFileName + ".corrupt-*"));

            // While the offline offer is open the stamp waits for its collect: the kill comes once the game has written.
            var writing = Stopwatch.StartNew();
            while (seen.Count < 2 && writing.Elapsed < StartLimit)
            {
                Watch(save, seen, TimeSpan.FromMilliseconds(100), run);
            }

            var lastLook = Watch(save, seen, TimeSpan.FromMilliseconds(random.Next(2000, 6000)), run);
            game.KillHard();

            var after = SaveSnapshot.Read(save);
            Assert.True(after is { IsReadable: true }, $"run {run}: the save is torn after a hard kill: {after?.Problem}\n{after?.Text}");
            var writtenAfterLastLook = File.GetLastWriteTimeUtc(save) >= lastLook;
            Assert.True(seen.Exists(s => s.Text == after!.Text) || writtenAfterLastLook, $"run {run}: the save holds {after!.Progress}, which the game was never seen to write");
            Assert.True(seen.Count > 1, $"run {run}: the game never wrote its save while it ran");
            killed = after!;
            foreach (var s in seen)
            {
                progressSeen.Add(s.Progress);
            }
        }

        Assert.True(progressSeen.Count > 1, "the scripted play never changed the saved progress");
    }

    /// <summary>Reads the save again and again for a while; every version must be whole and hold a playable state.</summary>
    private static DateTime Watch(string save, List<SaveSnapshot> seen, TimeSpan duration, int run)
    {
        var clock = Stopwatch.StartNew();
        var last = DateTime.UtcNow;
        while (clock.Elapsed < duration)
        {
            last = DateTime.UtcNow;
            var s = SaveSnapshot.Read(save);
            Assert.True(s is { IsReadable: true }, $"run {run}: the save was torn while the game ran: {s?.Problem}\n{s?.Text}");
            var (tournament, round, coins) = (s!.Get("tournament"), s.Get("round"), s.Get("coins"));
            Assert.True(tournament >= 1 && round is >= 1 and <= 4 && coins >= 0, $"run {run}: unplayable save {s.Progress}");
            if (seen.Count == 0 || seen[^1].Text != s.Text)
            {
                seen.Add(s);
            }

            Thread.Sleep(1);
        }

        return last;
    }

    /// <summary>The centres of all the game's buttons, from the scene built headless.</summary>
    private static List<Vector2> ButtonCentres(out Vector2 collect)
    {
        var world = new World(new WorldOptions { Log = new RecordingLog(), Preferences = new MemoryPreferences() });
        var closed = GameProcess.ClosedAddress();
        world.Services.Register(ServicesSettings.Load() with { ConfigurationAddress = closed + "/vesk/brindle.txt", ProbeAddress = closed + "/" });
        MainScene.Register(world);
        world.LoadScene(MainScene.Name);
        var centres = new List<Vector2>();
        collect = world.FindObject("OfflineEarningsView")!.FindDeep("CollectCoinButton")!.GetComponent<UiElement>()!.ComputeRect().Centre;
        foreach (var o in world.Objects)
        {
            if (o.GetComponent<Button>() is not null && o.GetComponent<UiElement>() is { } element)
            {
                centres.Add(element.ComputeRect().Centre);
            }
        }

        // A full-screen ad's close button: the ad overlay is only made when an ad shows.
        centres.Add(AdCloseButton);
        return centres;
    }
}
