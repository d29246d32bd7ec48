using SlapDuel.Engine.Net;

namespace SlapDuel.Services.Ads;

/// <summary>A GET of a public home page that counts as online only when the final answer is 200; the body is not read.</summary>
public sealed class InternetProbe : IInternetProbe
{
    public const string UserAgent =
        "Mozilla / 5.0(Windows NT 10.0; WOW64) AppleWebKit / 537.36(KHTML, like Gecko) Chrome / 55.0.2883.87 Safari / 537.36";

    private readonly string address;
    private readonly TimeSpan timeout;
    private readonly HttpClient client;

    /// <param name="client">The HTTP client; the process's shared one when not given.</param>
    public InternetProbe(string address, TimeSpan timeout, HttpClient? client = null)
    {
        this.address = address;
        this.timeout = timeout;
        this.client = client ?? HttpRequests.Shared;
    }

    public async Task<bool> IsInternetReachableAsync()
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            return false;
        }

        using var request = new HttpRequestMessage(HttpMethod.Get, uri);
        HttpHeaderSetter.SetSingleHeader(request, "User-Agent", UserAgent);
        request.Headers.ConnectionClose = true;
        request.Headers.ExpectContinue = false;
        return await HttpRequests.GetStatusAsync(client, request, timeout).ConfigureAwait(false) == 200;
    }
}
