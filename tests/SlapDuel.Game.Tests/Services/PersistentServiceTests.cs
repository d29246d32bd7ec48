/*
 * Loads the same scene twice and checks that the first persistent object stays the only one, and
 * that events sent before and after it starts reach the analytics file in order.
 */
using SlapDuel.Logic.Tournament;
using SlapDuel.Services.Util;

namespace SlapDuel.Game.Tests.Services;

public sealed class PersistentServiceTests
{
    [Fact]
    public void TheFirstObjectSurvivesReloadsAndStartsAnalyticsOnceWithEarlierEventsKept()
    {
        using var scene = new ServicesScene();
        var analytics = new ProgressionAnalytics(scene.Analytics);
        // No scene is loaded yet, so the event is held in memory and no file exists.
        analytics.SendProgressionEvent(ProgressionStatus.Start, "1.0.0", "00001", "00001");
        Assert.False(File.Exists(scene.Analytics.FilePath));

        scene.Start();
        var first = DonotDestroyOnLoad.Instance(scene.World);
        analytics.SendProgressionEvent(ProgressionStatus.Start, "1.0.0", "00001", "00001", 1);
        // Each load builds another "Persistent Services" object; the frame after it gives the
        // duplicate time to go.
        scene.World.LoadScene("Main");
        scene.World.Step(0f);

        Assert.Same(first, DonotDestroyOnLoad.Instance(scene.World));
        Assert.Single(scene.World.Objects, o => o.Name == "Persistent Services");
        var lines = File.ReadAllLines(scene.Analytics.FilePath);
        Assert.Equal(2, lines.Length);
        Assert.Contains("\"status\":\"Start\"", lines[0]);
        Assert.Contains("\"score\":1", lines[1]);
    }
}
