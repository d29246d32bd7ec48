using System.Collections;
using SlapDuel.Engine.Net;
using SlapDuel.Engine.Routines;
using SlapDuel.Engine.Scenes;
using SlapDuel.Logic.Tournament;
using SlapDuel.Services.Config;

namespace SlapDuel.Services.Ads;

/// <summary>
/// The advertising policy the game flows talk to: paced interstitials at round ends, rewarded videos for revives and
/// double rewards, and whether the internet is reachable. The advertising controller's notifications only set flags;
/// every game callback runs from this component's frame update, in the order interstitial end, reward success,
/// reward failure.
/// </summary>
public sealed class AdsManager : Component, IAdsEntryPoints
{
    public const float DefaultInterstitialTargetTime = 45f;
    public const float ReprobeSeconds = 30f;

    private static readonly WaitForSeconds ReprobeWait = new(ReprobeSeconds);

    private readonly IInternetProbe probe;
    private bool rewardedShowing;
    private bool interstitialShowing;
    private Action? afterInterstitialAction;
    private Action? rewardSuccessAction;
    private Action? rewardFailAction;
    private bool interstitialEndedPending;
    private bool rewardSuccessPending;
    private bool rewardFailPending;
    private bool rewardEarned;
    private Routine? internetWaitRoutine;
    private bool startStateLogged;

    /// <param name="probe">Tells whether the internet is reachable; run off the main thread.</param>
    public AdsManager(IInternetProbe probe)
    {
        this.probe = probe;
    }

    /// <summary>The manager of that world's scene, registered with the world while it exists; none before or after.</summary>
    public static AdsManager? Instance(World world) => world.Services.Find<AdsManager>();

    /// <summary>Seconds of play between paced interstitials; the configuration's "AdsTime" replaces it.</summary>
    public float InterstitialTargetTime { get; set; } = DefaultInterstitialTargetTime;

    /// <summary>The latest probe's answer; false until the first one has come back.</summary>
    public bool IsInternetAvailable { get; private set; }

    /// <summary>Seconds of play since the last paced interstitial.</summary>
    public float InterstitialTimer { get; private set; }

    public void LevelEnd(Action? afterAd) => ShowPacedInterstitial(afterAd);

    public void GameOver(Action? afterAd) => ShowPacedInterstitial(afterAd);

    public bool TryReviveWithRewardedAds(Action? onSuccess, Action? onFail)
    {
        if (!rewardedShowing && AdmobController.Instance(World) is { } controller && controller.ShowRewardBasedVideo())
        {
            rewardedShowing = true;

            // A reward left from an earlier video must not count for this one.
            rewardEarned = false;
            rewardSuccessAction = onSuccess;
            rewardFailAction = onFail;
            return true;
        }

        onFail?.Invoke();
        return false;
    }

    public bool CanShowRewardedAds() =>
        !rewardedShowing && AdmobController.Instance(World)?.RewardBasedVideo is { } video && video.IsLoaded();

    public void InterstitialEnd(bool value)
    {
        if (!interstitialShowing)
        {
            return;
        }

        interstitialShowing = false;
        InterstitialTimer = 0f;
        interstitialEndedPending = true;
    }

    public void RewardedAdsGotReward(bool value) => rewardEarned = true;

    public void RewardedAdsEnd(bool value)
    {
        if (!rewardedShowing)
        {
            return;
        }

        rewardedShowing = false;
        if (rewardEarned)
        {
            rewardEarned = false;
            rewardSuccessPending = true;
        }
        else
        {
            rewardFailPending = true;
        }
    }

    /// <summary>Re-probes now and every 30 seconds while offline, replacing the routine that is re-probing. Returns false.</summary>
    public bool CheckInternet()
    {
        StopRoutine(internetWaitRoutine);
        internetWaitRoutine = StartRoutine(CheckInternetWait());
        return false;
    }

    /// <summary>Probes now and then every 30 seconds of play until online; a later probe that finds it online downloads the configuration again.</summary>
    public IEnumerator CheckInternetWait()
    {
        var first = true;
        while (true)
        {
            var answer = Probe();
            while (!answer.IsDone)
            {
                yield return null;
            }

            ApplyProbe(answer.Value);
            if (IsInternetAvailable)
            {
                if (!first && ServerRequest.Instance(World) is { IsDestroyed: false } server)
                {
                    server.StartRoutine(server.DownloadText());
                }

                yield break;
            }

            first = false;
            yield return ReprobeWait;
        }
    }

    protected override void Awake()
    {
        World.Services.Register(this);
        World.Services.Register<IAdsEntryPoints>(this);

        // Recorded, so a later check replaces this routine instead of running beside it.
        internetWaitRoutine = StartRoutine(ProbeAtCreation());
    }

    protected override void Start()
    {
        if (AdmobController.Instance(World) is not { } controller)
        {
            return;
        }

        controller.RewardedAdsEndDelegate = RewardedAdsEnd;
        controller.RewardedAdsGotRewardDelegate = RewardedAdsGotReward;
        controller.InterstitialEndDelegate = InterstitialEnd;
    }

    protected override void Update()
    {
        if (!interstitialShowing && !rewardedShowing)
        {
            InterstitialTimer += World.Time.Delta;
        }

        if (interstitialEndedPending)
        {
            interstitialEndedPending = false;
            afterInterstitialAction?.Invoke();
        }

        if (rewardSuccessPending)
        {
            rewardSuccessPending = false;
            rewardSuccessAction?.Invoke();
        }

        if (rewardFailPending)
        {
            rewardFailPending = false;
            rewardFailAction?.Invoke();
        }
    }

    protected override void OnDestroy()
    {
        World.Services.Remove(this);
        World.Services.Remove<IAdsEntryPoints>(this);
    }

    private void ShowPacedInterstitial(Action? afterAd)
    {
        // Every condition is tested before the interstitial is shown, so an ad the game does not wait for never appears.
        if (InterstitialTimer >= InterstitialTargetTime
            && !interstitialShowing
            && IsInternetAvailable
            && ServerRequest.Instance(World) is { IsAdsEnabled: true }
            && AdmobController.Instance(World) is { } controller
            && controller.ShowInterstitial(AdmobController.InterstitialPlacement.LevelComplete))
        {
            interstitialShowing = true;
            InterstitialTimer = 0f;
            afterInterstitialAction = afterAd;
            return;
        }

        afterAd?.Invoke();
    }

    private IEnumerator ProbeAtCreation()
    {
        var answer = Probe();
        while (!answer.IsDone)
        {
            yield return null;
        }

        ApplyProbe(answer.Value);
        if (IsInternetAvailable)
        {
            yield break;
        }

        var wait = CheckInternetWait();
        while (wait.MoveNext())
        {
            yield return wait.Current;
        }
    }

    private void ApplyProbe(bool online)
    {
        IsInternetAvailable = online;

        // The start-up state is logged once, also when a check replaced the creation routine before its answer came.
        if (!startStateLogged)
        {
            startStateLogged = true;
            World.Log.Info(online ? "isInternetAvailable True" : "isInternetAvailable False");
        }
    }

    private BackgroundResult<bool> Probe() => BackgroundResult<bool>.Run(World.MainThread, probe.IsInternetReachableAsync, false);
}
