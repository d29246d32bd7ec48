using SlapDuel.Logic.Duel;
using SlapDuel.Logic.Progress;

namespace SlapDuel.Logic.Tournament;

/// <summary>What the win and the lose flow share: the result screen, the progression event and the final reset.</summary>
public abstract class RoundEndFlow : IRoundEndFlow
{
    private readonly IProgressionAnalytics analytics;

    protected RoundEndFlow(IFighter winner, IFighter loser, IPlayerProgress progress, IProgressionAnalytics analytics)
    {
        Winner = winner;
        Loser = loser;
        Progress = progress;
        this.analytics = analytics;
    }

    /// <summary>Raised once both fighters are reset; the next round starts on it.</summary>
    public event Action? OnFinished;

    protected IFighter Winner { get; }

    protected IFighter Loser { get; }

    protected IPlayerProgress Progress { get; }

    protected abstract IFinalRoundView ResultView { get; }

    protected abstract RoundState ResultState { get; }

    public abstract void Run();

    protected virtual void Finish()
    {
        Loser.Reset();
        Winner.Reset();
        OnFinished?.Invoke();
    }

    protected void ShowResult()
    {
        ResultView.SetCurrentRoundState(Progress.GetRound, ResultState);
        ResultView.Show();
    }

    protected void SendProgressionEvent(ProgressionStatus status) => ProgressionEvent.Send(analytics, Progress, status);

    protected void SendProgressionEvent(ProgressionStatus status, int score) => ProgressionEvent.Send(analytics, Progress, status, score);
}
