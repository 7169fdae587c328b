using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.UI.Cache;

/// <summary>Turns window names into live windows, instantiating each template at most once per scene.</summary>
public interface UiHub
{
    /// <summary>Makes sure an instance exists, parked or handed out.</summary>
    void LoadWindow(string windowName);

    /// <summary>Hands the parked instance out; none when it cannot (the reason is logged).</summary>
    WindowBehaviour? Show(string name);

    /// <summary>Takes a handed-out instance back.</summary>
    void Hide(string name);

    /// <summary>True while <paramref name="name"/> is not handed out.</summary>
    bool IsAvailableForShowing(string name);
}
