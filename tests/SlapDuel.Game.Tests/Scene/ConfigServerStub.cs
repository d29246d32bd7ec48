using System.Net;

namespace SlapDuel.Game.Tests.Scene;

/// <summary>Answers every request at once with the configuration text (or a failure), so no test touches the network.</summary>
public sealed class ConfigServerStub : HttpMessageHandler
{
    public const string AdsOnConfig =
        "Interstitial\nsim-interstitial\nRewarded Video\nsim-rewarded\nBanner\nsim-banner\nAds enabled\n1\nHuawei enabled\n0\nAmazon enabled\n0\nAdsTime\n45\n";

    private readonly string? text;

    /// <param name="text">The configuration served; null answers 503.</param>
    public ConfigServerStub(string? text)
    {
        this.text = text;
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Task.FromResult(text is null
            ? new HttpResponseMessage(HttpStatusCode.ServiceUnavailable)
            : new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(text) });
}
