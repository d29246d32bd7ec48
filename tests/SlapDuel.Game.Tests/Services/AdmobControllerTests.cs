/*
 * Runs the advert controller inside a ServicesScene and checks banners, interstitials and rewarded
 * videos by what is showing, how many loads were requested and which callbacks ran. The tests move
 * game time on with Play and Step, since closes and holds take effect over later frames.
 * PopUpPausedGame is the hold left by a rewarded video. The later tests reload the scene or
 * initialise twice to show that the hold survives and that handlers do not pile up.
 */
using SlapDuel.Engine.Ads;
using SlapDuel.Engine.UI;
using SlapDuel.Services.Ads;

namespace SlapDuel.Game.Tests.Services;

public sealed class AdmobControllerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RemovedAdsShowNoBannerAndNoInterstitialButStillRewardedVideos(bool removeAds)
    {
        using var scene = new ServicesScene(removeAds: removeAds).Start();
        // After 45 seconds an interstitial is due, so the removed-ads setting alone decides
        // whether one shows; when none does, the callback runs within LevelEnd.
        scene.Play(45f);
        var afterRan = false;

        scene.Ads.LevelEnd(() => afterRan = true);

        Assert.Equal(!removeAds, scene.World.FindObject("Banner") is { ActiveInHierarchy: true });
        Assert.Equal(!removeAds, scene.Network.ShowingAd is InterstitialAd);
        Assert.Equal(removeAds, afterRan);
        Assert.True(scene.Controller.ShowRewardBasedVideo());
    }

    [Fact]
    public void BannerWaitsHalfASecondAfterARewardedVideoCloses()
    {
        using var scene = new ServicesScene().Start();
        scene.Controller.ShowRewardBasedVideo();
        scene.Controller.HideBanner();
        scene.WatchAndClose(toTheEnd: false);
        Assert.True(scene.Controller.PopUpPausedGame);

        scene.Controller.RequestBanner();
        // Half a second played after the close is not yet enough; the further quarter, 0.75 in
        // total, ends the hold.
        scene.Play(0.5f);
        Assert.True(scene.Controller.PopUpPausedGame);
        scene.Play(0.25f);

        Assert.False(scene.Controller.PopUpPausedGame);
        Assert.Null(scene.World.FindObject("Banner"));
    }

    [Fact]
    public void TheBannerHoldOutlivesAReloadOfTheSceneButNotItsWorld()
    {
        using var scene = new ServicesScene().Start();
        scene.Controller.ShowRewardBasedVideo();
        scene.WatchAndClose(toTheEnd: false);

        // The frame after the close hands the release to the persistent object; the reload comes after it.
        scene.World.Step(0f);
        var before = scene.Controller;
        scene.World.LoadScene("Main");
        scene.World.Step(0f);

        Assert.NotSame(before, scene.Controller);
        Assert.True(scene.Controller.PopUpPausedGame);
        // A second scene brings its own world, which must start without the hold although the
        // first world still has it.
        using (var next = new ServicesScene().Start())
        {
            Assert.False(next.Controller.PopUpPausedGame);
        }

        scene.Play(0.75f);
        Assert.False(scene.Controller.PopUpPausedGame);
    }

    [Fact]
    public void ASecondInitialisationReplacesTheBannerAndInterstitialsAndReportsEachCloseOnce()
    {
        using var scene = new ServicesScene().Start();
        scene.Controller.InitialiseAds();
        scene.Play(1f);
        Assert.Single(scene.World.FindRoot("Ad Overlay")!.Children, c => c.Name == "Banner" && c.ActiveInHierarchy);

        scene.Controller.ShowRewardBasedVideo();
        // Counted after the show and before the close, so the one extra load is the reload that
        // follows closing. Handlers left from both initialisations would give two ends or two
        // extra loads.
        var loads = scene.Network.LoadRequestCount;
        var ends = 0;
        scene.Controller.RewardedAdsEndDelegate = _ => ends++;
        scene.WatchAndClose(toTheEnd: false);
        scene.World.Step(ServicesScene.Frame);

        Assert.Equal(1, ends);
        Assert.Equal(loads + 1, scene.Network.LoadRequestCount);
    }

    [Fact]
    public void DestroyedControllersAndButtonsLeaveNoHandlerOnTheSharedVideo()
    {
        using var scene = new ServicesScene().Start();
        var button = scene.World.CreateObject("Late Button").AddComponent(new RewardedButton());
        // One frame passes before the button is destroyed, giving it the chance to subscribe to
        // the shared video.
        scene.World.Step(0f);
        scene.World.Destroy(button.Owner);
        var firstController = scene.Controller;
        scene.World.LoadScene("Main");
        scene.StepUntil(() => scene.Controller != firstController && scene.Ads.CanShowRewardedAds(), "the reloaded scene's video");

        scene.Controller.ShowRewardBasedVideo();
        // Playing past the video's length lets the reward arrive while the video is up, and the
        // destroyed button must not react to it.
        scene.Play(scene.Settings.AdNetwork.RewardedVideoSeconds + 0.5f);
        Assert.False(button.Rewarded);
        var loads = scene.Network.LoadRequestCount;
        scene.WatchAndClose(toTheEnd: false);
        scene.World.Step(ServicesScene.Frame);

        Assert.Equal(loads + 1, scene.Network.LoadRequestCount);
        Assert.Equal(0, scene.Log.ErrorCount);
    }
}
