using SlapDuel.Logic.Tournament;

namespace SlapDuel.Game.Tests.Fakes;

/// <summary>
/// Advertising as the flows see it: no interstitial is ever held; a rewarded video is shown only while
/// <see cref="VideoAvailable"/>, and the test (or the step queue) closes it with or without the reward.
/// </summary>
public sealed class ScriptedAds : IAdsEntryPoints
{
    private readonly CallLog? log;
    private readonly StepQueue? steps;
    private Action? onSuccess;
    private Action? onFail;

    public ScriptedAds(CallLog? log = null, StepQueue? steps = null)
    {
        this.log = log;
        this.steps = steps;
    }

    public bool VideoAvailable { get; set; }

    /// <summary>Whether a video closed by the step queue grants its reward.</summary>
    public bool VideoRewards { get; set; } = true;

    public bool VideoShowing { get; private set; }

    public int VideosShown { get; private set; }

    public void LevelEnd(Action? afterAd)
    {
        log?.Add("ads.LevelEnd");
        afterAd?.Invoke();
    }

    public void GameOver(Action? afterAd)
    {
        log?.Add("ads.GameOver");
        afterAd?.Invoke();
    }

    public bool TryReviveWithRewardedAds(Action? onSuccess, Action? onFail)
    {
        log?.Add("ads.TryReviveWithRewardedAds");
        if (!CanShowRewardedAds())
        {
            onFail?.Invoke();
            return false;
        }

        VideoShowing = true;
        VideosShown++;
        this.onSuccess = onSuccess;
        this.onFail = onFail;
        steps?.Defer(() => CloseVideo(VideoRewards));
        return true;
    }

    public bool CanShowRewardedAds() => VideoAvailable && !VideoShowing;

    /// <summary>The video closes; its callback runs as on the frame after the close.</summary>
    public void CloseVideo(bool rewarded)
    {
        VideoShowing = false;
        var callback = rewarded ? onSuccess : onFail;
        onSuccess = null;
        onFail = null;
        callback?.Invoke();
    }
}
