/*
 * Plays the coin-side panel without a screen. Show and Hide flip a flag, Choose raises the side
 * event, and ShowFirstSlapView keeps the caller's callback until EndBanner runs. Given a step
 * queue, EndBanner is deferred to it; without one the test must call it.
 */
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Game.Tests.Fakes;

/// <summary>The coin-side panel; the test picks a side and ends the first-slap banner.</summary>
public sealed class RecordingChooseCoinView : IChooseCoinView
{
    private readonly CallLog? log;
    private readonly StepQueue? steps;
    private Action? bannerDone;

    public RecordingChooseCoinView(CallLog? log = null, StepQueue? steps = null)
    {
        this.log = log;
        this.steps = steps;
    }

    public event Action<int>? OnCoinChoosed;

    public bool IsShown { get; private set; }

    public bool BannerShown { get; private set; }

    public void Show()
    {
        IsShown = true;
        log?.Add("coinView.Show");
    }

    public void ShowFirstSlapView(Action? onDone)
    {
        BannerShown = true;
        bannerDone = onDone;
        log?.Add("coinView.ShowFirstSlapView");
        steps?.Defer(EndBanner);
    }

    public void Hide()
    {
        IsShown = false;
        log?.Add("coinView.Hide");
    }

    public void Choose(int side) => OnCoinChoosed?.Invoke(side);

    /// <summary>The banner's second is over.</summary>
    public void EndBanner()
    {
        // The flag drops before the callback is fired, so code called back already sees the banner
        // as gone.
        BannerShown = false;
        Pending.Fire(ref bannerDone);
    }
}
