/*
 * Checks what LoseFlow does after a lost round: it either revives the player through a rewarded
 * video or fails the tournament and goes back to round 1. The recording fakes and the flow's two
 * events write to one log, so the order of calls across different objects can be compared. Each
 * test calls Run and then enemy.ShowWin before it expects a screen, and answers through
 * continueView, ads.CloseVideo or failedView. Progress starts at tournament 2, round 3, which is
 * where the numbers in the expected entries come from.
 */
using SlapDuel.Game.Tests.Fakes;
using SlapDuel.Logic.Duel;
using SlapDuel.Logic.Progress;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Game.Tests.Logic.Tournament;

public class LoseFlowTests
{
    private readonly CallLog log = new();
    private readonly RecordingContinueView continueView;
    private readonly RecordingFailedView failedView;
    private readonly RecordingFighter user;
    private readonly RecordingFighter enemy;
    private readonly ScriptedAds ads;
    private readonly PlayerProgressStore progress = SavedProgress.At(2, 3, coins: 40);
    private readonly LoseFlow flow;

    public LoseFlowTests()
    {
        continueView = new RecordingContinueView(log);
        failedView = new RecordingFailedView(log);
        user = new RecordingFighter(log, "user");
        enemy = new RecordingFighter(log, "enemy");
        ads = new ScriptedAds(log);
        flow = new LoseFlow(continueView, failedView, user, enemy, progress, new RecordingAnalytics(log), ads);
        flow.OnRevived += () => log.Add("revived");
        flow.OnFinished += () => log.Add("finished");
    }

    [Fact]
    public void WithoutAVideoTheTournamentFailsAtOnceBackToRoundOne()
    {
        flow.Run();
        enemy.ShowWin();

        // The failed screen gets 3, the round that was lost, although progress ends at round 1.
        // The number shown must therefore not be read after the reset.
        Assert.Equal(
            new[]
            {
                "analytics.Fail(00002, 00003)", "enemy.PlayWin(False)", "ads.GameOver",
                "continueView.Hide", "failedView.SetCurrentRoundState(3, Failed)", "failedView.Show",
            },
            log.Entries);
        Assert.Equal((2, 1, 40), (progress.GetTournament, progress.GetRound, progress.GetCoins));
        Assert.Equal(0, continueView.ShowCount);
    }

    [Fact]
    public void RestartHidesTheFailedScreenResetsThePlayerThenTheOpponentAndFinishes()
    {
        flow.Run();
        enemy.ShowWin();
        log.Clear();

        failedView.Restart();

        Assert.Equal(new[] { "failedView.Hide", "user.Reset", "enemy.Reset", "finished" }, log.Entries);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOfferFailsTheTournamentOnCancelOrWhenTheCountdownRunsOut(bool continuedWithoutWatching)
    {
        ads.VideoAvailable = true;
        flow.Run();
        enemy.ShowWin();
        Assert.Equal((5f, 2f), continueView.LastShow);

        // Both branches must end alike. A continue whose video closes without a reward fails the
        // tournament just as Cancel does, and Cancel also stands for the countdown running out.
        if (continuedWithoutWatching)
        {
            continueView.Continue();
            ads.CloseVideo(rewarded: false);
        }
        else
        {
            continueView.Cancel();
        }

        Assert.True(failedView.IsShown);
        Assert.Equal((3, RoundState.Failed), (failedView.Round, failedView.State));
        Assert.Equal(1, progress.GetRound);
        Assert.False(continueView.HasListeners);
        Assert.DoesNotContain("revived", log.Entries);
    }

    [Fact]
    public void AWatchedVideoRevivesOnlyThePlayerAndTheFightGoesOn()
    {
        ads.VideoAvailable = true;
        flow.Run();
        enemy.ShowWin();
        log.Clear();

        continueView.Continue();
        ads.CloseVideo(rewarded: true);

        Assert.Equal(
            new[]
            {
                "continueView.Hide", "ads.TryReviveWithRewardedAds",
                "analytics.Start(00002, 00003, 1)", "user.Reset", "enemy.PlayIdle", "revived",
            },
            log.Entries);
        // A revive only puts the opponent back to idle. Resetting it, as a restart does, would
        // begin a new fight instead of going on with this one.
        Assert.Equal(0, enemy.ResetCount);
        Assert.Equal(3, progress.GetRound);
        Assert.False(continueView.HasListeners);
        Assert.False(failedView.IsShown);
    }

    [Fact]
    public void TheCountdownEndingAfterAContinueFindsNoListener()
    {
        ads.VideoAvailable = true;
        flow.Run();
        enemy.ShowWin();
        continueView.Continue();

        // Plays the countdown ending while the video is still open. Continue has already removed
        // the flow's listeners, so this neither fails the tournament nor prevents the revive when
        // the video is rewarded below.
        continueView.Cancel();

        Assert.False(failedView.IsShown);
        ads.CloseVideo(rewarded: true);
        Assert.Contains("revived", log.Entries);
    }

    [Fact]
    public void RevivesHaveNoLimit()
    {
        ads.VideoAvailable = true;
        // The same flow object runs three times, so each Run has to listen to the view again. A
        // listener left over from an earlier pass could push the counts above three.
        for (var i = 0; i < 3; i++)
        {
            flow.Run();
            enemy.ShowWin();
            continueView.Continue();
            ads.CloseVideo(rewarded: true);
        }

        Assert.Equal(3, continueView.ShowCount);
        Assert.Equal(3, log.Entries.Count(e => e == "revived"));
        Assert.Equal(3, log.Entries.Count(e => e == "analytics.Fail(00002, 00003)"));
    }

    [Theory]
    [InlineData(0, "enemy.StartTurn(True)")]
    [InlineData(1, "user.StartTurn(True)")]
    public void ARevivedFightGoesOnWithTheSideAfterTheTurnThatEndedIt(int endingTurn, string nextTurn)
    {
        var userInput = new FakeTurnInput(log, "user");
        var enemyInput = new FakeTurnInput(log, "enemy");
        var winFlow = new RecordingRoundEndFlow(log, "win");
        // The first flow of a turn runs when the attacker wins, the second when the attacker
        // loses. Turn 0 is the user's and is resolved as lost, turn 1 is the enemy's and is
        // resolved as won, so both cases reach the lose flow and winFlow stays unused.
        var sequencer = new TurnSequencer([new FighterTurn(userInput, winFlow, flow), new FighterTurn(enemyInput, flow, winFlow)]);
        // NextTurn moves on from the turn that ended the fight: from 0 to the enemy, from 1 round
        // to the user. It is added after the constructor's handler, so the turn's entry follows
        // "revived" and is last in the log.
        flow.OnRevived += sequencer.NextTurn;
        ads.VideoAvailable = true;

        // The user's disqualification on its own turn, or a knock-out by the opponent's first slap.
        sequencer.StartFight(endingTurn);
        (endingTurn == 0 ? userInput : enemyInput).Resolve(fightOver: true, attackerWon: endingTurn == 1);
        enemy.ShowWin();
        continueView.Continue();
        ads.CloseVideo(rewarded: true);

        Assert.Equal(nextTurn, log.Entries[^1]);
        Assert.Equal(0, winFlow.RunCount);
    }
}
