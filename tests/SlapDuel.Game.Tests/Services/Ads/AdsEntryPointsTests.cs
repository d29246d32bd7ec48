/*
 * Checks how AdsEntryPoints passes advertising calls to the IAdsEntryPoints registered in the
 * world's services, and what it does when none is registered. Without one, the round-end callbacks
 * and the revive's fail callback run within the call and no video is offered. With one, the
 * manager receives the calls and runs the callbacks itself.
 */
using SlapDuel.Engine.Scenes;
using SlapDuel.Game.Tests.Fakes;
using SlapDuel.Logic.Tournament;
using SlapDuel.Services.Ads;

namespace SlapDuel.Game.Tests.Services.Ads;

public class AdsEntryPointsTests
{
    [Fact]
    public void WithoutAnAdsManagerEveryCallbackRunsAtOnceAndNoVideoCanBeShown()
    {
        var ran = new List<string>();
        var ads = new AdsEntryPoints(new World());

        ads.LevelEnd(() => ran.Add("levelEnd"));
        ads.GameOver(() => ran.Add("gameOver"));
        var shown = ads.TryReviveWithRewardedAds(() => ran.Add("success"), () => ran.Add("fail"));

        Assert.Equal(new[] { "levelEnd", "gameOver", "fail" }, ran);
        Assert.False(shown);
        Assert.False(ads.CanShowRewardedAds());
    }

    /// <summary>
    /// A null callback is skipped without changing the outcome: a null success still leads to
    /// "fail", and a null fail simply leaves no entry.
    /// </summary>
    [Fact]
    public void AnEmptyCallbackRunsNothingAndTheCallbacksGivenBesideItStillRun()
    {
        var ran = new List<string>();
        var ads = new AdsEntryPoints(new World());

        ads.LevelEnd(null);
        ads.GameOver(() => ran.Add("gameOver"));
        var shownWithoutFail = ads.TryReviveWithRewardedAds(() => ran.Add("success"), null);
        var shownWithoutSuccess = ads.TryReviveWithRewardedAds(null, () => ran.Add("fail"));

        Assert.Equal(new[] { "gameOver", "fail" }, ran);
        Assert.False(shownWithoutFail || shownWithoutSuccess);
    }

    [Fact]
    public void ARegisteredManagerTakesEveryCall()
    {
        var log = new CallLog();
        var manager = new ScriptedAds(log) { VideoAvailable = true };
        var rewarded = false;
        var world = new World();
        world.Services.Register<IAdsEntryPoints>(manager);
        var ads = new AdsEntryPoints(world);

        Assert.True(ads.CanShowRewardedAds());
        Assert.True(ads.TryReviveWithRewardedAds(() => rewarded = true, null));
        ads.GameOver(null);
        // The success callback handed to the entry point has to reach the manager, which runs it
        // on this rewarded close.
        manager.CloseVideo(rewarded: true);

        Assert.True(rewarded);
        Assert.Equal(new[] { "ads.TryReviveWithRewardedAds", "ads.GameOver" }, log.Entries);
    }
}
