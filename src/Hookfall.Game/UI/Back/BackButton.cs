using Hookfall.Engine.Core;
using Hookfall.Engine.Input;
using Hookfall.Game.Core;

namespace Hookfall.Game.UI.Back;

/// <summary>
/// The back-key stack shared by everything on screen: Escape (or a gamepad's B) runs only the newest entry. Owners
/// push their handler when they appear and remove it when they go away; the key itself never pops an entry.
/// </summary>
public sealed class BackButton
{
    private readonly BackButtonCustom _backButtonCustom;

    public BackButton()
    {
        _backButtonCustom = new BackButtonCustom();
        if (GameCore.Instance is { } core)
        {
            core.OnUpdate += Update;
        }
    }

    /// <summary>Used as a stack: the last entry is the top. Removing a handler takes out its first equal entry.</summary>
    public List<Action> EscapeActions { get; } = new();

    /// <summary>False while a scene change is under way.</summary>
    public bool CanProcess => _backButtonCustom.CanProcess;

    public void Escape()
    {
        if (!_backButtonCustom.CanProcess || EscapeActions.Count == 0)
        {
            return;
        }

        EscapeActions[^1]();
    }

    private void Update()
    {
        var input = World.Current.Input;
        if (input.GetKeyDown(Key.Escape) || input.GetButtonDown(GamepadButton.B))
        {
            Escape();
        }
    }
}
