using SlapDuel.Logic.Duel;
using SlapDuel.Logic.Progress;

namespace SlapDuel.Logic.Tournament;

/// <summary>A lost round: offer a revive for a rewarded video, otherwise fail the tournament back to round 1.</summary>
public sealed class LoseFlow : RoundEndFlow
{
    private const float ContinueSeconds = 5f;
    private const float CancelDelaySeconds = 2f;
    private const int ReviveScore = 1;

    private readonly IContinueView continueView;
    private readonly IFailedView failedView;
    private readonly IAdsEntryPoints ads;
    private readonly Action afterLoseAnimation;
    private readonly Action offerContinue;
    private readonly Action showFailed;
    private readonly Action continueWithRewardedVideo;
    private readonly Action revive;

    public LoseFlow(
        IContinueView continueView,
        IFailedView failedView,
        IFighter userFighter,
        IFighter enemyFighter,
        IPlayerProgress progress,
        IProgressionAnalytics analytics,
        IAdsEntryPoints ads)
        : base(enemyFighter, userFighter, progress, analytics)
    {
        this.continueView = continueView;
        this.failedView = failedView;
        this.ads = ads;
        afterLoseAnimation = AfterLoseAnimation;
        offerContinue = OfferContinue;
        showFailed = ShowFailed;
        continueWithRewardedVideo = ContinueWithRewardedVideo;
        revive = Revive;
        failedView.OnRestart += Finish;
    }

    /// <summary>Raised when a rewarded video has revived the player; the fight goes on with the next turn.</summary>
    public event Action? OnRevived;

    protected override IFinalRoundView ResultView => failedView;

    protected override RoundState ResultState => RoundState.Failed;

    public override void Run()
    {
        SendProgressionEvent(ProgressionStatus.Fail);
        Winner.PlayWin(afterLoseAnimation, false);
    }

    protected override void Finish()
    {
        failedView.Hide();
        base.Finish();
    }

    private void AfterLoseAnimation() => ads.GameOver(offerContinue);

    private void OfferContinue()
    {
        if (!ads.CanShowRewardedAds())
        {
            ShowFailed();
            return;
        }

        continueView.Show(ContinueSeconds, CancelDelaySeconds);
        continueView.OnCancel += showFailed;
        continueView.OnContinue += continueWithRewardedVideo;
    }

    private void ContinueWithRewardedVideo()
    {
        CloseContinueView();
        ads.TryReviveWithRewardedAds(revive, showFailed);
    }

    private void Revive()
    {
        SendProgressionEvent(ProgressionStatus.Start, ReviveScore);

        // Only the player is restored; the opponent keeps its health, faults and remembered rating.
        Loser.Reset();
        Winner.PlayIdle();
        OnRevived?.Invoke();
    }

    private void ShowFailed()
    {
        CloseContinueView();

        // The icons are set before the reset, so they show the round that was lost.
        ShowResult();
        Progress.ResetRound();
    }

    private void CloseContinueView()
    {
        continueView.OnCancel -= showFailed;
        continueView.OnContinue -= continueWithRewardedVideo;
        continueView.Hide();
    }
}
