namespace Hookfall.Engine.Platform;

/// <summary>What the game asks of the operating system beyond its window.</summary>
public interface IApplicationServices
{
    /// <summary>Set by <see cref="Quit"/>; the host ends the frame loop when it sees it.</summary>
    bool QuitRequested { get; }

    /// <summary>The version this build was shipped as, "major.minor.patch".</summary>
    string InstalledVersion { get; }

    /// <summary>The player's language as an English name ("English", "Russian", …).</summary>
    string SystemLanguage { get; }

    /// <summary>A cheap local guess that never waits on the network.</summary>
    bool IsInternetReachable { get; }

    void Quit();

    /// <summary>Opens a web or mail address in the player's browser; false when refused or it could not start.</summary>
    bool OpenUrl(string url);
}
