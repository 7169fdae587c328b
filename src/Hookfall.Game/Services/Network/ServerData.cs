namespace Hookfall.Game.Services.Network;

/// <summary>The server data file: the newest version of the game.</summary>
public sealed class ServerData
{
    public string version = "";
}
