using Hookfall.Engine.Platform;
using Hookfall.Game.Core;

namespace Hookfall.Game.Services.Network;

/// <summary>
/// The object-store client on "[MainCore]": downloads the server data in the background and runs the completion
/// on the main thread, from this behaviour's frame, where the finished downloads are drained.
/// </summary>
public sealed class AWSS3Provider : MyBehaviour
{
    private readonly ObjectStoreCompletions _dispatcher = new();
    private ObjectStoreClient? _client;
    private bool _isUnavailable;

    public void SendRequest(Action<string?> onComplete) => GetObject(onComplete);

    /// <summary>
    /// Downloads the configured object; <paramref name="onComplete"/> gets its text as it came (a JSON object, whose
    /// escapes the parser reads), or none when there is no answer, no body, or the download fails.
    /// </summary>
    public void GetObject(Action<string?> onComplete)
    {
        var client = Client();
        if (client is null)
        {
            onComplete(null);
            return;
        }

        client.Get(onComplete);
    }

    protected override void Start()
    {
        if (GlobalSettings.Instance?.Config.ConnectionServerEnabled != true)
        {
            Log.Warning("You set develop aws, but it is release build!");
        }
    }

    protected override void Update() => _dispatcher.Drain();

    protected override void OnDestroy()
    {
        _client?.Dispose();
        _client = null;
    }

    /// <summary>Made on first use and reused; none, once logged, when the settings give no address.</summary>
    private ObjectStoreClient? Client()
    {
        if (_client is not null || _isUnavailable)
        {
            return _client;
        }

        var config = GlobalSettings.Instance?.Config;
        var settings = ServerSettings.Instance;
        var address = config is null ? null : settings?.AddressFor(config);
        if (settings is null || address is null)
        {
            _isUnavailable = true;
            Log.Error("Network: the server data has no valid address; check ServerSettings and the configuration's bucket, region and file name.");
            return null;
        }

        _client = new ObjectStoreClient(new ObjectStoreOptions(address, settings.Timeout, settings.MaxBytes), _dispatcher, Log);
        return _client;
    }
}
