namespace Hookfall.Game.UI.Dialogs;

/// <summary>The screen-wide cover that swallows input while a window animates; one per scene, the last call wins.</summary>
public interface IOverlapWindow
{
    void Show();

    void Hide();
}
