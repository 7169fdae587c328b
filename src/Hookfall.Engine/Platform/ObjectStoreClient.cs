using System.Text;
using Hookfall.Engine.Diagnostics;

namespace Hookfall.Engine.Platform;

/// <summary>
/// Downloads one object by HTTP GET in the background. Every outcome reaches the completion on the thread that
/// drains <see cref="ObjectStoreCompletions"/>: the body as text, or none after a logged warning when the answer
/// is not a success, is too large, is not UTF-8 text, takes too long or never comes.
/// </summary>
public sealed class ObjectStoreClient : IDisposable
{
    private static readonly UTF8Encoding s_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly ObjectStoreOptions _options;
    private readonly ObjectStoreCompletions _completions;
    private readonly Logger _log;
    private readonly HttpClient _http;
    private readonly CancellationTokenSource _disposed = new();
    private int _inFlight;

    public ObjectStoreClient(ObjectStoreOptions options, ObjectStoreCompletions completions, Logger log, HttpMessageHandler? handler = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(completions);
        ArgumentNullException.ThrowIfNull(log);
        _options = options;
        _completions = completions;
        _log = log;

        // The options' timeout covers the whole download; the client's own would only cover the headers.
        _http = handler is null ? new HttpClient() : new HttpClient(handler, disposeHandler: true);
        _http.Timeout = Timeout.InfiniteTimeSpan;
    }

    public ObjectStoreOptions Options => _options;

    /// <summary>Downloads started whose completion is not yet queued.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    /// <summary>Starts the download and returns at once; <paramref name="onComplete"/> runs when the queue is drained.</summary>
    public Task Get(Action<string?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        ObjectDisposedException.ThrowIf(_disposed.IsCancellationRequested, this);
        var closed = _disposed.Token;
        Interlocked.Increment(ref _inFlight);
        return Task.Run(async () =>
        {
            var (text, failure) = await Download(closed).ConfigureAwait(false);
            Interlocked.Decrement(ref _inFlight);
            _completions.Post(() =>
            {
                if (failure is not null)
                {
                    _log.Warning($"Object store: {_options.Address} gave nothing: {failure}.");
                }

                onComplete(text);
            });
        });
    }

    public void Dispose()
    {
        if (_disposed.IsCancellationRequested)
        {
            return;
        }

        // The token source stays undisposed: downloads starting on other threads may still read its token.
        _disposed.Cancel();
        _http.Dispose();
    }

    private async Task<(string? Text, string? Failure)> Download(CancellationToken closed)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(closed);
        limit.CancelAfter(_options.Timeout);
        try
        {
            using var response = await _http.GetAsync(_options.Address, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                return (null, $"the answer was {(int)response.StatusCode} {response.ReasonPhrase}");
            }

            if (response.Content.Headers.ContentLength is > 0 and var length && length > _options.MaxBytes)
            {
                return (null, $"the object has {length} bytes, more than the {_options.MaxBytes} allowed");
            }

            await using var body = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
            var bytes = await ReadAtMost(body, _options.MaxBytes, limit.Token).ConfigureAwait(false);
            if (bytes is null)
            {
                return (null, $"the object is larger than the {_options.MaxBytes} bytes allowed");
            }

            return (s_strictUtf8.GetString(bytes), null);
        }
        catch (OperationCanceledException) when (!closed.IsCancellationRequested)
        {
            return (null, $"no complete answer within {_options.Timeout.TotalSeconds:0.###} s");
        }
        catch (OperationCanceledException)
        {
            return (null, "the client was closed");
        }
        catch (HttpRequestException e)
        {
            return (null, e.HttpRequestError == HttpRequestError.Unknown ? e.Message : $"{e.HttpRequestError}: {e.Message}");
        }
        catch (IOException e)
        {
            return (null, e.Message);
        }
        catch (DecoderFallbackException)
        {
            return (null, "the body is not UTF-8 text");
        }
        catch (ObjectDisposedException)
        {
            return (null, "the client was closed");
        }
    }

    /// <summary>The whole stream, or none when it holds more than <paramref name="maxBytes"/>.</summary>
    private static async Task<byte[]?> ReadAtMost(Stream body, int maxBytes, CancellationToken token)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[Math.Min(maxBytes + 1, 16 * 1024)];
        while (true)
        {
            var read = await body.ReadAsync(chunk, token).ConfigureAwait(false);
            if (read == 0)
            {
                return buffer.ToArray();
            }

            if (buffer.Length + read > maxBytes)
            {
                return null;
            }

            buffer.Write(chunk, 0, read);
        }
    }
}
