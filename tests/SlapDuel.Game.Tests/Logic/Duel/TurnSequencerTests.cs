/*
 * Checks whose turn comes next, which turns count as a side's first, and which flow runs when a
 * fight ends. A FakeTurnInput stands in for each side, and its Resolve plays the end of a turn
 * with two values: whether the fight is over and whether the attacker won. A turn that does not
 * end the fight starts the other side's turn at once. After an ending, the sequencer waits for
 * NextTurn, used for a revive, or for StartFight.
 */
using SlapDuel.Game.Tests.Fakes;
using SlapDuel.Logic.Duel;

namespace SlapDuel.Game.Tests.Logic.Duel;

public class TurnSequencerTests
{
    private readonly CallLog log = new();
    private readonly FakeTurnInput userInput;
    private readonly FakeTurnInput enemyInput;
    private readonly RecordingRoundEndFlow winFlow;
    private readonly RecordingRoundEndFlow loseFlow;
    private readonly TurnSequencer sequencer;

    public TurnSequencerTests()
    {
        userInput = new FakeTurnInput(log, "user");
        enemyInput = new FakeTurnInput(log, "enemy");
        winFlow = new RecordingRoundEndFlow(log, "win");
        loseFlow = new RecordingRoundEndFlow(log, "lose");
        // The position in the array is the number StartFight takes. Each turn names the flow for
        // its own win first, so the opponent's two flows are swapped: its win is the user's loss.
        sequencer = new TurnSequencer([new FighterTurn(userInput, winFlow, loseFlow), new FighterTurn(enemyInput, loseFlow, winFlow)]);
    }

    [Fact]
    public void UserFirstFightMarksEachSidesFirstTurnOnly()
    {
        sequencer.StartFight(0);
        userInput.Resolve(false, true);
        enemyInput.Resolve(false, true);
        userInput.Resolve(false, true);

        Assert.Equal(new[] { "user.StartTurn(True)", "enemy.StartTurn(True)", "user.StartTurn(False)", "enemy.StartTurn(False)" }, log.Entries);
    }

    /// <summary>
    /// The mark is kept for each side, not for the opening turn of the fight, so the user still
    /// gets one when slapping second.
    /// </summary>
    [Fact]
    public void OpponentFirstFightStillMarksTheUsersFirstTurn()
    {
        sequencer.StartFight(1);
        enemyInput.Resolve(false, true);

        Assert.Equal(new[] { "enemy.StartTurn(True)", "user.StartTurn(True)" }, log.Entries);
    }

    /// <summary>
    /// The opponent losing its own turn, for example by disqualification, runs the win flow.
    /// </summary>
    [Theory]
    [InlineData(0, true, "win.Run")]
    [InlineData(0, false, "lose.Run")]
    [InlineData(1, true, "lose.Run")]
    [InlineData(1, false, "win.Run")]
    public void TheTurnThatEndsTheFightRunsItsFlow(int firstTurn, bool attackerWon, string flow)
    {
        sequencer.StartFight(firstTurn);
        log.Clear();

        (firstTurn == 0 ? userInput : enemyInput).Resolve(true, attackerWon);

        Assert.Equal(new[] { flow }, log.Entries);
    }

    [Fact]
    public void ReviveAfterAKnockOutBeforeTheUserPlayedGivesTheUserAFirstTurn()
    {
        sequencer.StartFight(1);
        enemyInput.Resolve(true, true);
        log.Clear();

        sequencer.NextTurn();

        // The user was knocked out before slapping, so the first turn is still owed after the
        // revive.
        Assert.Equal(new[] { "user.StartTurn(True)" }, log.Entries);
    }

    [Fact]
    public void ReviveAfterTheUsersDisqualificationLetsTheOpponentSlapNext()
    {
        sequencer.StartFight(0);
        userInput.Resolve(false, true);
        enemyInput.Resolve(false, true);
        userInput.Resolve(true, false);
        log.Clear();

        sequencer.NextTurn();

        // The side after the one that ended the fight goes next, and the opponent has played
        // already, so its turn is not marked as a first.
        Assert.Equal(new[] { "enemy.StartTurn(False)" }, log.Entries);
    }

    [Fact]
    public void ANewFightMarksFirstTurnsAgain()
    {
        sequencer.StartFight(0);
        userInput.Resolve(false, true);
        enemyInput.Resolve(false, true);
        userInput.Resolve(true, true);
        log.Clear();

        // The same sequencer serves the next fight, so starting one has to forget who has already
        // played.
        sequencer.StartFight(0);
        userInput.Resolve(false, true);

        Assert.Equal(new[] { "user.StartTurn(True)", "enemy.StartTurn(True)" }, log.Entries);
    }
}
