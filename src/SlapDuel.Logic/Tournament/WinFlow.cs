using SlapDuel.Logic.Duel;
using SlapDuel.Logic.Progress;

namespace SlapDuel.Logic.Tournament;

/// <summary>A won round: celebrate, show and pay the reward, advance, then open the next round.</summary>
public sealed class WinFlow : RoundEndFlow
{
    private readonly IWinView winView;
    private readonly ICoinsReward coinsReward;
    private readonly ICameraAnimations camera;
    private readonly IAdsEntryPoints ads;
    private readonly Action afterWinAnimation;
    private readonly Action showWinView;
    private readonly Action doubleReward;
    private readonly Action collectReward;
    private readonly Action finish;

    private bool doubled;
    private bool rewardPending;
    private bool finishPending;

    public WinFlow(
        IWinView winView,
        IFighter userFighter,
        IFighter enemyFighter,
        IPlayerProgress progress,
        ICoinsReward coinsReward,
        ICameraAnimations camera,
        IProgressionAnalytics analytics,
        IAdsEntryPoints ads)
        : base(userFighter, enemyFighter, progress, analytics)
    {
        this.winView = winView;
        winView.OnCollectCoins += HandleCollectCoins;
        this.coinsReward = coinsReward;
        this.camera = camera;
        this.ads = ads;
        afterWinAnimation = AfterWinAnimation;
        showWinView = ShowWinView;
        doubleReward = DoubleReward;
        collectReward = CollectReward;
        finish = Finish;
    }

    /// <summary>Raised after a won final, once the tournament has advanced and before the fighters are reset.</summary>
    public event Action? OnTournamentCompleted;

    protected override IFinalRoundView ResultView => winView;

    protected override RoundState ResultState => RoundState.Win;

    /// <summary>
    /// Pays a win that a quit or a crash left uncollected: once, at the single rate, and without a second Complete.
    /// Run at start-up, before the round is opened.
    /// </summary>
    public void CollectWinLeftOpen()
    {
        if (!Progress.IsRoundWon)
        {
            return;
        }

        coinsReward.GiveReward(false);
    }

    public override void Run()
    {
        // Sent before the reward advances the round, so it names the round just won.
        SendProgressionEvent(ProgressionStatus.Complete);
        Progress.MarkRoundWon();
        doubled = false;
        rewardPending = false;
        finishPending = false;
        var champion = Progress.IsLastRound;
        Winner.PlayWin(afterWinAnimation, champion);
        if (champion)
        {
            camera.PlayWinAnimation();
        }
        else
        {
            camera.PlayZoomOutAnimation(null);
        }
    }

    protected override void Finish()
    {
        if (!finishPending)
        {
            return;
        }

        finishPending = false;

        // The reward has already advanced the round: round 1 now means the final was just won.
        if (Progress.GetRound == 1)
        {
            OnTournamentCompleted?.Invoke();
        }

        base.Finish();
    }

    private void AfterWinAnimation() => ads.LevelEnd(showWinView);

    private void ShowWinView()
    {
        rewardPending = true;
        winView.SetCurrentRoundState(Progress.GetRound, RoundState.Win);
        winView.SetCoins(coinsReward.GetRoundReward());
        winView.Show();
    }

    private void HandleCollectCoins(bool wantDouble)
    {
        if (!rewardPending)
        {
            return;
        }

        if (wantDouble)
        {
            ads.TryReviveWithRewardedAds(doubleReward, collectReward);
        }
        else
        {
            CollectReward();
        }
    }

    private void DoubleReward()
    {
        // A video that reports back after the collect must not touch a reward already paid.
        if (!rewardPending)
        {
            return;
        }

        doubled = true;
        winView.SetCoins((int)Math.Min(2L * coinsReward.GetRoundReward(), int.MaxValue));
        winView.HideDoubleReward();
    }

    private void CollectReward()
    {
        if (!rewardPending)
        {
            return;
        }

        rewardPending = false;
        finishPending = true;
        coinsReward.GiveReward(doubled);
        winView.Hide(finish);
    }
}
