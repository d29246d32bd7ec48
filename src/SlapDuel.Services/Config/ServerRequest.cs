using System.Collections;
using System.Globalization;
using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Net;
using SlapDuel.Engine.Scenes;
using SlapDuel.Services.Ads;

namespace SlapDuel.Services.Config;

/// <summary>
/// Downloads the configuration text, keeps the last good copy under "dataText", and applies it: the advertising
/// identifiers, the advertising switch and the interstitial interval. The download runs off the main thread with a
/// time-out and a size cap; its result is applied on the main thread.
/// </summary>
public sealed class ServerRequest : Component
{
    public const string DataTextKey = "dataText";

    private static readonly string[] Keys =
    {
        "Interstitial", "Rewarded Video", "Banner", "Ads enabled", "Huawei enabled", "Amazon enabled", "AdsTime",
    };

    private readonly ServicesSettings settings;
    private readonly HttpClient client;
    private string interstitialId = string.Empty;
    private string rewardedId = string.Empty;
    private string bannerId = string.Empty;
    private string iosInterstitialId = string.Empty;
    private string iosRewardedId = string.Empty;
    private string iosBannerId = string.Empty;
    private string amazonInterstitialId = string.Empty;
    private string amazonRewardedId = string.Empty;
    private string amazonBannerId = string.Empty;
    private string huaweiInterstitialId = string.Empty;
    private string huaweiRewardedId = string.Empty;
    private string huaweiBannerId = string.Empty;

    /// <param name="settings">The configuration address, the download's time-out and size cap.</param>
    /// <param name="client">The HTTP client; the process's shared one when not given.</param>
    public ServerRequest(ServicesSettings settings, HttpClient? client = null)
    {
        this.settings = settings;
        this.client = client ?? HttpRequests.Shared;
    }

    /// <summary>The configuration component of that world's scene, registered with the world while it exists.</summary>
    public static ServerRequest? Instance(World world) => world.Services.Find<ServerRequest>();

    /// <summary>The configuration text in use: the last download, or the cached copy after a failed one.</summary>
    public string DataText { get; set; } = string.Empty;

    /// <summary>A download has succeeded in this run.</summary>
    public bool IsDataLoaded { get; private set; }

    /// <summary>"Ads enabled" is "1" in the text last parsed.</summary>
    public bool IsAdsEnabled { get; private set; }

    public bool IsHuaweiEnabled { get; private set; }

    public bool IsAmazonEnabled { get; private set; }

    /// <summary>A new download and parse, not started: start it on this component.</summary>
    public IEnumerator DownloadText()
    {
        var address = settings.ConfigurationAddress;
        var timeout = settings.DownloadTimeout;
        var maxBytes = settings.DownloadMaxBytes;
        var download = BackgroundResult<HttpTextResult>.Run(
            World.MainThread,
            () => HttpRequests.GetTextAsync(client, address, timeout, maxBytes),
            HttpTextResult.Failure(0, "the download failed"));
        while (!download.IsDone)
        {
            yield return null;
        }

        var result = download.Value;
        if (result.Succeeded && !ContainsAnyKey(result.Text))
        {
            // A captive portal or an error page served with 200 must not replace the cached configuration.
            result = HttpTextResult.Failure(result.StatusCode, $"HTTP {result.StatusCode}: the response holds none of the configuration keys");
        }

        if (!result.Succeeded)
        {
            ApplyFailedDownload(result.Error);
            yield break;
        }

        World.Log.Info("configuration downloaded: " + LogText.Outside(result.Text));
        DataText = result.Text;
        ParseConfig();
        World.Preferences.SetString(DataTextKey, DataText);
        IsDataLoaded = true;
    }

    /// <summary>
    /// The line after the first line that contains <paramref name="key"/> anywhere in <see cref="DataText"/>; empty when
    /// there is none. A carriage return ending the value is dropped, so a text saved with CRLF line ends reads the same.
    /// </summary>
    public string GetConfigValue(string key)
    {
        var text = DataText;
        var i = text.IndexOf(key, StringComparison.Ordinal);
        if (i < 0)
        {
            return string.Empty;
        }

        var a = text.IndexOf('\n', i);
        if (a < 0 || a == text.Length - 1)
        {
            return string.Empty;
        }

        var b = text.IndexOf('\n', a + 2);
        var value = b < 0 ? text[(a + 1)..] : text[(a + 1)..b];
        return value.EndsWith('\r') ? value[..^1] : value;
    }

