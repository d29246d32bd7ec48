/*
 * Announces a round from the saved progress, read anew on each call, so the save must already
 * stand at the round being opened.
 */
using SlapDuel.Logic.Progress;

namespace SlapDuel.Logic.Tournament;

/// <summary>Opens every round: the analytics Start event, then the tournament and round captions.</summary>
public sealed class RoundStartAnnouncer : IRoundStartAnnouncer
{
    private readonly IGameplayUI gameplayUI;
    private readonly IPlayerProgress progress;
    private readonly IProgressionAnalytics analytics;

    public RoundStartAnnouncer(IGameplayUI gameplayUI, IPlayerProgress progress, IProgressionAnalytics analytics)
    {
        this.gameplayUI = gameplayUI;
        this.progress = progress;
        this.analytics = analytics;
    }

    public void AnnounceRoundStart()
    {
        // Sends tournament 12, round 3 as "00012" and "00003", without the score that a revive's
        // Start carries; the captions get plain numbers.
        ProgressionEvent.Send(analytics, progress, ProgressionStatus.Start);
        gameplayUI.SetRound(progress.GetTournament, progress.GetRound);
    }
}
