namespace Hookfall.Game.Startup;

/// <summary>The version check: whether a newer version than the installed one is known, and the update window.</summary>
public interface IUpdateGame
{
    event Action? OnRaiseVersion;

    bool IsRaiseVersion();

    void ShowDialog();
}
