/*
 * Plays the offline-earnings popup. Hide only counts the call and stores the callback; IsShown
 * stays true until EndHide lowers it and then fires the callback. No step queue is used here, so
 * the close ends only when the test calls EndHide.
 */
using SlapDuel.Logic.Progress;

namespace SlapDuel.Game.Tests.Fakes;

/// <summary>The offline-earnings popup: records what it shows; the test presses its buttons and ends its delayed hide.</summary>
public sealed class RecordingOfflineEarningsView : IOfflineEarningsView
{
    private readonly CallLog? log;
    private Action? onHidden;

    public RecordingOfflineEarningsView(CallLog? log = null)
    {
        this.log = log;
    }

    public event Action<bool>? OnCollectCoins;

    public bool IsShown { get; private set; }

    public int ShowCount { get; private set; }

    public int Coins { get; private set; }

    public bool DoubleRewardHidden { get; private set; }

    public int HideCount { get; private set; }

    public void Show()
    {
        IsShown = true;
        ShowCount++;
        log?.Add("offlineView.Show");
    }

    public void SetCoins(int amount)
    {
        Coins = amount;
        log?.Add($"offlineView.SetCoins({amount})");
    }

    /// <summary>
    /// Show does not clear this, so it stays true once set; the call is not logged either.
    /// </summary>
    public void HideDoubleReward() => DoubleRewardHidden = true;

    public void Hide(Action? onHidden)
    {
        HideCount++;
        this.onHidden = onHidden;
        log?.Add("offlineView.Hide");
    }

    /// <summary>
    /// The event's argument says whether the player wants the doubled reward: false here, true from
    /// Double.
    /// </summary>
    public void Collect() => OnCollectCoins?.Invoke(false);

    public void Double() => OnCollectCoins?.Invoke(true);

    /// <summary>The end of the 1.3-second close.</summary>
    public void EndHide()
    {
        IsShown = false;
        Pending.Fire(ref onHidden);
    }
}
