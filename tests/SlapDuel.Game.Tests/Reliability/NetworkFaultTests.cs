using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using SlapDuel.Engine.Net;
using SlapDuel.Engine.Storage;
using SlapDuel.Game.Tests.Scene;
using SlapDuel.Game.Tests.Services;
using SlapDuel.Services.Ads;
using SlapDuel.Services.Config;

namespace SlapDuel.Game.Tests.Reliability;

/// <summary>
/// The whole game on the real HTTP client against a server on this machine that fails in every way it can: the
/// game plays on, round after round, and no frame waits for the network.
/// </summary>
public sealed class NetworkFaultTests
{
    public enum Fault
    {
        Down,
        TooSlow,
        ServerError,
        HtmlPage,
        Oversized,
        Garbage,
    }

    private const string ConfigPath = "/vesk/brindle.txt";
    // Any wait on the network shows as a second or more (the shortest time-out); a busy test machine can still add tens
    // of milliseconds to a frame of a debug build, so the limit here is looser than the benchmark's 50 ms budget.
    private static readonly TimeSpan FrameLimit = TimeSpan.FromMilliseconds(200);

    [Theory]
    [InlineData(Fault.Down, false)]
    [InlineData(Fault.TooSlow, true)]
    [InlineData(Fault.TooSlow, false)]
    [InlineData(Fault.ServerError, true)]
    [InlineData(Fault.HtmlPage, true)]
    [InlineData(Fault.Oversized, true)]
    [InlineData(Fault.Garbage, false)]
    public void TheGamePlaysOnWithoutAStalledFrame(Fault fault, bool probeAnswers)
    {
        using var server = new TestHttpServer();
        Serve(server, fault);
        server.Route("/", new TestHttpServer.Reply(200, "home"));
        var closed = ClosedAddress();
        var configAddress = fault == Fault.Down ? closed + ConfigPath : server.Url(ConfigPath);
        var probeAddress = probeAnswers ? server.Url("/") : closed + "/";
        // Tournament 2: the first tournament's meter waits for purchases, which is not what this is about.
        var saved = new MemoryPreferences();
        saved.SetInt("tournament", 2);
        using var driver = new GameDriver(seed: 5, preferences: saved);
        var settings = ServicesSettings.Load() with { ConfigurationAddress = configAddress, ProbeAddress = probeAddress, DownloadTimeoutSeconds = 1f, ProbeTimeoutMilliseconds = 1000 };
        driver.World.Services.Register(settings);
        driver.World.Services.Register(HttpRequests.CreateClient());
        driver.World.Services.Register<IInternetProbe>(new InternetProbe(settings.ProbeAddress, settings.ProbeTimeout));
        driver.Launch();

        var longest = TimeSpan.Zero;
        var since = Stopwatch.StartNew();
        driver.World.OnEndOfFrame += () =>
        {
            longest = since.Elapsed > longest ? since.Elapsed : longest;
            since.Restart();
        };

        // Two fights, won or lost, each followed by the next round's coin toss.
        for (var fight = 1; fight <= 2; fight++)
        {
            driver.WaitAndPress("HeadsButton");
            switch (driver.PlayFight(0.97f))
            {
                case "WinView":
                    driver.WaitAndPress("WinView/CollectCoinButton");
                    break;
                case "ContinueView":
                    driver.WaitAndPress("ContinueView/CancelButton");
                    driver.WaitAndPress("FailedView/RestartButton");
                    break;
                default:
                    driver.WaitAndPress("FailedView/RestartButton");
                    break;
            }

            driver.WaitFor("ChooseCoinView");
        }

        Assert.True(driver.Log.ErrorCount == 0, string.Join('\n', driver.Log.Lines));
        Assert.True(driver.Log.Contains("configuration download failed"), string.Join('\n', driver.Log.Lines));
        Assert.True(longest < FrameLimit, $"a frame took {longest.TotalMilliseconds:0} ms");
    }

    private static void Serve(TestHttpServer server, Fault fault)
    {
        var reply = fault switch
        {
            Fault.TooSlow => new TestHttpServer.Reply(200, ConfigServerStub.AdsOnConfig, Delay: TimeSpan.FromSeconds(3)),
            Fault.ServerError => new TestHttpServer.Reply(500, "Internal error"),
            Fault.HtmlPage => new TestHttpServer.Reply(200, "<html><body><h1>Sign in to the network</h1></body></html>", "text/html"),
            Fault.Oversized => new TestHttpServer.Reply(200, ConfigServerStub.AdsOnConfig + new string('x', 200 * 1024)),
            Fault.Garbage => new TestHttpServer.Reply(200, Garbage(), "application/octet-stream"),
            _ => null,
        };
        if (reply is not null)
        {
            server.Route(ConfigPath, reply);
        }
    }

    private static string Garbage()
    {
        var random = new Random(9);
        var chars = new char[4096];
        for (var i = 0; i < chars.Length; i++)
        {
            chars[i] = (char)random.Next(0, 0xD800);
        }

        return new string(chars);
    }

    /// <summary>An address on this machine where nothing listens.</summary>
    private static string ClosedAddress()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return $"http://127.0.0.1:{port}";
    }
}
