namespace Hookfall.Game.Startup;

/// <summary>The version record (key "version"): the last version the game has seen, the server's or its own.</summary>
public sealed class VersionState
{
    public string GameVersion = "";
}
