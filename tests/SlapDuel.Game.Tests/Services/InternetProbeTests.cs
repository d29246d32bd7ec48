/*
 * Checks the internet probe at two levels. The first tests call it directly against a scripted
 * local server and look at its answer, its time limit and the headers it sends. The later ones run
 * the whole services scene and count requests for "/" to see when the ads manager probes, repeats
 * or drops a probe. Game time and real time are separate there: StepUntil waits without game time
 * passing, while PlayUntil advances both.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using SlapDuel.Services.Ads;

namespace SlapDuel.Game.Tests.Services;

public sealed class InternetProbeTests
{
    public enum Answer
    {
        Ok,
        NoContent,
        NotFound,
        ServerError,
        RedirectToOk,
        TooSlow,
    }

    [Theory]
    [InlineData(Answer.Ok, true)]
    [InlineData(Answer.NoContent, false)]
    [InlineData(Answer.NotFound, false)]
    [InlineData(Answer.ServerError, false)]
    [InlineData(Answer.RedirectToOk, true)]
    [InlineData(Answer.TooSlow, false)]
    public async Task OnlineOnlyWhenTheFinalAnswerIs200InTime(Answer answer, bool online)
    {
        using var server = new TestHttpServer();
        // The redirect leads to "/home", which answers 200, so the final status decides. The slow
        // reply would also be a 200, but its 3 s delay exceeds the probe's 300 ms limit; the 2 s
        // bound below proves that the probe gave up instead of waiting.
        server.Route("/", answer switch
        {
            Answer.Ok => new TestHttpServer.Reply(200, "home"),
            Answer.NoContent => new TestHttpServer.Reply(204, string.Empty),
            Answer.NotFound => new TestHttpServer.Reply(404, "gone"),
            Answer.ServerError => new TestHttpServer.Reply(500, "broken"),
            Answer.RedirectToOk => new TestHttpServer.Reply(302, string.Empty, Location: server.Url("/home")),
            _ => new TestHttpServer.Reply(200, "late", Delay: TimeSpan.FromSeconds(3)),
        });
        server.Route("/home", new TestHttpServer.Reply(200, "home"));
        var probe = new InternetProbe(server.Url("/"), TimeSpan.FromMilliseconds(300));

        var clock = Stopwatch.StartNew();
        Assert.Equal(online, await probe.IsInternetReachableAsync());
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2));
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("not an address")]
    [InlineData("refused")]
    public async Task AProbeThatCannotBeSentIsOffline(string address)
    {
        if (address == "refused")
        {
            // Port 0 makes the system pick a free port. Once the listener has stopped, nothing
            // listens there, so the connection is refused.
            var unused = new TcpListener(IPAddress.Loopback, 0);
            unused.Start();
            var port = ((IPEndPoint)unused.LocalEndpoint).Port;
            unused.Stop();
            address = $"http://127.0.0.1:{port}/";
        }

        Assert.False(await new InternetProbe(address, TimeSpan.FromMilliseconds(500)).IsInternetReachableAsync());
    }

    [Fact]
    public async Task ProbeSendsOnlyTheBrowserUserAgentExactlyAndClosesTheConnection()
    {
        using var server = new TestHttpServer();
        server.Route("/", new TestHttpServer.Reply(200, "home"));

        await new InternetProbe(server.Url("/"), TimeSpan.FromSeconds(2)).IsInternetReachableAsync();

        var headers = Assert.Single(server.Requests).Headers;
        Assert.Equal(
            "Mozilla / 5.0(Windows NT 10.0; WOW64) AppleWebKit / 537.36(KHTML, like Gecko) Chrome / 55.0.2883.87 Safari / 537.36",
            headers["User-Agent"]);
        Assert.Equal("close", headers["Connection"]);
        // Comparing the complete sorted key list makes an additional header fail the test, not
        // just a missing one.
        Assert.Equal(new[] { "Connection", "Host", "User-Agent" }, headers.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void OfflineReprobesEvery30SecondsOfPlayAndDownloadsOnceBackOnline()
    {
        using var scene = new ServicesScene(online: false).Start();
        // Start has already waited for the first answer, so the second request comes from the
        // repeating routine.
        scene.StepUntil(() => scene.Server.CountFor("/") == 2, "the routine's first probe");
        Assert.True(scene.Log.Contains("isInternetAvailable False"));

        // The wait is 30 s of game time; the 3 s of slack equal 12 frames of 0.25 s in which the
        // answer can arrive.
        Assert.InRange(scene.PlayUntil(() => scene.Server.CountFor("/") == 3, 40f), 30.0, 33.0);
        scene.Server.Route("/", new TestHttpServer.Reply(200, "home"));
        Assert.InRange(scene.PlayUntil(() => scene.Ads.IsInternetAvailable, 40f), 30.0, 33.0);
        scene.StepUntil(() => scene.Server.CountFor(ServicesScene.ConfigPath) == 2, "the second download");
        // Another 90 s would hold three more intervals, so a total still at 4 shows that probing
        // ended once the game was online.
        scene.PlayUntil(() => false, 90f);

        Assert.Equal(4, scene.Server.CountFor("/"));
    }

    [Fact]
    public void ACheckReplacesTheRoutineAlreadyReprobing()
    {
        using var scene = new ServicesScene(online: false).Start();
        scene.StepUntil(() => scene.Server.CountFor("/") == 2, "the routine's first probe");

        scene.Ads.CheckInternet();
        // No game time passes here, so a routine left over from before the check would still come
        // due within the play that follows.
        scene.StepUntil(() => scene.Server.CountFor("/") == 3, "the check's probe");
        scene.PlayUntil(() => scene.Server.CountFor("/") == 4, 40f);
        // These 20 s are shorter than the 30 s interval, so the surviving routine is not due again
        // and a fifth request could only come from a second one.
        scene.PlayUntil(() => false, 20f);

        Assert.Equal(4, scene.Server.CountFor("/"));
    }

    [Fact]
    public void AFailedInterstitialBeforeTheFirstAnswerReplacesTheStartUpProbeAndStillLogsTheState()
    {
        using var scene = new ServicesScene();
        // Fill has to be off before the scene starts. With the probe's answer held back for 300
        // ms, the interstitial fails first, and the two requests counted below are the start-up
        // probe and its replacement.
        scene.Settings.AdNetwork.Fill = false;
        scene.Server.Route("/", new TestHttpServer.Reply(200, "home", Delay: TimeSpan.FromMilliseconds(300)));

        scene.Start();

        Assert.True(scene.Ads.IsInternetAvailable);
        Assert.True(scene.Log.Contains("isInternetAvailable True"));
        Assert.Equal(2, scene.Server.CountFor("/"));
    }

    [Fact]
    public void ASlowProbeNeverStallsAFrame()
    {
        using var scene = new ServicesScene();
        // The answer takes 600 ms, far above the 50 ms allowed per frame, so a frame that blocked
        // on the probe would show up in the longest time.
        scene.Server.Route("/", new TestHttpServer.Reply(200, "home", Delay: TimeSpan.FromMilliseconds(600)));
        scene.World.LoadScene("Main");
        var longest = TimeSpan.Zero;
        var wait = Stopwatch.StartNew();
        while (!scene.Ads.IsInternetAvailable && wait.Elapsed < TimeSpan.FromSeconds(10))
        {
            var frame = Stopwatch.StartNew();
            scene.World.Step(1f / 60f);
            longest = frame.Elapsed > longest ? frame.Elapsed : longest;
            Thread.Sleep(5);
        }

        Assert.True(scene.Ads.IsInternetAvailable);
        Assert.True(longest < TimeSpan.FromMilliseconds(50), $"a frame took {longest.TotalMilliseconds} ms");
        Assert.True(scene.Log.Contains("isInternetAvailable True"));
    }
}
