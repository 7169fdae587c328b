namespace Hookfall.Game.UI.Windows;

/// <summary>A window record as a dialog steps it.</summary>
public interface IWindow
{
    string Name { get; }

    /// <summary>Dialog frame steps still to skip.</summary>
    int SkipUpdate { get; set; }

    WindowBehaviour? Behaviour { get; set; }

    WindowState State { get; }

    WindowOptions WindowOptions { get; }

    void SetState(WindowState state);

    void ClickBlackout();

    /// <summary>Detaches the record from its behaviour's events.</summary>
    void Clear();
}
