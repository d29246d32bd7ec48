/*
 * Stages of a progression event, written to the file by name.
 */
namespace SlapDuel.Engine.Analytics;

public enum AnalyticsProgressionStatus
{
    Undefined = 0,
    Start = 1,
    Complete = 2,
    Fail = 3,
}
