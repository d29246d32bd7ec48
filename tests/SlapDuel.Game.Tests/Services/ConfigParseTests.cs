/*
 * Feeds hand-written text to the scene's config request and checks what comes out. The first
 * theory calls the key lookup directly; the rest go through Parse, which replaces the downloaded
 * text, runs the parser and lets the test read the result from the request, the ads manager or the
 * config controller. The constructor has already started the scene with its default configuration,
 * so each case starts from applied values and shows what the new text changes or leaves alone.
 */
using SlapDuel.Services.Config;

namespace SlapDuel.Game.Tests.Services;

public sealed class ConfigParseTests : IDisposable
{
    private readonly ServicesScene scene = new ServicesScene().Start();

    /// <summary>
    /// The key may sit anywhere in a line, but its case must match: "Interstitial" stops at
    /// "Interstitial (iOS)" and yields "ios", while "banner" does not satisfy "Banner". A key on
    /// the last line yields an empty string.
    /// </summary>
    [Theory]
    [InlineData("Banner\nabc\n", "Banner", "abc")]
    [InlineData("Banner\r\nabc\r\nAds enabled\r\n1\r\n", "Banner", "abc")]
    [InlineData("Banner\nabc", "Banner", "abc")]
    [InlineData("Interstitial (iOS)\nios\nInterstitial\nplain\n", "Interstitial", "ios")]
    [InlineData("Banner\n\nnext\n", "Banner", "\nnext")]
    [InlineData("x\nBanner", "Banner", "")]
    [InlineData("x\nBanner\n", "Banner", "")]
    [InlineData("banner\nabc\n", "Banner", "")]
    [InlineData("", "Banner", "")]
    public void AValueIsTheLineAfterTheFirstLineHoldingItsKey(string text, string key, string expected)
    {
        scene.Request.DataText = text;
        Assert.Equal(expected, scene.Request.GetConfigValue(key));
    }

    [Theory]
    [InlineData("Ads enabled\n1\n", true)]
    [InlineData("Ads enabled\r\n1\r\n", true)]
    [InlineData("Ads enabled\n1 \n", false)]
    [InlineData("Ads enabled\n0\n", false)]
    [InlineData("Ads enabled\ntrue\n", false)]
    [InlineData("Ads enabled\n", false)]
    public void AdvertisingIsOnOnlyForExactlyOne(string text, bool enabled)
    {
        Parse(text);
        Assert.Equal(enabled, scene.Request.IsAdsEnabled);
    }

    /// <summary>
    /// The 45 expected for unusable text is the AdsTime the scene served at start, so those rows
    /// show that the earlier interval is kept.
    /// </summary>
    [Theory]
    [InlineData("30", 30f)]
    [InlineData("12.5\r", 12.5f)]
    [InlineData(" 12 ", 12f)]
    [InlineData("1e2", 100f)]
    [InlineData("1,000.5", 1000.5f)]
    [InlineData("0", 0f)]
    [InlineData("-5", -5f)]
    [InlineData("abc", 45f)]
    [InlineData("NaN", 45f)]
    [InlineData("Infinity", 45f)]
    [InlineData("", 45f)]
    public void AdsTimeSetsTheIntervalWhenItIsAFiniteNumber(string value, float expected)
    {
        Parse($"Ads enabled\n0\nAdsTime\n{value}\nend\n");
        Assert.Equal(expected, scene.Ads.InterstitialTargetTime);
    }

    [Fact]
    public void StoreSwitchesChooseTheIdentifiers()
    {
        // The plain keys must come before their "(Huawei)" and "(Amazon)" variants, because a
        // lookup takes the first line that contains the key.
        Parse("Interstitial\na-int\nRewarded Video\na-rew\nBanner\na-ban\nInterstitial (Amazon)\nz-int\n"
            + "Interstitial (Huawei)\nh-int\nRewarded Video (Huawei)\nh-rew\nBanner (Huawei)\nh-ban\n"
            + "Huawei enabled\n1\nAmazon enabled\n1\n");

        var config = ConfigController.Config(scene.World);
        Assert.True(config.IsBuildForAmazon);
        Assert.Equal("h-int", config.Admob.AndroidInterstitialPauseQuit);
        Assert.Equal("h-rew", config.Admob.AndroidRewarded);
        Assert.Equal("h-ban", config.Admob.AndroidBanner);
        Assert.Equal("z-int", config.Admob.AmazonInterstitialPlayButton);
    }

    [Fact]
    public void AMissingKeyEmptiesItsIdentifier()
    {
        // The scene started with "ban-1" as banner, so an empty result proves that a missing key
        // overwrites the old identifier.
        Parse("Ads enabled\n0\n");
        Assert.Equal(string.Empty, ConfigController.Config(scene.World).Admob.AndroidBanner);
    }

    public void Dispose() => scene.Dispose();

    private void Parse(string text)
    {
        scene.Request.DataText = text;
        scene.Request.ParseConfig();
    }
}
