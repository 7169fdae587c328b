using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;

namespace Hookfall.Game.UI.Helpers;

/// <summary>
/// Gives the button on its object the shared button animation (<see cref="InterfaceSettings.ButtonAnimator"/>)
/// instead of its tint and shrink, and feeds the button's state to it as triggers. A button that already animates
/// keeps its own controller.
/// </summary>
public sealed class OverrideButtonAnimation : Behaviour
{
    /// <summary>The triggers of the shared controller, one per button state.</summary>
    public const string NormalTrigger = "Normal";
    public const string PressedTrigger = "Pressed";
    public const string DisabledTrigger = "Disabled";

    private static readonly string[] Triggers = [NormalTrigger, PressedTrigger, DisabledTrigger];

    public bool disabledComponent;

    private Button? _button;
    private Animator? _animator;

    protected override void Awake()
    {
        if (disabledComponent || GetComponent<Button>() is not { } button)
        {
            return;
        }

        var animator = GetComponent<Animator>() ?? AddComponent<Animator>();
        if ((button.Transition & SelectableTransition.Animation) != 0)
        {
            return;
        }

        button.Transition = SelectableTransition.Animation;
        animator.Controller = InterfaceSettings.Instance?.ButtonAnimator;
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        button.Interactable = true;
        _button = button;
        _animator = animator;
        button.StateChanged += Relay;
    }

    protected override void OnDestroy()
    {
        if (_button is not null)
        {
            _button.StateChanged -= Relay;
        }
    }

    // Only the newest state's trigger stays set, so a stale one cannot fire a transition later.
    private void Relay(SelectionState state)
    {
        if (_animator?.Controller is null)
        {
            return;
        }

        var trigger = state switch
        {
            SelectionState.Pressed => PressedTrigger,
            SelectionState.Disabled => DisabledTrigger,
            _ => NormalTrigger,
        };
        foreach (var other in Triggers)
        {
            if (other != trigger)
            {
                _animator.ResetTrigger(other);
            }
        }

        _animator.SetTrigger(trigger);
    }
}
