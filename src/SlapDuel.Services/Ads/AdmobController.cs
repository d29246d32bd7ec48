/*
 * Holds one banner, at most one waiting interstitial per placement and the network's shared
 * rewarded video, and passes their ends and rewards on through three delegates that AdsManager
 * sets. Awake has to run before a video closes, because it finds the world's pop-up flag and
 * builds the callback that releases it. InitialiseAds then requests the ads. A loaded banner and a
 * closed video only set pending flags, which the next Update acts on, whereas the delegates are
 * invoked straight from the network's events.
 */
using SlapDuel.Engine.Ads;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.Storage;
using SlapDuel.Services.Config;
using SlapDuel.Services.Util;

namespace SlapDuel.Services.Ads;

/// <summary>
/// The one component that talks to the ad network: the banner, the interstitials by placement and the shared rewarded
/// video. It turns the network's events into the ads manager's notifications and decides nothing about pacing.
/// </summary>
public sealed class AdmobController : Component
{
    private const float PopUpReleaseSeconds = 0.5f;

    private readonly AdNetwork network;
    private readonly EncryptedPreferences encryptedPreferences;
    private readonly Dictionary<InterstitialPlacement, InterstitialAd> interstitials = new();
    private BannerView? bannerView;
    /// <summary>
    /// ShowInterstitial sets this before the ad appears, so the close handler refills the slot that
    /// was just emptied.
    /// </summary>
    private InterstitialPlacement currentPlacement = InterstitialPlacement.PlayButton;
    /// <summary>
    /// Set by the load event and cleared by Update; several loads within one frame lead to a single
    /// ShowBanner.
    /// </summary>
    private bool bannerLoadedPending;
    private bool rewardedClosedPending;
    /// <summary>
    /// True from the moment the player leaves a video for another application until its close is
    /// handled, whether the network reports that close or the return to the game stands in for it.
    /// </summary>
    private bool rewardedLeftApplication;
    /// <summary>
    /// This instance serves only until Awake, which either registers it with the world or swaps it
    /// for the one already there.
    /// </summary>
    private PopUpPause popUp = new();
    private DelayedCallback? releasePopUp;

    /// <param name="network">The ad network the host registered.</param>
    /// <param name="encryptedPreferences">Where the "remove_ads" flag is read.</param>
    public AdmobController(AdNetwork network, EncryptedPreferences encryptedPreferences)
    {
        this.network = network;
        this.encryptedPreferences = encryptedPreferences;
    }

    public delegate void RewardedAdsEndHandler(bool value);

    public delegate void RewardedAdsGotRewardHandler(bool value);

    public delegate void InterstitialEndHandler(bool value);

    public enum InterstitialPlacement
    {
        LevelComplete = 0,
        PauseQuit = 1,
        PlayButton = 2,
        ApplicationPause = 3,
    }

    /// <summary>The controller of that world's scene, registered with the world when it starts; none before or after.</summary>
    public static AdmobController? Instance(World world) => world.Services.Find<AdmobController>();

    /// <summary>
    /// True while a rewarded video shown here is up and for half a second after it closed; holds the banner back. One
    /// flag per world: a reload of the scene keeps it.
    /// </summary>
    public bool PopUpPausedGame
    {
        get => popUp.IsOn;
        set => popUp.IsOn = value;
    }

    /// <summary>The network's shared rewarded video; absent until advertising is initialised.</summary>
    public RewardBasedVideoAd? RewardBasedVideo { get; private set; }

    /// <summary>
    /// Invoked with false at each close, rewarded or not, so the argument says nothing about
    /// success; a reward is reported only through RewardedAdsGotRewardDelegate.
    /// </summary>
    public RewardedAdsEndHandler? RewardedAdsEndDelegate { get; set; }

    public RewardedAdsGotRewardHandler? RewardedAdsGotRewardDelegate { get; set; }

    /// <summary>
    /// Invoked with true both when an interstitial closes and when the player leaves through it, so
    /// a listener must tolerate two calls for one ad. AdsManager ignores a call while it has no
    /// interstitial showing.
    /// </summary>
    public InterstitialEndHandler? InterstitialEndDelegate { get; set; }

