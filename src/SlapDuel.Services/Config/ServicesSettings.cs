using System.Text.Json.Serialization.Metadata;
using SlapDuel.Engine.Ads;
using SlapDuel.Logic.Settings;

namespace SlapDuel.Services.Config;

/// <summary>
/// The services' settings, from "ServicesSettings.json": addresses, time-outs, the scene's advertising record and the
/// simulated ad network. A plain options record, so a host can bind overrides over the file's values.
/// </summary>
public sealed record ServicesSettings : ISettingsFile<ServicesSettings>
{
    public const string File = "ServicesSettings.json";

    static JsonTypeInfo<ServicesSettings> ISettingsFile<ServicesSettings>.JsonInfo() => ServicesSettingsJson.Default.ServicesSettings;

    /// <summary>Where the configuration text is downloaded from.</summary>
    public string ConfigurationAddress { get; set; } = string.Empty;

    /// <summary>A public home page; the device is online when it answers 200.</summary>
    public string ProbeAddress { get; set; } = string.Empty;

    public float DownloadTimeoutSeconds { get; set; } = 10f;

    public int DownloadMaxBytes { get; set; } = 64 * 1024;

    public int ProbeTimeoutMilliseconds { get; set; } = 2000;

    public GameConfig GameConfig { get; set; } = new();

    public AdNetworkSettings AdNetwork { get; set; } = new();

    public TimeSpan DownloadTimeout => TimeSpan.FromSeconds(DownloadTimeoutSeconds);

    public TimeSpan ProbeTimeout => TimeSpan.FromMilliseconds(ProbeTimeoutMilliseconds);

    public static ServicesSettings Load() => SettingsLoader.Load<ServicesSettings>(File);

    public void Validate(SettingsValidator validator)
    {
        validator.Require(IsHttpAddress(ConfigurationAddress) || IsFileAddress(ConfigurationAddress), "configurationAddress", $"must be an http, https or file address, is \"{ConfigurationAddress}\"");
        validator.Require(IsHttpAddress(ProbeAddress), "probeAddress", $"must be an http or https address, is \"{ProbeAddress}\"");
        validator.Require(float.IsFinite(DownloadTimeoutSeconds) && DownloadTimeoutSeconds > 0f, "downloadTimeoutSeconds", $"must be above 0, is {DownloadTimeoutSeconds}");
        validator.Require(DownloadMaxBytes > 0, "downloadMaxBytes", $"must be above 0, is {DownloadMaxBytes}");
        validator.Require(ProbeTimeoutMilliseconds > 0, "probeTimeoutMilliseconds", $"must be above 0, is {ProbeTimeoutMilliseconds}");
        validator.Require(float.IsFinite(AdNetwork.LoadLatencySeconds) && AdNetwork.LoadLatencySeconds >= 0f, "adNetwork.loadLatencySeconds", $"must be 0 or more, is {AdNetwork.LoadLatencySeconds}");
        validator.Require(float.IsFinite(AdNetwork.RewardedVideoSeconds) && AdNetwork.RewardedVideoSeconds > 0f, "adNetwork.rewardedVideoSeconds", $"must be above 0, is {AdNetwork.RewardedVideoSeconds}");
    }

    /// <summary>A configuration text on this machine, named by the player's own settings.</summary>
    private static bool IsFileAddress(string address) => Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.IsFile;

    private static bool IsHttpAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
