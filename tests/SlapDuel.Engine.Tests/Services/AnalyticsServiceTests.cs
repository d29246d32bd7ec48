/*
 * Checks that analytics events are held back until Initialize and then written to a file as one
 * JSON object per line. The test sends one event before and one after initialisation and parses
 * the lines to see their order and fields. The file lives in a uniquely named temporary folder,
 * which Dispose removes.
 */
using System.Text.Json;
using SlapDuel.Engine.Analytics;
using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Math;

namespace SlapDuel.Engine.Tests.Services;

public sealed class AnalyticsServiceTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "slapduel-analytics-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void EventsSentBeforeInitialisationAreWrittenFirstOneJsonLineEach()
    {
        var path = Path.Combine(folder, "analytics.jsonl");
        var analytics = new AnalyticsService(path, new RecordingLog(), new SystemClock());
        analytics.NewProgressionEvent(AnalyticsProgressionStatus.Start, "1.0.0", "00001", "00001");
        Assert.False(File.Exists(path));

        analytics.Initialize();
        analytics.NewProgressionEvent(AnalyticsProgressionStatus.Start, "1.0.0", "00001", "00001", 1);
        // A repeated call must not write the held event again, which would make three lines.
        analytics.Initialize();

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("Start", first.RootElement.GetProperty("status").GetString());
        Assert.Equal("00001", first.RootElement.GetProperty("progression02").GetString());
        // An event sent without a score leaves the property out rather than writing zero.
        Assert.False(first.RootElement.TryGetProperty("score", out _));
        Assert.Equal(1, second.RootElement.GetProperty("score").GetInt32());
    }

    public void Dispose()
    {
        // The test does not create the folder itself, so it may be missing if the test failed
        // early.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
