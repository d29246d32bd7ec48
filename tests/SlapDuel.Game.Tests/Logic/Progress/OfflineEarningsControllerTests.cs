/*
 * Drives OfflineEarningsController through recording fakes to check what it offers for time away,
 * when it pays, and when the coin toss may follow. BeginRound announces the round, then either
 * opens the popup or tosses at once; after an offer, the toss waits until the popup has finished
 * hiding. The view and the round start write to one CallLog, so their relative order can be
 * asserted. Tests set the time away with AwayFor before the first BeginRound, because the check is
 * made once until Reset.
 */
using SlapDuel.Engine.Storage;
using SlapDuel.Game.Tests.Fakes;
using SlapDuel.Logic.Progress;

namespace SlapDuel.Game.Tests.Logic.Progress;

public class OfflineEarningsControllerTests
{
    private const long Now = 1_800_000_000;

    private readonly MemoryPreferences preferences = new();
    private readonly PlayerProgressStore progress;
    private readonly CallLog log = new();
    private readonly RecordingOfflineEarningsView view;
    private readonly RecordingRoundStart roundStart;
    private readonly ScriptedAds ads = new();
    private readonly FakeClock clock = new(Now);
    private readonly OfflineEarningsController controller;

    public OfflineEarningsControllerTests()
    {
        progress = new PlayerProgressStore(preferences);
        view = new RecordingOfflineEarningsView(log);
        // One object fills both round-start roles of the controller, so the announcement and the
        // toss land in the same log.
        roundStart = new RecordingRoundStart(log);
        controller = new OfflineEarningsController(view, progress, new UpgradeLevelsStore(preferences), roundStart, roundStart, clock, ads);
        // A non-zero opening balance makes a payment show as a difference: 1000 becomes 1010 for
        // ten minutes at level 0.
        preferences.SetInt("coins", 1000);
    }

    /// <summary>
    /// Seconds are cut to whole minutes, capped at 300, then multiplied by level + 1. 36,000
    /// seconds is 600 minutes, capped to 300, and level 2 makes it 900; 125 seconds gives 2.
    /// </summary>
    [Theory]
    [InlineData(125, 0, 2)]
    [InlineData(36_000, 2, 900)]
    [InlineData(300 * 60, 0, 300)]
    [InlineData((300 * 60) + 59, 0, 300)]
    public void TheFirstRoundStartOffersTheWholeMinutesAwayTimesTheLevelPlusOne(int secondsAway, int level, int offered)
    {
        AwayFor(secondsAway, level);

        controller.BeginRound();

        Assert.Equal(new[] { "announce", $"offlineView.SetCoins({offered})", "offlineView.Show" }, log.Entries);
    }

    /// <summary>
    /// Negative values put the saved stamp ahead of the clock. Such a start still counts as
    /// checked, so the second BeginRound tosses again without an offer.
    /// </summary>
    [Theory]
    [InlineData(59)]
    [InlineData(-300)]
    [InlineData(-1_000_000)]
    public void LessThanAMinuteOrAClockSetBackOffersNothingAndTossesAtOnce(int secondsAway)
    {
        AwayFor(secondsAway, 0);

        controller.BeginRound();
        controller.BeginRound();

        Assert.Equal(new[] { "announce", "coinToss", "announce", "coinToss" }, log.Entries);
        Assert.Equal(1000, progress.GetCoins);
        Assert.True(controller.IsEarningsChecked);
    }

    [Fact]
    public void NoLastPlayTimeMeansNoOfferAtAnyRoundStart()
    {
        controller.BeginRound();

        Assert.Equal(new[] { "announce", "coinToss" }, log.Entries);
        Assert.True(controller.IsEarningsChecked);
    }

    [Fact]
    public void CollectPaysOnceAndTheTossWaitsForThePopupToClose()
    {
        AwayFor(600, 0);
        controller.BeginRound();
        log.Clear();

        // The first Collect closes the offer, so the repeated Collect and the late Double pay
        // nothing. Only EndHide, the end of the hiding, releases the toss.
        view.Collect();
        view.Collect();
        view.Double();
        view.EndHide();

        Assert.Equal(1010, progress.GetCoins);
        Assert.Equal(new[] { "offlineView.Hide", "coinToss" }, log.Entries);
    }

