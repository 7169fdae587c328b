using Hookfall.Engine.Core;
using Hookfall.Engine.Platform;
using Hookfall.Game.Core;
using Hookfall.Game.Services.Network;
using Hookfall.Game.UI.Dialogs;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Startup;

/// <summary>
/// The version component (key "version"): takes the newest version the server names, or the installed one
/// without an answer, and tells whether the installed game is older, which blocks play behind the update window.
/// </summary>
public sealed class CUpdateGame : SaveController<VersionState>, IUpdateGame
{
    public const string FallbackVersion = "0.0.0";

    public event Action? OnRaiseVersion;

    /// <summary>The version this build was shipped as.</summary>
    public static string InstalledVersion => World.Current.Services.Get<IApplicationServices>()?.InstalledVersion ?? FallbackVersion;

    public string GameVersion => State.GameVersion;

    protected override string ComponentName => "version";

    public void Init() => Initialize();

    public void Start()
    {
        var network = GameCore.Instance?.Network;
        TryUpdateData(network?.GetGameVersion() ?? InstalledVersion);
        if (network is not null)
        {
            network.OnRefreshServerData += OnRefreshServerData;
        }
    }

    public void TryUpdateData(string version)
    {
        GameCore.Log("CUpdateGame: TryUpdateData version: " + version);
        State.GameVersion = version;
        if (IsRaiseVersion())
        {
            Save(true);
            OnRaiseVersion?.Invoke();
        }
    }

    /// <summary>
    /// True when the installed version is older than the one last seen, comparing major, minor and patch as
    /// numbers. A version that is not three whole numbers is never taken as newer; a warning names it.
    /// </summary>
    public bool IsRaiseVersion()
    {
        var installed = InstalledVersion;
        if (!VersionNumber.TryParse(installed, out var mine))
        {
            World.Current.Log.Warning($"CUpdateGame: the installed version \"{installed}\" is not three numbers; no update is asked for.");
            return false;
        }

        if (!VersionNumber.TryParse(State.GameVersion, out var known))
        {
            World.Current.Log.Warning($"CUpdateGame: the version \"{State.GameVersion}\" is not three numbers; it is not taken as newer.");
            return false;
        }

        return mine < known;
    }

    /// <summary>The blocking update window; its button opens the store page.</summary>
    public void ShowDialog()
    {
        var options = new WindowOptions
        {
            Data = new UpdateWindow.Data { OnClick = () => GameCore.Instance?.OpenURL(GlobalSettings.Instance?.GetStoreURL() ?? "") },
        };
        CDialogManager.Instance?.ShowDialogWindow(UpdateWindowTemplate.WindowName, options, TargetDialog.NEW);
    }

    protected override VersionState CreateDefaultState() => new() { GameVersion = InstalledVersion };

    protected override void PrepareClearComponent()
    {
        if (GameCore.Instance?.Network is { } network)
        {
            network.OnRefreshServerData -= OnRefreshServerData;
        }
    }

    private void OnRefreshServerData(ServerData data) => TryUpdateData(data.version);
}