    /// <summary>Starts advertising; a later call replaces the banner and the interstitials instead of adding to them.</summary>
    public void InitialiseAds()
    {
        // Removing ads stops the banner and the interstitials only; the rewarded video below is
        // still set up, because the player chooses to watch it.
        if (!AppUtils.IsAdsRemoved(encryptedPreferences))
        {
            RequestBanner();
            RequestInterstitials();
        }

        // Must come before the request: it sets RewardBasedVideo, and the request does nothing
        // while that is null.
        SubscribeRewardedVideoEvents();
        RequestRewardBasedVideo();
    }

    public void RequestBanner()
    {
        World.Log.Info("MY [RequestBanner]");
        // The old banner is destroyed while it can still be reached; after the next assignment
        // nothing here would refer to it.
        bannerView?.Destroy();
        bannerView = new BannerView(network, ConfigController.Config(World).Admob.AndroidBanner.Trim(), AdSize.Banner, AdPosition.Bottom);
        // Handlers are attached before LoadAd, so that no result of the load can be missed.
        bannerView.OnAdLoaded += HandleAdLoaded;
        bannerView.OnAdFailedToLoad += HandleAdFailedToLoad;
        bannerView.OnAdOpening += HandleAdOpened;
        bannerView.OnAdClosed += HandleAdClosed;
        bannerView.OnAdLeavingApplication += HandleAdLeftApplication;
        bannerView.LoadAd(AdRequest.Empty);
    }

    public void ShowBanner()
    {
        // A world without a ServerRequest fails the pattern and counts as having ads disabled.
        if (AppUtils.IsAdsRemoved(encryptedPreferences) || ServerRequest.Instance(World) is not { IsAdsEnabled: true } || PopUpPausedGame)
        {
            return;
        }

        if (bannerView is not null)
        {
            bannerView.Show();
        }
        else
        {
            // Nothing shows yet on this path: HandleAdLoaded sets the pending flag, and the
            // following Update calls ShowBanner again, this time with a banner present.
            RequestBanner();
        }
    }

    public void HideBanner()
    {
        if (bannerView is null)
        {
            return;
        }

        // Hiding also gives the banner up, so the next ShowBanner has to load a new one.
        bannerView.Hide();
        bannerView.Destroy();
        bannerView = null;
    }

    public void RequestInterstitials()
    {
        // Only the ApplicationPause slot is filled at the start, since it is the one
        // ShowInterstitial reads.
        var config = ConfigController.Config(World);
        var admob = config.Admob;
        var id = config.IsBuildForAmazon ? admob.AmazonInterstitialApplicationPause : admob.AndroidInterstitialApplicationPause;
        LoadInterstitial(id.Trim(), InterstitialPlacement.ApplicationPause);
    }

    public void RequestInterstitial(InterstitialPlacement placement) => LoadInterstitial(GetInterstitialAdUnitId(placement), placement);

    /// <summary>Shows the loaded interstitial; every placement uses the one loaded for <see cref="InterstitialPlacement.ApplicationPause"/>.</summary>
    public bool ShowInterstitial(InterstitialPlacement placement)
    {
        if (!interstitials.TryGetValue(InterstitialPlacement.ApplicationPause, out var interstitial) || !interstitial.IsLoaded())
        {
            return false;
        }

        // The slot used is recorded, not the placement asked for: a call with LevelComplete still
        // reloads ApplicationPause afterwards.
        currentPlacement = InterstitialPlacement.ApplicationPause;
        // Taken out before it is shown, because LoadInterstitial destroys whatever it finds in the
        // slot, and the close handler calls it for this very ad. Until that reload, further calls
        // return false.
        interstitials.Remove(InterstitialPlacement.ApplicationPause);
        interstitial.Show();
        return true;
    }

    public void RequestRewardBasedVideo() =>
        RewardBasedVideo?.LoadAd(AdRequest.Empty, ConfigController.Config(World).Admob.AndroidRewarded.Trim());

