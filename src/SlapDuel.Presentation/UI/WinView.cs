/*
 * Fills the round-won screen and leaves the reward part to a single RewardChoice, which receives
 * the two button presses, the closing and the frame refresh. SetCurrentRoundState sets that choice
 * up again for each round before it writes the caption and lets the base class handle the round
 * icons.
 */
using System.Globalization;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Presentation.UI;

/// <summary>The round-won screen: the round's caption, the round icons, the reward and the collect or double choice.</summary>
public sealed class WinView : FinalRoundView, IWinView
{
    private readonly Label round;
    private readonly Label coinsAmount;
    private readonly RewardChoice choice;

    public WinView(RoundIcon[] roundIcons, Label round, Label coinsAmount, Button collectCoinButton, Button doubleRewardButton, SceneObject coinParticle, IAdsEntryPoints ads)
        : base(roundIcons)
    {
        this.round = round;
        this.coinsAmount = coinsAmount;
        choice = new RewardChoice(collectCoinButton, doubleRewardButton, coinParticle, ads);
    }

    /// <summary>
    /// Handlers are stored by the choice, not here, so this class cannot raise the event itself.
    /// </summary>
    public event Action<bool>? OnCollectCoins
    {
        add => choice.OnCollectCoins += value;
        remove => choice.OnCollectCoins -= value;
    }

    public override void SetCurrentRoundState(int round, RoundState state)
    {
        choice.SetUp(Owner, show: false);
        SetRoundCaption(round);
        base.SetCurrentRoundState(round, state);
    }

    /// <summary>
    /// The invariant culture keeps the digits plain, without group separators: 1500 shows as
    /// "1500".
    /// </summary>
    public void SetCoins(int amount) => coinsAmount.Text = amount.ToString(CultureInfo.InvariantCulture);

    public void HideDoubleReward() => choice.HideDoubleReward();

    public void Hide(Action? onHidden) => choice.Close(this, onHidden);

    /// <summary>Bound to the collect button.</summary>
    public void CollectCoins() => choice.Collect();

    /// <summary>Bound to the double-reward button.</summary>
    public void DoubleRewards() => choice.Double();

    protected override void Update() => choice.Refresh();

    private void SetRoundCaption(int round)
    {
        var number = round.ToString(CultureInfo.InvariantCulture);
        // Rounds 1 to 3 carry their ordinal ending, so 2 reads "2nd Round", while round 4 shows a
        // fixed word without its number.
        this.round.Text = round switch
        {
            4 => "TOURNAMENT",
            1 => number + "st Round",
            2 => number + "nd Round",
            3 => number + "rd Round",
            _ => number + " Round",
        };
    }
}
