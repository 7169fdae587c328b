namespace Hookfall.Engine.Platform;

/// <summary>Where one object is fetched from and how long and how large a download may get.</summary>
public sealed class ObjectStoreOptions
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    public const int DefaultMaxBytes = 64 * 1024;

    public ObjectStoreOptions(Uri address, TimeSpan? timeout = null, int maxBytes = DefaultMaxBytes)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (!address.IsAbsoluteUri || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            throw new ArgumentException($"\"{address}\" is not an http or https address.", nameof(address));
        }

        var limit = timeout ?? DefaultTimeout;
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(limit, TimeSpan.Zero, nameof(timeout));
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        Address = address;
        Timeout = limit;
        MaxBytes = maxBytes;
    }

    public Uri Address { get; }

    /// <summary>For the whole download, headers and body together.</summary>
    public TimeSpan Timeout { get; }

    /// <summary>A larger body is a failure, not a truncated text.</summary>
    public int MaxBytes { get; }
}
