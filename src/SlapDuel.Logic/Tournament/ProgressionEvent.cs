using System.Globalization;
using SlapDuel.Logic.Progress;

namespace SlapDuel.Logic.Tournament;

/// <summary>Builds a progression event from the saved tournament and round at the moment of sending.</summary>
internal static class ProgressionEvent
{
    public static void Send(IProgressionAnalytics analytics, IPlayerProgress progress, ProgressionStatus status)
    {
        analytics.SendProgressionEvent(status, ApplicationVersion.Text, Format(progress.GetTournament), Format(progress.GetRound));
    }

    public static void Send(IProgressionAnalytics analytics, IPlayerProgress progress, ProgressionStatus status, int score)
    {
        analytics.SendProgressionEvent(status, ApplicationVersion.Text, Format(progress.GetTournament), Format(progress.GetRound), score);
    }

    /// <summary>At least five digits, zero-padded; longer numbers are written in full.</summary>
    public static string Format(int number) => number.ToString("00000", CultureInfo.InvariantCulture);
}