    public void ParseConfig()
    {
        interstitialId = GetConfigValue("Interstitial");
        rewardedId = GetConfigValue("Rewarded Video");
        bannerId = GetConfigValue("Banner");
        iosInterstitialId = GetConfigValue("Interstitial (iOS)");
        iosRewardedId = GetConfigValue("Rewarded Video (iOS)");
        iosBannerId = GetConfigValue("Banner (iOS)");
        amazonInterstitialId = GetConfigValue("Interstitial (Amazon)");
        amazonRewardedId = GetConfigValue("Rewarded Video (Amazon)");
        amazonBannerId = GetConfigValue("Banner (Amazon)");
        huaweiInterstitialId = GetConfigValue("Interstitial (Huawei)");
        huaweiRewardedId = GetConfigValue("Rewarded Video (Huawei)");
        huaweiBannerId = GetConfigValue("Banner (Huawei)");

        IsAdsEnabled = GetConfigValue("Ads enabled") == "1";
        IsHuaweiEnabled = GetConfigValue("Huawei enabled") == "1";
        IsAmazonEnabled = GetConfigValue("Amazon enabled") == "1";

        ApplyAdUnitIds();
        if (IsAdsEnabled)
        {
            AdmobController.Instance(World)?.InitialiseAds();
        }

        var adsTime = GetConfigValue("AdsTime");
        if (adsTime.Length > 0
            && float.TryParse(adsTime, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var seconds)
            && float.IsFinite(seconds)
            && AdsManager.Instance(World) is { } ads)
        {
            ads.InterstitialTargetTime = seconds;
        }
    }

    public void ApplyAdUnitIds()
    {
        var config = ConfigController.Config(World);
        var admob = config.Admob;
        config.IsBuildForAmazon = IsAmazonEnabled;
        var android = IsHuaweiEnabled ? huaweiInterstitialId : interstitialId;
        admob.AndroidInterstitialLevelComplete = android;
        admob.AndroidInterstitialPauseQuit = android;
        admob.AndroidInterstitialPlayButton = android;
        admob.AndroidInterstitialApplicationPause = android;
        admob.AndroidBanner = IsHuaweiEnabled ? huaweiBannerId : bannerId;
        admob.AndroidRewarded = IsHuaweiEnabled ? huaweiRewardedId : rewardedId;

        admob.AmazonInterstitialLevelComplete = amazonInterstitialId;
        admob.AmazonInterstitialPauseQuit = amazonInterstitialId;
        admob.AmazonInterstitialPlayButton = amazonInterstitialId;
        admob.AmazonInterstitialApplicationPause = amazonInterstitialId;
        admob.AmazonBanner = amazonBannerId;
        admob.AmazonRewarded = amazonRewardedId;

        admob.IosInterstitialLevelComplete = iosInterstitialId;
        admob.IosInterstitialPauseQuit = iosInterstitialId;
        admob.IosInterstitialPlayButton = iosInterstitialId;
        admob.IosInterstitialApplicationPause = iosInterstitialId;
        admob.IosBanner = iosBannerId;
        admob.IosRewarded = iosRewardedId;
    }

    protected override void Awake() => World.Services.Register(this);

    protected override void Start() => StartRoutine(DownloadText());

    protected override void OnDestroy() => World.Services.Remove(this);

    private static bool ContainsAnyKey(string text)
    {
        foreach (var key in Keys)
        {
            if (text.Contains(key, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    private void ApplyFailedDownload(string error)
    {
        // Expected whenever the machine is offline; the cached copy carries on, so this is no warning.
        World.Log.Info("configuration download failed: " + error);
        if (World.Preferences.HasKey(DataTextKey))
        {
            DataText = World.Preferences.GetString(DataTextKey);
            ParseConfig();
            return;
        }

        // First run offline: advertising starts with the scene's identifiers, switched off for banners and round ends.
        AdmobController.Instance(World)?.InitialiseAds();
    }
}
