using Hookfall.Engine.Input;
using Hookfall.Engine.UI;
using Hookfall.Game.Core;
using Hookfall.Game.UI.Dialogs;

namespace Hookfall.Game.UI.Helpers;

/// <summary>
/// Lets a gamepad press the button on this object (A or Start), as the mouse would, while it is on screen, takes
/// presses and no window is open over it. The lobby's PLAY button carries one.
/// </summary>
public sealed class GamepadPress : MyBehaviour
{
    private Button? _button;

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void Update()
    {
        if (!Input.GamepadConnected || _button is not { } button || CDialogManager.Instance?.HasActiveDialogs == true)
        {
            return;
        }

        if (Input.GetButtonDown(GamepadButton.A) || Input.GetButtonDown(GamepadButton.Start))
        {
            button.Click();
        }
    }
}