    public bool ShowRewardBasedVideo()
    {
        if (RewardBasedVideo is null || !RewardBasedVideo.IsLoaded())
        {
            World.Log.Info("Reward based video ad is not ready yet");
            return false;
        }

        // Raised before Show, so a banner that finishes loading meanwhile is held back. The early
        // return above leaves the flag untouched, as no close would follow to release it.
        PopUpPausedGame = true;
        RewardBasedVideo.Show();
        return true;
    }

    protected override void Awake()
    {
        // The flag outlives this component: the world's one is found, or made by the first controller.
        if (World.Services.Find<PopUpPause>() is { } kept)
        {
            popUp = kept;
        }
        else
        {
            World.Services.Register(popUp);
        }

        // The callback captures the flag object through this local, not the component, so it still
        // clears the right flag after this controller is destroyed.
        var flag = popUp;
        releasePopUp = () => flag.IsOn = false;
    }

    protected override void Start() => World.Services.Register(this);

    protected override void Update()
    {
        if (bannerLoadedPending)
        {
            // Cleared before the call, so a load reported while ShowBanner runs is kept for the
            // next frame.
            bannerLoadedPending = false;
            ShowBanner();
        }

        if (rewardedClosedPending)
        {
            rewardedClosedPending = false;

            // The persistent object hosts the release, so a scene reload in between cannot lose it.
            Component host = DonotDestroyOnLoad.Instance(World) is { IsDestroyed: false } persistent ? persistent : this;
            // The half second counts from this frame, not from the close event itself.
            DelayedCall.RunAfter(host, PopUpReleaseSeconds, releasePopUp!);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        // A video the player left for another application never reports its close: the return to the game ends it.
        if (paused || !rewardedLeftApplication)
        {
            return;
        }

        rewardedLeftApplication = false;
        // Takes the same path as a reported close, so the next video is requested and the waiting
        // listener gets its end.
        HandleRewardBasedVideoClosed(this, EventArgs.Empty);
    }

    protected override void OnDestroy()
    {
        // The rewarded video is shared and outlives this scene: leave no handler on it that points here.
        if (RewardBasedVideo is { } video)
        {
            // Mirrors SubscribeRewardedVideoEvents; a handler added there needs its removal here.
            video.OnAdOpening -= HandleRewardBasedVideoOpened;
            video.OnAdStarted -= HandleRewardBasedVideoStarted;
            video.OnAdRewarded -= HandleRewardBasedVideoRewarded;
            video.OnAdClosed -= HandleRewardBasedVideoClosed;
            video.OnAdLeavingApplication -= HandleRewardBasedVideoLeftApplication;
        }

        bannerView?.Destroy();
        bannerView = null;
        foreach (var interstitial in interstitials.Values)
        {
            interstitial.Destroy();
        }

        interstitials.Clear();
        // From here Instance no longer finds this controller, while the pop-up flag stays
        // registered for the next one.
        World.Services.Remove(this);
    }

    private void SubscribeRewardedVideoEvents()
    {
        // Once only: handlers added at every initialisation would report each video's end several times.
        if (RewardBasedVideo is not null)
        {
            return;
        }

        var video = network.RewardBasedVideo;
        // Besides giving access to the video, this marks the subscription as done, which the check
        // above relies on.
        RewardBasedVideo = video;
        video.OnAdOpening += HandleRewardBasedVideoOpened;
        video.OnAdStarted += HandleRewardBasedVideoStarted;
        video.OnAdRewarded += HandleRewardBasedVideoRewarded;
        video.OnAdClosed += HandleRewardBasedVideoClosed;
        video.OnAdLeavingApplication += HandleRewardBasedVideoLeftApplication;
    }

    private void LoadInterstitial(string adUnitId, InterstitialPlacement placement)
    {
        var interstitial = new InterstitialAd(network, adUnitId);
        interstitial.OnAdFailedToLoad += HandleInterstitialFailedToLoad;
        interstitial.OnAdClosed += HandleInterstitialClosed;
        interstitial.OnAdLeavingApplication += HandleInterstitialLeftApplication;
        interstitial.LoadAd(AdRequest.Empty);
        // A slot still occupied, as after a second InitialiseAds, has its ad destroyed before the
        // new one takes its place.
        if (interstitials.TryGetValue(placement, out var earlier))
        {
            earlier.Destroy();
        }

        interstitials[placement] = interstitial;
    }

    private string GetInterstitialAdUnitId(InterstitialPlacement placement)
    {
        var config = ConfigController.Config(World);
        var admob = config.Admob;
        var amazon = config.IsBuildForAmazon;
        // The build decides between two sets of ids: PauseQuit gives AmazonInterstitialPauseQuit
        // on an Amazon build and AndroidInterstitialPauseQuit otherwise.
        var id = placement switch
        {
            InterstitialPlacement.LevelComplete => amazon ? admob.AmazonInterstitialLevelComplete : admob.AndroidInterstitialLevelComplete,
            InterstitialPlacement.PauseQuit => amazon ? admob.AmazonInterstitialPauseQuit : admob.AndroidInterstitialPauseQuit,
            InterstitialPlacement.PlayButton => amazon ? admob.AmazonInterstitialPlayButton : admob.AndroidInterstitialPlayButton,
            InterstitialPlacement.ApplicationPause => amazon ? admob.AmazonInterstitialApplicationPause : admob.AndroidInterstitialApplicationPause,
            _ => string.Empty,
        };
        return id.Trim();
    }

    private void HandleAdLoaded(object sender, EventArgs e)
    {
        bannerLoadedPending = true;
        World.Log.Info("HandleAdLoaded event received.");
    }

    private void HandleAdFailedToLoad(object sender, AdFailedToLoadEventArgs e) =>
        World.Log.Info("HandleFailedToReceiveAd event received with message: " + e.Message);

    private void HandleAdOpened(object sender, EventArgs e) => World.Log.Info("HandleAdOpened event received");

    private void HandleAdClosed(object sender, EventArgs e) => World.Log.Info("HandleAdClosed event received");

    private void HandleAdLeftApplication(object sender, EventArgs e) => World.Log.Info("HandleAdLeftApplication event received");

    private void HandleInterstitialFailedToLoad(object sender, AdFailedToLoadEventArgs e)
    {
        World.Log.Info("HandleInterstitialFailedToLoad event received with message: " + e.Message);
        // A failed load may mean the connection is gone, so the manager probes again; without a
        // manager the failure is only logged.
        AdsManager.Instance(World)?.CheckInternet();
    }

    private void HandleInterstitialClosed(object sender, EventArgs e)
    {
        // The replacement is requested before the listener hears of the end, so the slot is
        // already refilled, though perhaps not yet loaded, when the delegate runs.
        LoadInterstitial(GetInterstitialAdUnitId(currentPlacement), currentPlacement);
        InterstitialEndDelegate?.Invoke(true);
    }

    /// <summary>
    /// Leaving through the ad counts as its end, so the game does not wait for a close that may
    /// come late.
    /// </summary>
    private void HandleInterstitialLeftApplication(object sender, EventArgs e) => HandleInterstitialClosed(sender, e);

    private void HandleRewardBasedVideoOpened(object sender, EventArgs e) => World.Log.Info("HandleRewardBasedVideoOpened event received");

    private void HandleRewardBasedVideoStarted(object sender, EventArgs e) => World.Log.Info("HandleRewardBasedVideoStarted event received");

    /// <summary>
    /// The reward's content is not passed on. AdsManager remembers only that one was earned and
    /// settles it at the close, so this has to arrive before the end delegate runs.
    /// </summary>
    private void HandleRewardBasedVideoRewarded(object sender, Reward reward) => RewardedAdsGotRewardDelegate?.Invoke(true);

    private void HandleRewardBasedVideoClosed(object sender, EventArgs e)
    {
        // Cleared first, so that a later return to the game does not end the same video again.
        rewardedLeftApplication = false;
        rewardedClosedPending = true;
        RequestRewardBasedVideo();
        // Comes last, after the next video has been requested; AdsManager answers by choosing
        // success or failure for its own next Update.
        RewardedAdsEndDelegate?.Invoke(false);
    }

    private void HandleRewardBasedVideoLeftApplication(object sender, EventArgs e)
    {
        World.Log.Info("HandleRewardBasedVideoLeftApplication event received");
        rewardedLeftApplication = true;
    }
}
