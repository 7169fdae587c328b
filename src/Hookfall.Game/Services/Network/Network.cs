using Hookfall.Engine.Core;
using Hookfall.Engine.Platform;
using Hookfall.Engine.Storage;
using Hookfall.Game.Core;
using Hookfall.Game.Startup;

namespace Hookfall.Game.Services.Network;

/// <summary>
/// Owns the server data download and watches whether the internet is reachable, announcing each change between
/// online and offline once. Made by the core on its first frame and reached as <c>GameCore.Network</c>.
/// </summary>
public sealed class Network
{
    private const string ConnectionDisabled = "Connection with server disabled!";

    private readonly AWSS3Provider _provider;
    private bool _networkReachability;
    private ServerData? _serverData;

    public Network(GameCore core)
    {
        ArgumentNullException.ThrowIfNull(core);
        _serverData = null;
        _networkReachability = CurrentReachability;
        _provider = core.SceneObject.AddComponent<AWSS3Provider>();
        core.OnUpdateEachTime += CheckReachability;
    }

    public event Action? OnOnline;

    public event Action? OnOffline;

    public event Action<ServerData>? OnRefreshServerData;

    public bool IsOnline => _networkReachability;

    /// <summary>The desktop knows only reachable or not; a switch between kinds of connection would raise nothing anyway.</summary>
    private static bool CurrentReachability => World.Current.Services.Get<IApplicationServices>()?.IsInternetReachable ?? false;

    private static bool IsConnectionEnabled => GlobalSettings.Instance?.Config.ConnectionServerEnabled == true;

    /// <summary>The one request of a run for the server data; the answer arrives in a later frame.</summary>
    public void SendRequest()
    {
        if (!IsConnectionEnabled)
        {
            World.Current.Log.Warning(ConnectionDisabled);
            return;
        }

        _provider.SendRequest(ReceivedResponse);
    }

    public ServerData? GetServerData()
    {
        if (!IsConnectionEnabled)
        {
            World.Current.Log.Warning(ConnectionDisabled);
        }

        return _serverData;
    }

    /// <summary>The server's version when it has answered, otherwise the installed one.</summary>
    public string GetGameVersion()
    {
        if (IsConnectionEnabled)
        {
            if (_serverData is not null)
            {
                return _serverData.version;
            }

            GameCore.Log("Server Data is null");
        }
        else
        {
            World.Current.Log.Warning(ConnectionDisabled);
        }

        return CUpdateGame.InstalledVersion;
    }

    private void CheckReachability(float period)
    {
        var current = CurrentReachability;
        if (current == _networkReachability)
        {
            return;
        }

        var wasReachable = _networkReachability;
        _networkReachability = current;
        if (wasReachable)
        {
            OnOffline?.Invoke();
        }
        else
        {
            OnOnline?.Invoke();
        }
    }

    private void ReceivedResponse(string? response)
    {
        World.Current.Log.Info($"Network: server data answer: {response ?? "none"}");
        if (string.IsNullOrEmpty(response))
        {
            return;
        }

        // The serializer reports text that is not a fitting JSON object instead of throwing.
        if (!RecordSerializer.TryRead<ServerData>(response, out var data, out _))
        {
            GameCore.Log("Network: Error deserialization!");
            return;
        }

        _serverData = data;
        OnRefreshServerData?.Invoke(data);
    }
}
