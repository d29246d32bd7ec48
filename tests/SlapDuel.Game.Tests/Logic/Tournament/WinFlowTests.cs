/*
 * Checks what WinFlow does after a won round, from the report to the payment, the advance to the
 * next round and the resets. Build wires the flow to recording fakes that share one log with its
 * two events. A test calls Run and user.ShowWin, presses Collect or Double on the view, and calls
 * EndHide to let the flow finish.
 */
using SlapDuel.Game.Tests.Fakes;
using SlapDuel.Logic.Coins;
using SlapDuel.Logic.Progress;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Game.Tests.Logic.Tournament;

public class WinFlowTests
{
    private readonly CallLog log = new();
    private readonly RecordingWinView view;
    private readonly RecordingFighter user;
    private readonly RecordingFighter enemy;
    private readonly RecordingAnalytics analytics;
    private readonly ScriptedAds ads;

    public WinFlowTests()
    {
        view = new RecordingWinView(log);
        user = new RecordingFighter(log, "user");
        enemy = new RecordingFighter(log, "enemy");
        analytics = new RecordingAnalytics(log);
        ads = new ScriptedAds(log);
    }

    [Fact]
    public void AWonFinalIsReportedCelebratedPaidAdvancedAndSwitchesTheArenaBeforeTheResets()
    {
        var progress = SavedProgress.At(2, 4, coins: 5);
        var flow = Build(progress);

        flow.Run();
        user.ShowWin();
        view.Collect();
        // Payment and advance are done before the hide ends: 5 saved coins plus 610 make 615, and
        // round 4 of tournament 2 leads to round 1 of tournament 3. The arena switch and the
        // resets wait for EndHide.
        Assert.Equal((3, 1, 615), (progress.GetTournament, progress.GetRound, progress.GetCoins));
        view.EndHide();

        Assert.Equal(
            new[]
            {
                "analytics.Complete(00002, 00004)", "user.PlayWin(True)", "camera.Win",
                "ads.LevelEnd", "winView.SetCurrentRoundState(4, Win)", "winView.SetCoins(610)", "winView.Show",
                "winView.Hide", "tournamentCompleted", "enemy.Reset", "user.Reset", "finished",
            },
            log.Entries);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AnOrdinaryWinZoomsOutAndCompletesNoTournament(int round)
    {
        var flow = Build(SavedProgress.At(1, round));

        flow.Run();
        user.ShowWin();
        view.Collect();
        view.EndHide();

        Assert.Equal(false, user.LastWinWasChampion);
        Assert.Contains("camera.ZoomOut", log.Entries);
        Assert.DoesNotContain("tournamentCompleted", log.Entries);
        Assert.Equal("finished", log.Entries[^1]);
    }

    [Theory]
    [InlineData(false, false, 100)]
    [InlineData(true, false, 100)]
    [InlineData(true, true, 200)]
    public void DoubleAsksForAVideoAndOnlyAWatchedOneDoublesThePayment(bool videoAvailable, bool rewarded, int paid)
    {
        var progress = SavedProgress.At(1, 1);
        var flow = Build(progress);
        ads.VideoAvailable = videoAvailable;
        flow.Run();
        user.ShowWin();

        // Without a video, or with one closed unrewarded, this press alone pays the single 100 and
        // hides the screen. A rewarded video leaves the screen open with 200 on it and the double
        // button hidden, and the payment then needs a Collect.
        view.Double();
        if (videoAvailable)
        {
            ads.CloseVideo(rewarded);
        }

        if (rewarded)
        {
            Assert.Equal((200, true, 0), (view.Coins, view.DoubleRewardHidden, view.HideCount));
            view.Collect();
        }

        Assert.Equal(paid, progress.GetCoins);
        Assert.Equal(2, progress.GetRound);
        Assert.Equal(1, view.HideCount);
    }

    [Fact]
    public void AWonRoundIsPaidOnceAndFinishesOnce()
    {
        var progress = SavedProgress.At(1, 4);
        var flow = Build(progress);
        ads.VideoAvailable = true;
        flow.Run();
        user.ShowWin();

        view.Double();
        // Collecting while the video is open settles the round at the single 460. The reward that
        // arrives afterwards, the further presses and the second EndHide must change nothing, so
        // neither 920 coins nor a second finish may appear.
        view.Collect();
        ads.CloseVideo(rewarded: true);
        view.Collect();
        view.Double();
        view.EndHide();
        view.EndHide();

        Assert.Equal(460, progress.GetCoins);
        Assert.Equal((2, 1), (progress.GetTournament, progress.GetRound));
        Assert.Equal(460, view.Coins);
        Assert.Single(log.Entries, "tournamentCompleted");
        Assert.Single(log.Entries, "finished");
    }

    [Fact]
    public void ANewWinAfterADoubledOneStartsSingle()
    {
        var progress = SavedProgress.At(1, 1);
        var flow = Build(progress);
        ads.VideoAvailable = true;
        flow.Run();
        user.ShowWin();
        view.Double();
        ads.CloseVideo(rewarded: true);
        view.Collect();
        view.EndHide();

        // The same flow object runs again, now for round 2. The doubling must not carry over: this
        // win pays 120, not 240, which gives 320 with the doubled 100 of round 1.
        flow.Run();
        user.ShowWin();
        view.Collect();

        Assert.Equal(200 + 120, progress.GetCoins);
        Assert.Equal(RoundState.Win, view.State);
    }

    private WinFlow Build(PlayerProgressStore progress)
    {
        // The calculator and the flow share one progress, so the reward follows the round being
        // played. The five numbers equal those expected of the shipped coin settings.
        var flow = new WinFlow(
            view, user, enemy, progress, new CoinsRewardCalculator(progress, new CoinsSettings(100, 50, 20, 100, 300)),
            new RecordingCamera(log), analytics, ads);
        flow.OnTournamentCompleted += () => log.Add("tournamentCompleted");
        flow.OnFinished += () => log.Add("finished");
        return flow;
    }
}
