using SlapDuel.Game.Tests.Fakes;
using SlapDuel.Services.Ads;

namespace SlapDuel.Game.Tests.Services.Ads;

[Collection(AdsManagerInstanceCollection.Name)]
public class AdsEntryPointsTests
{
    [Fact]
    public void WithoutAnAdsManagerEveryCallbackRunsAtOnceAndNoVideoCanBeShown()
    {
        var ran = new List<string>();
        var ads = AdsEntryPoints.Shared;
        AdsEntryPoints.Manager = null;

        ads.LevelEnd(() => ran.Add("levelEnd"));
        ads.GameOver(() => ran.Add("gameOver"));
        var shown = ads.TryReviveWithRewardedAds(() => ran.Add("success"), () => ran.Add("fail"));

        Assert.Equal(new[] { "levelEnd", "gameOver", "fail" }, ran);
        Assert.False(shown);
        Assert.False(ads.CanShowRewardedAds());
    }

    [Fact]
    public void AnEmptyCallbackRunsNothingAndTheCallbacksGivenBesideItStillRun()
    {
        var ran = new List<string>();
        var ads = AdsEntryPoints.Shared;
        AdsEntryPoints.Manager = null;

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
        AdsEntryPoints.Manager = manager;
        try
        {
            Assert.True(AdsEntryPoints.Shared.CanShowRewardedAds());
            Assert.True(AdsEntryPoints.Shared.TryReviveWithRewardedAds(() => rewarded = true, null));
            AdsEntryPoints.Shared.GameOver(null);
            manager.CloseVideo(rewarded: true);
        }
        finally
        {
            AdsEntryPoints.Manager = null;
        }

        Assert.True(rewarded);
        Assert.Equal(new[] { "ads.TryReviveWithRewardedAds", "ads.GameOver" }, log.Entries);
    }
}
