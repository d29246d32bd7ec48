/*
 * Ad unit identifiers by store and placement, held as plain strings. ServerRequest.ApplyAdUnitIds
 * overwrites the whole set after each parse, so a key absent from the configuration text leaves an
 * empty identifier here, not the scene's default. Since the members are strings, the shallow
 * record copy in GameConfig.Copy is enough to keep one scene's parse out of another's record.
 */
namespace SlapDuel.Services.Config;

/// <summary>The advertising unit identifiers. The scene's values are the defaults; a configuration parse overwrites them in memory.</summary>
public sealed record Admob
{
    /// <summary>
    /// A parse gives the four interstitial placements of a store the same identifier; the Android
    /// set takes the Huawei values when "Huawei enabled" is "1".
    /// </summary>
    public string AndroidInterstitialLevelComplete { get; set; } = string.Empty;

    public string AndroidInterstitialPauseQuit { get; set; } = string.Empty;

    public string AndroidInterstitialPlayButton { get; set; } = string.Empty;

    public string AndroidInterstitialApplicationPause { get; set; } = string.Empty;

    public string IosInterstitialLevelComplete { get; set; } = string.Empty;

    public string IosInterstitialPauseQuit { get; set; } = string.Empty;

    public string IosInterstitialPlayButton { get; set; } = string.Empty;

    public string IosInterstitialApplicationPause { get; set; } = string.Empty;

    public string AmazonInterstitialLevelComplete { get; set; } = string.Empty;

    public string AmazonInterstitialPauseQuit { get; set; } = string.Empty;

    public string AmazonInterstitialPlayButton { get; set; } = string.Empty;

    public string AmazonInterstitialApplicationPause { get; set; } = string.Empty;

    public string AndroidBanner { get; set; } = string.Empty;

    public string IosBanner { get; set; } = string.Empty;

    public string AmazonBanner { get; set; } = string.Empty;

    public string AndroidRewarded { get; set; } = string.Empty;

    public string IosRewarded { get; set; } = string.Empty;

    public string AmazonRewarded { get; set; } = string.Empty;
}
