using System.Globalization;
using System.Net;
using System.Text;
using SlapDuel.Engine.Diagnostics;

namespace SlapDuel.Engine.Net;

/// <summary>
/// GET requests on the real HTTP client, each with its own time-out. They never throw: a failure comes back as a
/// result. Await them off the main thread (see <see cref="BackgroundResult{T}"/>).
/// </summary>
public static class HttpRequests
{
    /// <summary>One client for the whole process; connections left idle close after two seconds.</summary>
    public static HttpClient Shared { get; } = CreateClient();

    public static HttpClient CreateClient() =>
        new(new SocketsHttpHandler
        {
            AllowAutoRedirect = true,
            PooledConnectionIdleTimeout = TimeSpan.FromSeconds(2),
        })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    /// <summary>
    /// Downloads a text. A status other than 2xx (a redirect the client gave up following among them), a network
    /// error, the time-out and a body over <paramref name="maxBytes"/> are failures. A file address (file:///...) reads
    /// that file, with the same cap and time-out; only the address given can name a file, as no redirect leads to one.
    /// </summary>
    public static async Task<HttpTextResult> GetTextAsync(HttpClient client, string address, TimeSpan timeout, int maxBytes)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.IsFile)
            {
                return await ReadFileAsync(uri.LocalPath, maxBytes, cancel.Token).ConfigureAwait(false);
            }

            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (status is >= 300 and < 400 && response.Headers.Location is { } location)
            {
                // The client follows redirects itself and hands back the last one when it gives up.
                return HttpTextResult.Failure(status, $"too many redirects (the last one, HTTP {status}, to {LogText.Outside(location.OriginalString)})");
            }

            if (status is < 200 or >= 300)
            {
                return HttpTextResult.Failure(status, $"HTTP {status} {LogText.Outside(response.ReasonPhrase ?? string.Empty)}");
            }

            if (response.Content.Headers.ContentLength > maxBytes)
            {
                return HttpTextResult.Failure(status, TooLarge(maxBytes));
            }

            var body = await ReadCappedAsync(response.Content, maxBytes, cancel.Token).ConfigureAwait(false);
            return body is null ? HttpTextResult.Failure(status, TooLarge(maxBytes)) : HttpTextResult.Success(status, body);
        }
        catch (OperationCanceledException)
        {
            return HttpTextResult.Failure(0, $"timed out after {timeout.TotalSeconds.ToString(CultureInfo.InvariantCulture)} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or UriFormatException or NotSupportedException or UnauthorizedAccessException)
        {
            return HttpTextResult.Failure(0, e.Message);
        }
    }

    /// <summary>Sends the request and gives the status of the final response (after redirects), or 0 when none came in time.</summary>
    public static async Task<int> GetStatusAsync(HttpClient client, HttpRequestMessage request, TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            return (int)response.StatusCode;
        }
        catch (Exception e) when (e is OperationCanceledException or HttpRequestException or IOException or InvalidOperationException or NotSupportedException)
        {
            return 0;
        }
    }

    private static async Task<HttpTextResult> ReadFileAsync(string path, int maxBytes, CancellationToken cancel)
    {
        await using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 4096, useAsync: true);
        using var content = new StreamContent(file);
        var body = await ReadCappedAsync(content, maxBytes, cancel).ConfigureAwait(false);
        return body is null ? HttpTextResult.Failure(0, TooLarge(maxBytes)) : HttpTextResult.Success(200, body);
    }

    private static string TooLarge(int maxBytes) => $"response larger than {maxBytes.ToString(CultureInfo.InvariantCulture)} bytes";

    private static async Task<string?> ReadCappedAsync(HttpContent content, int maxBytes, CancellationToken cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var buffer = new byte[System.Math.Min(maxBytes + 1, 81920)];
        using var body = new MemoryStream();
        int read;
        while ((read = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            body.Write(buffer, 0, read);
            if (body.Length > maxBytes)
            {
                return null;
            }
        }

        return DecodeText(content, body.ToArray());
    }

    private static string DecodeText(HttpContent content, byte[] bytes)
    {
        var encoding = Encoding.UTF8;
        var charset = content.Headers.ContentType?.CharSet;
        if (!string.IsNullOrEmpty(charset))
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim('"'));
            }
            catch (ArgumentException)
            {
                // An unknown charset: read it as UTF-8.
            }
        }

        return encoding.GetString(bytes);
    }
}
