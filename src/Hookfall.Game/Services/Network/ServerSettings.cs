using Hookfall.Engine.Platform;
using Hookfall.Engine.Storage;
using Hookfall.Game.Core;

namespace Hookfall.Game.Services.Network;

/// <summary>
/// Where the server data lives and how long and large its download may get (resource path "ServerSettings").
/// The bucket, region and object key come from the global configuration.
/// </summary>
public sealed class ServerSettings : MySettingsAsset
{
    public const string ResourcePath = "ServerSettings";

    [Serialized] private string addressPattern = "";
    [Serialized] private string endpoint = "";
    [Serialized] private float timeoutSeconds = 10f;
    [Serialized] private int maxBytes = ObjectStoreOptions.DefaultMaxBytes;

    public static ServerSettings? Instance => SettingsCache<ServerSettings>.Get(ResourcePath, "Server Settings is not loaded");

    /// <summary>The object's address with {bucket}, {region} and {key} in it.</summary>
    public string AddressPattern => addressPattern;

    /// <summary>A full address that, when set, is used instead of the pattern (a local or mirror store).</summary>
    public string Endpoint => endpoint;

    public TimeSpan Timeout => TimeSpan.FromSeconds(timeoutSeconds);

    public int MaxBytes => maxBytes;

    /// <summary>The address to download, or none when neither the endpoint nor the filled pattern is a web address.</summary>
    public Uri? AddressFor(Config config) =>
        endpoint.Length > 0
            ? ObjectStoreAddress.Parse(endpoint)
            : ObjectStoreAddress.Build(addressPattern, config.AWSS3BucketName, config.AWSS3Region, config.AWSFileName);

    protected internal override void Validate(SettingsErrors errors)
    {
        errors.Link(endpoint, nameof(endpoint), required: false);
        errors.Require(endpoint.Length > 0 || addressPattern.Contains("{key}", StringComparison.Ordinal), nameof(addressPattern), "must hold {key} unless an endpoint is set");
        errors.Require(timeoutSeconds is > 0f and <= 120f, nameof(timeoutSeconds), $"must be above 0 and at most 120 (found {timeoutSeconds})");
        errors.Require(maxBytes is >= 16 and <= 16 * 1024 * 1024, nameof(maxBytes), $"must be from 16 to 16777216 (found {maxBytes})");
    }
}
