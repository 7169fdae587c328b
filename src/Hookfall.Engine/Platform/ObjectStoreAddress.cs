namespace Hookfall.Engine.Platform;

/// <summary>Builds the address of one stored object from a pattern with {bucket}, {region} and {key}.</summary>
public static class ObjectStoreAddress
{
    /// <summary>
    /// The pattern with its three names filled in, each escaped for a URL (the key keeps its slashes as
    /// path separators); none when the result is not an absolute http or https address.
    /// </summary>
    public static Uri? Build(string pattern, string bucket, string region, string key)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        var text = pattern
            .Replace("{bucket}", Uri.EscapeDataString(bucket ?? ""), StringComparison.Ordinal)
            .Replace("{region}", Uri.EscapeDataString(region ?? ""), StringComparison.Ordinal)
            .Replace("{key}", EscapeKey(key ?? ""), StringComparison.Ordinal);
        return Parse(text);
    }

    /// <summary>An explicit address as is; none when it is not an absolute http or https address.</summary>
    public static Uri? Parse(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0
            ? uri
            : null;

    private static string EscapeKey(string key) => string.Join('/', key.Split('/').Select(Uri.EscapeDataString));
}
