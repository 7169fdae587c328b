/*
 * Answers HTTP requests over a plain TCP socket, so tests can send malformed, truncated or missing
 * responses that a real server library would not produce. The constructor starts AcceptLoop, which
 * hands each connection to its own Serve task; Serve records the path, asks the _answer delegate
 * for bytes and writes them unchanged. The _stop token ends all waiting when the server is
 * disposed.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Hookfall.Engine.Tests.Platform;

/// <summary>
/// A one-purpose HTTP server on 127.0.0.1 and an ephemeral port: every request gets the raw bytes the test
/// chose, or no answer at all until the server is disposed.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests don't collide.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<string, byte[]?> _answer;
    private readonly Task _loop;

    /// <param name="answer">The raw response for a request path; none to keep the connection open and silent.</param>
    public LoopbackHttpServer(Func<string, byte[]?> answer)
    {
        _answer = answer;
        _listener.Start();
        // The chosen port is known only after Start.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _loop = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    /// <summary>
    /// Serve tasks add from pool threads while the test reads, hence the concurrent queue.
    /// </summary>
    public ConcurrentQueue<string> Paths { get; } = new();

    public Uri Address(string path = "/hookfall-data/server-data.json") => new($"http://127.0.0.1:{Port}{path}");

    public static byte[] Response(int status, string body, string contentType = "application/json") =>
        Response(status, Encoding.UTF8.GetBytes(body), contentType);

    public static byte[] Response(int status, byte[] body, string contentType = "application/json", bool chunked = false)
    {
        var head = $"HTTP/1.1 {status} {(status == 200 ? "OK" : "Not Found")}\r\nContent-Type: {contentType}\r\nConnection: close\r\n"
            + (chunked ? "Transfer-Encoding: chunked\r\n\r\n" : $"Content-Length: {body.Length}\r\n\r\n");
        var bytes = new List<byte>(Encoding.ASCII.GetBytes(head));
        if (chunked)
        {
            // Chunk sizes are hexadecimal: a 2000-byte body is announced as "7d0".
            bytes.AddRange(Encoding.ASCII.GetBytes($"{body.Length:x}\r\n"));
            bytes.AddRange(body);
            // The first line break closes the chunk; the zero-sized chunk ends the body.
            bytes.AddRange(Encoding.ASCII.GetBytes("\r\n0\r\n\r\n"));
        }
        else
        {
            bytes.AddRange(body);
        }

        return bytes.ToArray();
    }

    public void Dispose()
    {
        // Cancelling comes first so that pending accepts, reads and silent waits end; the token
        // source is disposed last because the loop still uses it. Serve tasks are not waited for.
        _stop.Cancel();
        _listener.Stop();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }

        _stop.Dispose();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            // Not awaited, so a connection kept silent doesn't hold up the next one.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadRequestPath(stream);
                Paths.Enqueue(path);
                if (_answer(path) is { } response)
                {
                    await stream.WriteAsync(response, _stop.Token);
                    await stream.FlushAsync(_stop.Token);
                    // Ends the sending side, so the client sees a body shorter than its
                    // Content-Length as cut off rather than as still arriving.
                    client.Client.Shutdown(SocketShutdown.Send);
                }
                else
                {
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                }
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
            {
            }
        }
    }

    private async Task<string> ReadRequestPath(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        // The head may arrive in several reads; searching all the text so far also finds a blank
        // line split between two of them.
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await stream.ReadAsync(buffer, _stop.Token);
            if (read == 0)
            {
                // The peer closed early; the path is then taken from whatever arrived, or is "" if
                // there is none.
                break;
            }

            head.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }

        // "GET /path HTTP/1.1"
        var requestLine = head.ToString().Split("\r\n", 2)[0].Split(' ');
        return requestLine.Length > 1 ? requestLine[1] : "";
    }
}
