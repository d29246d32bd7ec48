using SlapDuel.Engine.Ads;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Services.Ads;

/// <summary>A scene button that plays a rewarded video on its own; the scene binds its click to <see cref="OnRewardBasedVideoButtonClick"/>.</summary>
public sealed class RewardedButton : Component
{
    private RewardBasedVideoAd? video;

    /// <summary>From the video's rewarded event to its closed event.</summary>
    public bool Rewarded { get; private set; }

    public void OnRewardBasedVideoButtonClick() => AdmobController.Instance(World)?.ShowRewardBasedVideo();

    protected override void Start()
    {
        // Only a video that exists by now is followed: advertising that starts later is not picked up.
        video = AdmobController.Instance(World)?.RewardBasedVideo;
        if (video is null)
        {
            return;
        }

        video.OnAdRewarded += HandleRewardBasedVideoRewarded;
        video.OnAdClosed += HandleRewardBasedVideoRewardedOnAdClosed;
    }

    protected override void OnDestroy()
    {
        if (video is null)
        {
            return;
        }

        video.OnAdRewarded -= HandleRewardBasedVideoRewarded;
        video.OnAdClosed -= HandleRewardBasedVideoRewardedOnAdClosed;
        video = null;
    }

    private void HandleRewardBasedVideoRewarded(object sender, Reward reward) => Rewarded = true;

    private void HandleRewardBasedVideoRewardedOnAdClosed(object sender, EventArgs e) => Rewarded = false;
}
