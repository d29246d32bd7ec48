/*
 * Runs one toss as a chain of events: StartCoinToss opens the choice, OnSideChosen settles the
 * result and starts the animation, and OnCoinLanded leads to StartFight. Two flags let each step
 * through once, and only after the step before it. The result is fixed before the coin spins, and
 * firstTurnIndex carries it to the landing.
 */
using System.Globalization;
using SlapDuel.Engine.Math;
using SlapDuel.Logic.Duel;
using SlapDuel.Logic.Progress;

namespace SlapDuel.Logic.Tournament;

/// <summary>Decides who slaps first: the player's side against the coin.</summary>
public sealed class CoinTossFlow : ICoinTossFlow
{
    private readonly ICoinTossPresenter presenter;
    private readonly ICoinTossAnimation coinAnimation;
    private readonly ITurnSequencer sequencer;
    private readonly IPlayerProgress progress;
    private readonly IRandomSource random;
    private readonly Action startFight;

    private int firstTurnIndex;
    private bool waitingForSide;
    private bool coinInFlight;

    public CoinTossFlow(ICoinTossPresenter presenter, ICoinTossAnimation coinAnimation, ITurnSequencer sequencer, IPlayerProgress progress, IRandomSource random)
    {
        this.presenter = presenter;
        this.coinAnimation = coinAnimation;
        this.sequencer = sequencer;
        this.progress = progress;
        this.random = random;
        startFight = StartFight;
        presenter.OnCoinChosen += OnSideChosen;
        coinAnimation.OnCoinAnimationEnded += OnCoinLanded;
    }

    public void StartCoinToss()
    {
        waitingForSide = true;
        presenter.Show();
    }

    private void OnSideChosen(int side)
    {
        // One toss per round: a second press, or a press with no toss open, must not start another fight.
        if (!waitingForSide)
        {
            return;
        }

        waitingForSide = false;
        presenter.Hide();

        // The first three rounds of the first tournament always go the player's way.
        var result = progress.GetTournament == 1 && progress.GetRound is >= 1 and <= 3
            ? side
            : random.Range(2);
        // 0 gives the player the first slap and 1 the opponent: side 1 against result 0 stores 1.
        firstTurnIndex = result != side ? 1 : 0;
        // Set before the animation starts, so that an end event raised from within PlayAnimation
        // would still be accepted.
        coinInFlight = true;
        coinAnimation.PlayAnimation("Side" + result.ToString(CultureInfo.InvariantCulture));
    }

    private void OnCoinLanded()
    {
        if (!coinInFlight)
        {
            return;
        }

        // Cleared first, so a repeated end event cannot start the fight twice.
        coinInFlight = false;
        coinAnimation.Hide();
        if (firstTurnIndex != 0)
        {
            StartFight();
        }
        else
        {
            // When the player won the toss, the fight waits for the view to run this callback.
            presenter.ShowFirstSlapView(startFight);
        }
    }

    private void StartFight() => sequencer.StartFight(firstTurnIndex);
}
