/*
 * Runs ObjectStoreClient against a loopback server and checks the contract its callers rely on:
 * Get never hands over its result directly but posts it to ObjectStoreCompletions, and the
 * callback runs when Drain is called. Failures reach the same callback as null. The last tests
 * cover the queue by itself and the building of addresses from a pattern.
 */
using System.Text;
using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Platform;

namespace Hookfall.Engine.Tests.Platform;

public class ObjectStoreClientTests
{
    private const string ServerData = "{\"version\":\"1.4.2\"}";

    private readonly Logger _log = new() { Capture = true };
    private readonly ObjectStoreCompletions _completions = new();

    /// <summary>
    /// Each row holds a label, the raw answer (null for silence) and a fragment the warning must
    /// contain. The two oversized rows send 2000 bytes against a limit of 1024: one declares its
    /// length up front, while the chunked one can only be caught by counting. In the "not text" row
    /// 0xC3 opens a two-byte UTF-8 sequence that 0x28 cannot continue.
    /// </summary>
    public static TheoryData<string, byte[]?, string> Failures => new()
    {
        { "not found", LoopbackHttpServer.Response(404, "{\"error\":\"NoSuchKey\"}"), "404" },
        { "server error", LoopbackHttpServer.Response(500, "oops"), "500" },
        { "too large by its length", LoopbackHttpServer.Response(200, new string(' ', 2000)), "more than the 1024 allowed" },
        { "too large without a length", LoopbackHttpServer.Response(200, Encoding.UTF8.GetBytes(new string('x', 2000)), chunked: true), "larger than the 1024 bytes allowed" },
        { "not text", LoopbackHttpServer.Response(200, [0xC3, 0x28, 0xFF, 0xFE, 0x00]), "not UTF-8 text" },
        { "cut off", Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 500\r\n\r\n{\"version\":"), "" },
        { "not HTTP", Encoding.ASCII.GetBytes("garbage\r\n\r\n"), "" },
        { "silent", null, "no complete answer within 0.3 s" },
    };

    [Fact]
    public async Task A_successful_answer_reaches_the_completion_only_when_the_queue_is_drained()
    {
        using var server = new LoopbackHttpServer(_ => LoopbackHttpServer.Response(200, ServerData));
        using var client = Client(server.Address());
        var results = new List<string?>();

        await client.Get(results.Add);

        // The awaited task has finished, yet the callback must not have run before Drain.
        Assert.Empty(results);
        Assert.Equal(1, _completions.Drain());
        Assert.Equal([ServerData], results);
        Assert.Equal(["/hookfall-data/server-data.json"], server.Paths);
        Assert.Empty(_log.Captured);
    }

    [Fact]
    public async Task Completions_run_on_the_draining_thread()
    {
        using var server = new LoopbackHttpServer(_ => LoopbackHttpServer.Response(200, ServerData));
        using var client = Client(server.Address());
        var thread = -1;

        await client.Get(_ => thread = Environment.CurrentManagedThreadId);
        _completions.Drain();

        // Nothing is awaited between Drain and this line, so both run on the same thread.
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task Every_failure_arrives_as_none_with_a_warning(string what, byte[]? answer, string reason)
    {
        using var server = new LoopbackHttpServer(_ => answer);
        // Only the silent server is waited out; an answer that does come may be slow on a busy machine.
        var timeout = answer is null ? TimeSpan.FromSeconds(0.3) : TimeSpan.FromSeconds(8);
        using var client = Client(server.Address(), timeout, maxBytes: 1024);
        var results = new List<string?>();

        // Ten seconds outlasts both timeouts above, so a client that hangs fails the test instead
        // of blocking the run.
        await client.Get(results.Add).WaitAsync(TimeSpan.FromSeconds(10));
        _completions.Drain();

        // Matches exactly one call with null; a callback that never ran would leave the list
        // empty.
        Assert.True(results is [null], what);
        var warning = Assert.Single(_log.Captured);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(reason, warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_refused_connection_arrives_as_none()
    {
        Uri address;
        using (var server = new LoopbackHttpServer(_ => null))
        {
            // Leaving the block disposes the server, so nothing listens on this port when the
            // client connects.
            address = server.Address();
        }

        using var client = Client(address);
        // A starting value other than null tells "called with null" apart from "never called".
        string? result = "unset";

        await client.Get(text => result = text).WaitAsync(TimeSpan.FromSeconds(10));
        _completions.Drain();

        Assert.Null(result);
    }

    [Fact]
    public async Task Closing_the_client_ends_a_pending_download_as_none()
    {
        using var server = new LoopbackHttpServer(_ => null);
        // The five-minute timeout can't fire within the test, so only Dispose can end the
        // download.
        var client = Client(server.Address(), TimeSpan.FromMinutes(5));
        string? result = "unset";

        var download = client.Get(text => result = text);
        client.Dispose();
        await download.WaitAsync(TimeSpan.FromSeconds(10));
        _completions.Drain();

        Assert.Null(result);
        Assert.Equal(0, client.InFlight);
    }

    [Fact]
    public void Completions_posted_while_draining_wait_for_the_next_drain()
    {
        var order = new List<int>();
        _completions.Post(() => order.Add(1));
        _completions.Post(() =>
        {
            order.Add(2);
            _completions.Post(() => order.Add(3));
        });

        // Drain counts just the two actions queued when it began; the third, posted by the second,
        // waits. This keeps an action that reposts itself from trapping the drain.
        Assert.Equal(2, _completions.Drain());
        Assert.Equal([1, 2], order);
        Assert.Equal(1, _completions.Drain());
        Assert.Equal([1, 2, 3], order);
    }

    /// <summary>
    /// Slashes in the key stay as path separators, while a space, "?", "=" and "#" are
    /// percent-encoded so they can't start a query or fragment. A scheme other than http or https,
    /// a missing scheme or an empty bucket gives null.
    /// </summary>
    [Theory]
    [InlineData("https://{bucket}.store.{region}.hookfall.example/{key}", "hookfall-data", "eu-west", "config/server data.json", "https://hookfall-data.store.eu-west.hookfall.example/config/server%20data.json")]
    [InlineData("http://127.0.0.1:9000/{bucket}/{key}", "b", "r", "v?x=1#y", "http://127.0.0.1:9000/b/v%3Fx%3D1%23y")]
    [InlineData("ftp://{bucket}/{key}", "b", "r", "k", null)]
    [InlineData("{bucket}/{key}", "b", "r", "k", null)]
    [InlineData("https://{bucket}/{key}", "", "r", "k", null)]
    public void Addresses_are_built_from_the_bucket_region_and_key(string pattern, string bucket, string region, string key, string? expected)
    {
        Assert.Equal(expected, ObjectStoreAddress.Build(pattern, bucket, region, key)?.AbsoluteUri);
    }

    private ObjectStoreClient Client(Uri address, TimeSpan? timeout = null, int maxBytes = ObjectStoreOptions.DefaultMaxBytes) =>
        new(new ObjectStoreOptions(address, timeout, maxBytes), _completions, _log);
}
