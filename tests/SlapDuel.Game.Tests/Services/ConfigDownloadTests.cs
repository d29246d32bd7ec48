/*
 * Checks how the advertising configuration is downloaded, applied and cached, and what takes its
 * place when the download fails. Serve makes the test server answer with a chosen fault, and
 * StartTimingFrames then loads the scene and steps it until the outcome is logged. A failure must
 * leave the cached text untouched and apply it, name its cause in the log and never hold up a
 * frame. With no cached text either, advertising starts switched off.
 */
using System.Diagnostics;
using SlapDuel.Services.Ads;
using SlapDuel.Services.Config;

namespace SlapDuel.Game.Tests.Services;

public sealed class ConfigDownloadTests
{
    public enum Fault
    {
        NotFound,
        ServerError,
        TooSlow,
        HtmlPage,
        Oversized,
        RedirectLoop,
    }

    /// <summary>
    /// Its identifiers and its interval of 30 differ from the served configuration, so an assertion
    /// can tell which of the two was applied.
    /// </summary>
    private const string Cached = "Interstitial\ncached-int\nRewarded Video\ncached-rew\nBanner\ncached-ban\nAds enabled\n1\nAdsTime\n30\n";

    [Fact]
    public void ADownloadedConfigurationIsAppliedAndCached()
    {
        using var scene = new ServicesScene().Start();

        var admob = ConfigController.Config(scene.World).Admob;
        // The one interstitial entry of the text fills both the pause and the level-complete
        // placement.
        Assert.Equal("int-1", admob.AndroidInterstitialApplicationPause);
        Assert.Equal("int-1", admob.AndroidInterstitialLevelComplete);
        Assert.Equal("rew-1", admob.AndroidRewarded);
        Assert.Equal("ban-1", admob.AndroidBanner);
        Assert.True(scene.Request.IsAdsEnabled);
        Assert.True(scene.Request.IsDataLoaded);
        Assert.Equal(ServicesScene.ConfigText, scene.Preferences.GetString(ServerRequest.DataTextKey));
        Assert.True(scene.World.FindObject("Banner")!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(Fault.NotFound)]
    [InlineData(Fault.ServerError)]
    [InlineData(Fault.TooSlow)]
    [InlineData(Fault.HtmlPage)]
    [InlineData(Fault.Oversized)]
    [InlineData(Fault.RedirectLoop)]
    public void AFailedDownloadFallsBackToTheCachedCopyAndKeepsIt(Fault fault)
    {
        using var scene = new ServicesScene(configText: null);
        Serve(scene, fault);
        // Stored before the scene loads, since the fallback reads it when the download fails.
        scene.Preferences.SetString(ServerRequest.DataTextKey, Cached);

        var longest = StartTimingFrames(scene);

        Assert.True(scene.Log.Contains("configuration download failed"));
        Assert.Equal(Cached, scene.Preferences.GetString(ServerRequest.DataTextKey));
        Assert.False(scene.Request.IsDataLoaded);
        Assert.True(scene.Request.IsAdsEnabled);
        Assert.Equal("cached-ban", ConfigController.Config(scene.World).Admob.AndroidBanner);
        Assert.Equal(30f, scene.Ads.InterstitialTargetTime);
        // Measures that the download, even one that waits for its timeout, does not block the game
        // loop.
        Assert.True(longest < TimeSpan.FromMilliseconds(50), $"a frame took {longest.TotalMilliseconds} ms");
    }

    [Theory]
    [InlineData(Fault.RedirectLoop, "too many redirects (the last one, HTTP 302, to /vesk/brindle.txt)")]
    [InlineData(Fault.NotFound, "HTTP 404 Not Found")]
    [InlineData(Fault.TooSlow, "timed out after 1 s")]
    [InlineData(Fault.Oversized, "response larger than 65536 bytes")]
    [InlineData(Fault.HtmlPage, "HTTP 200: the response holds none of the configuration keys")]
    public void AFailedDownloadIsLoggedWithItsRealCause(Fault fault, string cause)
    {
        using var scene = new ServicesScene(configText: null);
        Serve(scene, fault);

        StartTimingFrames(scene);

        Assert.True(scene.Log.Contains("configuration download failed: " + cause), string.Join('\n', scene.Log.Lines));
    }

    /// <summary>
    /// With neither a download nor a cached copy, nothing is written to the preferences and the
    /// interval stays at its default. Rewarded videos remain available, because the switch covers
    /// the banner but not them.
    /// </summary>
    [Fact]
    public void AFirstRunWithoutAnyConfigurationStartsAdvertisingSwitchedOff()
    {
        using var scene = new ServicesScene(configText: null).Start();

        Assert.False(scene.Request.IsAdsEnabled);
        Assert.False(scene.Preferences.HasKey(ServerRequest.DataTextKey));
        Assert.Equal(AdsManager.DefaultInterstitialTargetTime, scene.Ads.InterstitialTargetTime);
        Assert.Null(scene.World.FindObject("Banner"));
        Assert.True(scene.Ads.CanShowRewardedAds());
    }

    /// <summary>
    /// Some faults carry a usable configuration, so the fault alone must cause the rejection: the
    /// slow reply holds it back for 4 seconds against a limit of 1, and the oversized one appends
    /// 70 * 1024 = 71680 characters, past the 65536 bytes allowed. The redirect points back to its
    /// own path and so never ends.
    /// </summary>
    private static void Serve(ServicesScene scene, Fault fault) => scene.Server.Route(ServicesScene.ConfigPath, fault switch
    {
        Fault.NotFound => new TestHttpServer.Reply(404, "Not here"),
        Fault.ServerError => new TestHttpServer.Reply(500, "Broken"),
        Fault.TooSlow => new TestHttpServer.Reply(200, ServicesScene.ConfigText, Delay: TimeSpan.FromSeconds(4)),
        Fault.HtmlPage => new TestHttpServer.Reply(200, "<html><body>Sign in to the wifi</body></html>", "text/html"),
        Fault.Oversized => new TestHttpServer.Reply(200, ServicesScene.ConfigText + new string('x', 70 * 1024)),
        _ => new TestHttpServer.Reply(302, string.Empty, Location: ServicesScene.ConfigPath),
    });

    /// <summary>
    /// Loads the scene and steps it until the log mentions the download or ten real seconds pass,
    /// and returns the longest single step. Steps advance no game time, so the download runs on
    /// real time; the 5 ms sleep between them lies outside the measurement. On giving up it does
    /// not throw but leaves the failure to the caller's assertions.
    /// </summary>
    private static TimeSpan StartTimingFrames(ServicesScene scene)
    {
        scene.World.LoadScene("Main");
        var longest = TimeSpan.Zero;
        var wait = Stopwatch.StartNew();
        while (!scene.Log.Contains("configuration download") && wait.Elapsed < TimeSpan.FromSeconds(10))
        {
            var frame = Stopwatch.StartNew();
            scene.World.Step(0f);
            longest = frame.Elapsed > longest ? frame.Elapsed : longest;
            Thread.Sleep(5);
        }

        return longest;
    }
}
