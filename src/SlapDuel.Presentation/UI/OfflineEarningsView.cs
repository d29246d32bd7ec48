/*
 * Shows the amount earned and leaves the rest to a RewardChoice, which holds the offer, the button
 * locks and the closing routine. The choice is no component, so this view lends it its object, its
 * frame step and its routines.
 */
using System.Globalization;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Logic.Progress;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Presentation.UI;

/// <summary>The coins earned while away, with the collect or double choice.</summary>
public sealed class OfflineEarningsView : Component, IOfflineEarningsView
{
    private readonly Label coins;
    private readonly RewardChoice choice;

    public OfflineEarningsView(Label coins, Button collectCoinButton, Button doubleRewardButton, SceneObject coinParticle, IAdsEntryPoints ads)
    {
        this.coins = coins;
        choice = new RewardChoice(collectCoinButton, doubleRewardButton, coinParticle, ads);
    }

    /// <summary>
    /// Handlers attach straight to the choice, which passes false for a plain collect and true for
    /// a double.
    /// </summary>
    public event Action<bool>? OnCollectCoins
    {
        add => choice.OnCollectCoins += value;
        remove => choice.OnCollectCoins -= value;
    }

    public void HideDoubleReward() => choice.HideDoubleReward();

    /// <summary>
    /// Renews the double offer, so HideDoubleReward has an effect only when called after this.
    /// </summary>
    public void Show() => choice.SetUp(Owner, show: true);

    public void Hide(Action? onHidden) => choice.Close(this, onHidden);

    public void SetCoins(int amount) => coins.Text = amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>Bound to the collect button.</summary>
    public void OnCollect() => choice.Collect();

    /// <summary>Bound to the double-reward button.</summary>
    public void DoubleRewards() => choice.Double();

    protected override void Update() => choice.Refresh();
}
