/*
 * Plays the remote side for the service tests over real sockets. The constructor starts listening
 * and launches the accept loop, which hands each connection to its own Serve task; Serve reads the
 * request head, records it, looks up the scripted reply and closes the connection after one
 * answer. Routes and recorded requests are shared between the test thread and these tasks, hence
 * the concurrent collections, and a test may change a route while the server runs.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace SlapDuel.Game.Tests.Services;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 and a free port. Each path answers with its scripted reply (404 when none),
/// after the reply's delay; every request is recorded. Disposing stops it, and so do pending slow replies.
/// </summary>
public sealed class TestHttpServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentDictionary<string, Reply> routes = new();
    private readonly ConcurrentQueue<Received> received = new();
    private readonly Task loop;

    static TestHttpServer()
    {
        // Hundreds of tests start at once and many of them block a pool thread while they wait; with the pool's usual
        // floor the server's answers and the game's requests queued behind them for seconds and missed their time-outs.
        ThreadPool.GetMinThreads(out var workers, out var completions);
        // Taking the larger value keeps a floor that is already above 64.
        ThreadPool.SetMinThreads(System.Math.Max(workers, 64), System.Math.Max(completions, 64));
    }

    public TestHttpServer()
    {
        listener.Start();
        // Binding to port 0 lets the system choose, so the real number is known only after Start.
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        loop = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    public IReadOnlyCollection<Received> Requests => received;

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public void Route(string path, Reply reply) => routes[path] = reply;

    /// <summary>
    /// Requests are counted on arrival, before the reply's delay, so a count can rise while the
    /// caller is still waiting for its answer.
    /// </summary>
    public int CountFor(string path) => received.Count(r => r.Path == path);

    public void Dispose()
    {
        // Cancelling first ends the pending accept and any delayed replies; the wait then gives
        // the accept loop up to two seconds to return before the token source is disposed.
        stop.Cancel();
        listener.Stop();
        loop.Wait(TimeSpan.FromSeconds(2));
        stop.Dispose();
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            // Not awaited, so a slow reply does not hold up the next connection.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var _ = client;
        // Either the server stopping or ten seconds passing cancels the reads, delays and writes
        // below.
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
        timeout.CancelAfter(TimeSpan.FromSeconds(10));
        try
        {
            var stream = client.GetStream();
            var head = await ReadHead(stream, timeout.Token);
            var lines = head.Split("\r\n");
            // "GET /home HTTP/1.1" gives "/home". A first line without a space raises
            // IndexOutOfRangeException, which the catch below absorbs.
            var path = lines[0].Split(' ')[1];
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var line in lines.Skip(1))
            {
                var colon = line.IndexOf(':');
                if (colon > 0)
                {
                    headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
                }
            }

            received.Enqueue(new Received(path, headers));
            var reply = routes.TryGetValue(path, out var r) ? r : new Reply(404, "not here");
            await Task.Delay(reply.Delay, timeout.Token);
            // Content-Length counts bytes, not characters, so the body is encoded before the head
            // is written.
            var body = Encoding.UTF8.GetBytes(reply.Body);
            var response = new StringBuilder()
                .Append($"HTTP/1.1 {reply.Status} {Reason(reply.Status)}\r\n")
                .Append($"Content-Type: {reply.ContentType}\r\n")
                .Append($"Content-Length: {body.Length}\r\n")
                .Append(reply.Location is null ? string.Empty : $"Location: {reply.Location}\r\n")
                .Append("Connection: close\r\n\r\n");
            await stream.WriteAsync(Encoding.ASCII.GetBytes(response.ToString()), timeout.Token);
            await stream.WriteAsync(body, timeout.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or IndexOutOfRangeException)
        {
            // The client went away, the request was malformed, or the server is stopping.
        }
    }

    /// <summary>
    /// Returns the request line and headers without the closing blank line; a request body is not
    /// interpreted.
    /// </summary>
    private static async Task<string> ReadHead(NetworkStream stream, CancellationToken cancel)
    {
        var buffer = new byte[16 * 1024];
        var length = 0;
        while (length < buffer.Length)
        {
            var read = await stream.ReadAsync(buffer.AsMemory(length), cancel);
            if (read == 0)
            {
                break;
            }

            length += read;
            // One read may deliver part of the head, and the blank line can straddle two reads, so
            // everything received so far is searched again.
            var text = Encoding.ASCII.GetString(buffer, 0, length);
            var end = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            if (end >= 0)
            {
                return text[..end];
            }
        }

        // Reached when the client closes early or 16 KiB pass without a blank line; Serve catches
        // it and drops the connection unrecorded.
        throw new IOException("incomplete request head");
    }

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        204 => "No Content",
        302 => "Found",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };

    /// <summary>
    /// The default Delay is zero, so a reply goes out at once unless a test asks otherwise.
    /// </summary>
    public sealed record Reply(int Status, string Body, string ContentType = "text/plain", TimeSpan Delay = default, string? Location = null);

    public sealed record Received(string Path, IReadOnlyDictionary<string, string> Headers);
}
