/*
 * Checks the coin toss from the choice of a side to the start of the fight. StartCoinToss shows
 * the choice, Choose starts the coin animation, and landing the coin either shows the first-slap
 * banner or starts the fight with the opponent's turn. When the banner is shown, the fight waits
 * for it to end. The fakes share one CallLog, so each test plays the user and the animation by
 * hand and then compares the order of calls.
 */
using SlapDuel.Game.Tests.Fakes;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Game.Tests.Logic.Tournament;

public class CoinTossTests
{
    private readonly CallLog log = new();
    private readonly RecordingChooseCoinView view;
    private readonly RecordingCoinAnimation coin;
    private readonly RecordingRoundStart sequencer;

    public CoinTossTests()
    {
        view = new RecordingChooseCoinView(log);
        coin = new RecordingCoinAnimation(log);
        sequencer = new RecordingRoundStart(log);
    }

    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(1, 2, 1)]
    [InlineData(1, 3, 0)]
    public void TheFirstThreeRoundsOfTournamentOneShowTheChosenSideAndThePlayerSlapsFirst(int tournament, int round, int side)
    {
        // The queued draw is the opposite side, so a toss that used it would show the wrong face
        // and fail the test.
        var flow = Toss(tournament, round, new QueuedRandom(1 - side));

        flow.StartCoinToss();
        view.Choose(side);
        coin.Land();
        // The coin has landed, but the fight must not start until the banner ends.
        Assert.DoesNotContain("startFight(0)", log.Entries);
        view.EndBanner();

        Assert.Equal(
            new[]
            {
                "camera.SetDefaultState", "coinView.Show", "coinView.Hide", $"coin.PlayAnimation(Side{side})", "coin.Hide",
                "coinView.ShowFirstSlapView", "startFight(0)",
            },
            log.Entries);
    }

    /// <summary>
    /// The player wins when the drawn side equals the chosen one: side 0 with draw 0 shows the
    /// banner and gives turn 0. A mismatch skips the banner and gives turn 1.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 0, 1, "Side1", false, 1)]
    [InlineData(1, 4, 1, 1, "Side1", true, 0)]
    [InlineData(2, 1, 1, 0, "Side0", false, 1)]
    [InlineData(7, 2, 0, 0, "Side0", true, 0)]
    public void LaterRoundsTossAtRandom(int tournament, int round, int side, int drawn, string state, bool banner, int firstTurn)
    {
        var random = new QueuedRandom(drawn);
        var flow = Toss(tournament, round, random);

        flow.StartCoinToss();
        view.Choose(side);
        coin.Land();
        view.EndBanner();

        Assert.Equal(new[] { 2 }, random.Counts);
        Assert.Equal(new[] { state }, coin.States);
        Assert.Equal(banner, log.Entries.Contains("coinView.ShowFirstSlapView"));
        Assert.Equal($"startFight({firstTurn})", log.Entries[^1]);
    }

    /// <summary>
    /// Side 0 against draw 1 is a loss, so the fight starts as the coin lands, without a banner. A
    /// second draw is queued so that a repeated toss would have a value to use and would show up as
    /// a second state.
    /// </summary>
    [Fact]
    public void ASecondPressOrAStrayCoinEndStartsNoSecondFight()
    {
        var flow = Toss(2, 1, new QueuedRandom(1, 1));

        flow.StartCoinToss();
        view.Choose(0);
        view.Choose(0);
        coin.Land();
        coin.Land();

        Assert.Single(coin.States);
        Assert.Single(log.Entries, e => e.StartsWith("startFight", StringComparison.Ordinal));
    }

    [Fact]
    public void ARestartedTournamentOneIsForcedAgain()
    {
        var progress = SavedProgress.At(1, 4);
        var flow = new CoinTossFlow(new CoinTossPresenter(view, new RecordingCamera(log)), coin, sequencer, progress, new QueuedRandom());
        flow.StartCoinToss();
        view.Choose(1);
        coin.Land();

        // Back in round 1, the same flow object must force the chosen side again, so the decision
        // has to come from the saved progress at each toss. The first toss showed Side0 against
        // choice 1; the second follows the choice.
        progress.ResetRound();
        flow.StartCoinToss();
        view.Choose(1);

        Assert.Equal(new[] { "Side0", "Side1" }, coin.States);
    }

    private CoinTossFlow Toss(int tournament, int round, QueuedRandom random)
    {
        var progress = SavedProgress.At(tournament, round);
        return new CoinTossFlow(new CoinTossPresenter(view, new RecordingCamera(log)), coin, sequencer, progress, random);
    }
}
