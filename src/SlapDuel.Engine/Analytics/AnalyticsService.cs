/*
 * Turns progression events into JSON text and appends them to a file, one per line. Both public
 * overloads go through Record, which formats the event at once and then either appends it or,
 * until Initialize has run, queues it. Initialize writes the queue in order and switches later
 * events to direct appends. File errors are logged rather than thrown to the caller.
 */
using System.Text;
using System.Text.Json;
using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Math;

namespace SlapDuel.Engine.Analytics;

/// <summary>
/// The analytics stand-in: appends each progression event as one JSON line to a file in the data folder. Events sent
/// before <see cref="Initialize"/> are kept and written, in order, when it runs.
/// </summary>
public sealed class AnalyticsService
{
    private readonly string filePath;
    private readonly IDebugLog log;
    private readonly IClock clock;
    /// <summary>
    /// Holds finished lines, not raw events, so each keeps the time it was recorded, not the time
    /// of Initialize.
    /// </summary>
    private readonly List<string> waiting = new();
    /// <summary>
    /// True from a failed append until the next one that succeeds: fail, fail, success, fail logs
    /// two warnings.
    /// </summary>
    private bool writeFailed;

    public AnalyticsService(string filePath, IDebugLog log, IClock clock)
    {
        // Made absolute here, so a later change of working directory does not move the file.
        this.filePath = Path.GetFullPath(filePath);
        this.log = log;
        this.clock = clock;
    }

    public string FilePath => filePath;

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        // A repeated call does nothing.
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        foreach (var line in waiting)
        {
            Append(line);
        }

        waiting.Clear();
    }

    public void NewProgressionEvent(AnalyticsProgressionStatus status, string progression01, string progression02, string progression03) =>
        Record(status, progression01, progression02, progression03, null);

    public void NewProgressionEvent(AnalyticsProgressionStatus status, string progression01, string progression02, string progression03, int score) =>
        Record(status, progression01, progression02, progression03, score);

    private void Record(AnalyticsProgressionStatus status, string progression01, string progression02, string progression03, int? score)
    {
        var line = Format(status, progression01, progression02, progression03, score);
        if (IsInitialized)
        {
            Append(line);
        }
        else
        {
            waiting.Add(line);
        }
    }

    private string Format(AnalyticsProgressionStatus status, string progression01, string progression02, string progression03, int? score)
    {
        using var buffer = new MemoryStream();
        // The inner scope matters: disposing the writer flushes its text into the buffer, which is
        // read only afterwards. Its default output is unindented and escapes line breaks inside
        // strings, so an event stays on one line.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("event", "progression");
            json.WriteNumber("time", clock.UnixSeconds);
            json.WriteString("status", status.ToString());
            json.WriteString("progression01", progression01);
            json.WriteString("progression02", progression02);
            json.WriteString("progression03", progression03);
            // Only a null score leaves the field out; a score of 0 is written.
            if (score is { } s)
            {
                json.WriteNumber("score", s);
            }

            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private void Append(string line)
    {
        // I/O and access errors end here and the line is not queued again; other exceptions reach
        // the caller.
        try
        {
            // Does nothing when the folder exists, and remakes it if it was removed between
            // events.
            Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
            File.AppendAllText(filePath, line + "\n");
            writeFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One line per outage, not one per event.
            if (!writeFailed)
            {
                log.Warning($"cannot write analytics events to {filePath}: {e.Message}");
                writeFailed = true;
            }
        }
    }
}
