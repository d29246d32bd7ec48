/*
 * Passes round progression events on to the analytics service, translating the status through Map
 * and leaving the three progression names as given.
 */
using SlapDuel.Engine.Analytics;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Services.Util;

/// <summary>The round flows' progression events, sent to the analytics service.</summary>
public sealed class ProgressionAnalytics : IProgressionAnalytics
{
    private readonly AnalyticsService service;

    public ProgressionAnalytics(AnalyticsService service)
    {
        this.service = service;
    }

    public void SendProgressionEvent(ProgressionStatus status, string progression01, string progression02, string progression03) =>
        service.NewProgressionEvent(Map(status), progression01, progression02, progression03);

    /// <summary>
    /// Kept apart from the overload without a score, so an event that has none is not reported as a
    /// score of 0.
    /// </summary>
    public void SendProgressionEvent(ProgressionStatus status, string progression01, string progression02, string progression03, int score) =>
        service.NewProgressionEvent(Map(status), progression01, progression02, progression03, score);

    /// <summary>
    /// Matched by name, not cast, so the numeric values of the two enums need not agree; an
    /// unlisted status becomes Undefined and does not throw.
    /// </summary>
    private static AnalyticsProgressionStatus Map(ProgressionStatus status) => status switch
    {
        ProgressionStatus.Start => AnalyticsProgressionStatus.Start,
        ProgressionStatus.Complete => AnalyticsProgressionStatus.Complete,
        ProgressionStatus.Fail => AnalyticsProgressionStatus.Fail,
        _ => AnalyticsProgressionStatus.Undefined,
    };
}
