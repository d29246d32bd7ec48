/*
 * Keeps progression events in order instead of sending them, and notes each in the shared log if
 * one is given.
 */
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Game.Tests.Fakes;

public sealed class RecordingAnalytics : IProgressionAnalytics
{
    private readonly CallLog? log;
    private readonly List<Sent> events = new();

    public RecordingAnalytics(CallLog? log = null)
    {
        this.log = log;
    }

    public IReadOnlyList<Sent> Events => events;

    /// <summary>
    /// A missing score is stored as null, which keeps it apart from a score of 0.
    /// </summary>
    public void SendProgressionEvent(ProgressionStatus status, string progression01, string progression02, string progression03) =>
        Add(new Sent(status, progression01, progression02, progression03, null));

    public void SendProgressionEvent(ProgressionStatus status, string progression01, string progression02, string progression03, int score) =>
        Add(new Sent(status, progression01, progression02, progression03, score));

    private void Add(Sent sent)
    {
        events.Add(sent);
        // The score is added only when there is one: 30 ends the entry with ", 30)". The version
        // is left out here and can be read from Events alone.
        log?.Add($"analytics.{sent.Status}({sent.Tournament}, {sent.Round}{(sent.Score is { } s ? $", {s}" : string.Empty)})");
    }

    public readonly record struct Sent(ProgressionStatus Status, string Version, string Tournament, string Round, int? Score);
}