    [Fact]
    public void AWatchedVideoDoublesTheOfferAndTheFollowingCollectPaysIt()
    {
        AwayFor(600, 0);
        ads.VideoAvailable = true;
        controller.BeginRound();

        view.Double();
        // Asking for the double pays nothing yet. The rewarded video raises the offer from 10 to
        // 20 and leaves the popup open, so a separate Collect is still needed.
        Assert.Equal(1000, progress.GetCoins);
        ads.CloseVideo(rewarded: true);

        Assert.Equal(20, view.Coins);
        Assert.True(view.DoubleRewardHidden);
        Assert.Equal(0, view.HideCount);
        view.Collect();
        Assert.Equal(1020, progress.GetCoins);
    }

    /// <summary>
    /// Both ways of missing the reward, no video on hand or one closed early, end in the same
    /// single payment of 10 and one hide.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADoubleThatGetsNoRewardPaysTheSingleAmountAndCloses(bool videoAvailable)
    {
        AwayFor(600, 0);
        ads.VideoAvailable = videoAvailable;
        controller.BeginRound();

        view.Double();
        if (videoAvailable)
        {
            ads.CloseVideo(rewarded: false);
        }

        Assert.Equal(1010, progress.GetCoins);
        Assert.Equal(1, view.HideCount);
    }

    [Fact]
    public void AVideoThatReportsBackAfterTheCollectChangesNothing()
    {
        AwayFor(600, 0);
        ads.VideoAvailable = true;
        controller.BeginRound();

        view.Double();
        // Collecting while the video is still open settles the offer at 10; the reward reported
        // afterwards finds no open offer to double.
        view.Collect();
        ads.CloseVideo(rewarded: true);
        view.Collect();

        Assert.Equal(1010, progress.GetCoins);
        Assert.Equal(10, view.Coins);
        Assert.Equal(1, view.HideCount);
    }

    [Fact]
    public void HugeEarningsAndTheirDoublingSaturate()
    {
        // Level + 1 is exactly int.MaxValue here, so multiplying by the 300 capped minutes would
        // overflow an int, as would doubling the result.
        AwayFor(36_000, int.MaxValue - 1);
        ads.VideoAvailable = true;
        controller.BeginRound();
        Assert.Equal(int.MaxValue, view.Coins);

        view.Double();
        ads.CloseVideo(rewarded: true);

        Assert.Equal(int.MaxValue, view.Coins);
    }

    [Fact]
    public void TheOfferIsMadeOncePerLaunchAndAgainAfterAReturn()
    {
        AwayFor(600, 0);
        controller.BeginRound();
        view.Collect();
        view.EndHide();

        controller.BeginRound();
        Assert.Equal(1, view.ShowCount);

        // Reset clears the checked flag, as a return to the game needs. Collecting had moved the
        // stamp to Now, so 120 more seconds yield 2 coins rather than 12.
        controller.Reset();
        Assert.False(controller.IsEarningsChecked);
        clock.UnixSeconds += 120;
        controller.BeginRound();

        // The first offer's ten minutes are paid; the second counts only the two since.
        Assert.Equal(2, view.ShowCount);
        Assert.Equal(2, view.Coins);
    }

    /// <summary>
    /// The stamp stays at its old value while the offer is open, so an uncollected offer is not
    /// lost. Collecting saves the moment the offer was calculated, not the moment of the press,
    /// which leaves the 90 seconds spent on the popup to count next time.
    /// </summary>
    [Fact]
    public void TheTimeAnOfferCountsStaysOwedUntilItIsCollected()
    {
        AwayFor(600, 0);
        controller.BeginRound();
        clock.UnixSeconds += 90;

        Assert.True(controller.IsOfferOpen);
        Assert.Equal((int)(Now - 600), progress.GetLastGameTime);
        view.Collect();

        Assert.False(controller.IsOfferOpen);
        Assert.Equal((int)Now, progress.GetLastGameTime);
    }

    /// <summary>
    /// The clock's low 32 bits read as -2,147,483,588 and the stamp is 2,147,483,588. Their
    /// difference wraps around to 120 seconds, hence 2 coins.
    /// </summary>
    [Fact]
    public void TheStampIsReadAsTheLowThirtyTwoBitsOfTheClock()
    {
        // Past 2038 the saved stamp has wrapped negative; the difference still counts.
        clock.UnixSeconds = (long)int.MaxValue + 61;
        preferences.SetInt("lastGameTime", int.MaxValue - 59);

        controller.BeginRound();

        Assert.Equal(2, view.Coins);
    }

    /// <summary>
    /// Places the last play time the given number of seconds before Now; a negative count places it
    /// in the future. Now fits in an int, so the cast loses nothing for the values used here.
    /// </summary>
    private void AwayFor(int seconds, int level)
    {
        preferences.SetInt("lastGameTime", (int)(Now - seconds));
        preferences.SetInt("offlineEarnings", level);
    }
}
