using SlapDuel.Engine.Math;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Logic.Progress;

/// <summary>Pays the coins earned while the game was not running, at the first round start of a launch or a return.</summary>
public sealed class OfflineEarningsController : IOfflineEarnings
{
    private const int SecondsPerMinute = 60;
    private const int MaxMinutes = 300;

    private readonly IOfflineEarningsView view;
    private readonly IPlayerProgress progress;
    private readonly IUpgradeLevels levels;
    private readonly ICoinTossFlow coinToss;
    private readonly IRoundStartAnnouncer announcer;
    private readonly IClock clock;
    private readonly IAdsEntryPoints ads;
    private readonly Action doubleReward;
    private readonly Action collectReward;
    private readonly Action startCoinToss;

    private int earnings;
    private int countedUntil;

    public OfflineEarningsController(
        IOfflineEarningsView view,
        IPlayerProgress progress,
        IUpgradeLevels levels,
        ICoinTossFlow coinToss,
        IRoundStartAnnouncer announcer,
        IClock clock,
        IAdsEntryPoints ads)
    {
        this.view = view;
        this.progress = progress;
        this.levels = levels;
        this.coinToss = coinToss;
        this.announcer = announcer;
        this.clock = clock;
        this.ads = ads;
        doubleReward = DoubleReward;
        collectReward = CollectReward;
        startCoinToss = coinToss.StartCoinToss;
        view.OnCollectCoins += HandleCollectEarnings;
    }

    public bool IsEarningsChecked { get; private set; }

    public bool IsOfferOpen { get; private set; }

    public void Reset() => IsEarningsChecked = false;

    public void BeginRound()
    {
        announcer.AnnounceRoundStart();
        if (!IsEarningsChecked)
        {
            IsEarningsChecked = true;
            if (progress.GetLastGameTime != 0)
            {
                CalculateEarnings();
                return;
            }
        }

        coinToss.StartCoinToss();
    }

    private void CalculateEarnings()
    {
        // Same form as the saved stamp: the low 32 bits of Unix seconds, subtracted with wrap-around.
        var now = unchecked((int)clock.UnixSeconds);
        var elapsed = unchecked(now - progress.GetLastGameTime);
        countedUntil = now;

        // A clock set back counts no minutes, so it never takes coins.
        var minutes = Math.Clamp(elapsed / SecondsPerMinute, 0, MaxMinutes);
        earnings = Saturate((long)minutes * ((long)levels.GetOfflineEarningsLevel + 1));
        if (earnings != 0)
        {
            ShowEarnings();
        }
        else
        {
            coinToss.StartCoinToss();
        }
    }

    private void ShowEarnings()
    {
        IsOfferOpen = true;
        view.SetCoins(earnings);
        view.Show();
    }

    private void HandleCollectEarnings(bool doubled)
    {
        // The popup's buttons stay live while it closes; only the first choice of an offer counts.
        if (!IsOfferOpen)
        {
            return;
        }

        if (doubled)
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
        if (!IsOfferOpen)
        {
            return;
        }

        earnings = Saturate(2L * earnings);
        view.SetCoins(earnings);
        view.HideDoubleReward();
    }

    private void CollectReward()
    {
        if (!IsOfferOpen)
        {
            return;
        }

        IsOfferOpen = false;
        progress.AddCoins(earnings);

        // Paid up to the offer: a check re-armed while it was open counts from there, not again from the old stamp.
        progress.SetLastGameTime(countedUntil);
        view.Hide(startCoinToss);
    }

    private static int Saturate(long value) => (int)Math.Clamp(value, 0, int.MaxValue);
}
