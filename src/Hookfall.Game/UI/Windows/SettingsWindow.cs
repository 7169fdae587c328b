/*
 * Connects two switches to the four delegates of Data and keeps no copy of their state. Apply
 * wires the buttons and positions the rows, Show sets each animator to the resting state that
 * matches the current setting, and a press goes through Switch, which flips the setting and plays
 * the matching move. Missing buttons, animators or transforms are skipped, and without Info a
 * switch reads as off.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.UI.Kit;

namespace Hookfall.Game.UI.Windows;

/// <summary>Shows and flips the sound and vibration switches through the actions of its <see cref="Data"/>.</summary>
public sealed class SettingsWindow : WindowBehaviour<SettingsWindow.Data>
{
    public const string WindowName = "SettingsWindow";

    /// <summary>
    /// State names are appended to this, so Play receives the layer name, a dot and the state.
    /// </summary>
    private const string BaseLayer = AnimatorController.BaseLayerName + ".";

    public Button? soundButton;

    public Button? vibrationButton;

    public Animator? soundAnimator;

    public Animator? vibrationAnimator;

    public Transform? transformSound;

    public Transform? transformVibration;

    /// <summary>
    /// Can run again on the same window, since it replaces the listeners and writes absolute
    /// positions instead of adding to earlier ones.
    /// </summary>
    protected override void Apply(Data info)
    {
        Replace(soundButton, SwitchSoundState);
        Replace(vibrationButton, SwitchVibrationState);
        if (transformSound is not null)
        {
            transformSound.LocalPosition = new Vector3(0f, -40f, 0f);
        }

        if (transformVibration is not null)
        {
            transformVibration.LocalPosition = new Vector3(0f, -175f, 0f);
        }
    }

    public override void Show()
    {
        base.Show();
        // Uses the resting states, not the moves, so the knob does not slide as the window opens.
        soundAnimator?.Play(BaseLayer + (Info?.SoundEnabled() == true ? KitAnimations.StateOn : KitAnimations.StateOff));
        vibrationAnimator?.Play(BaseLayer + (Info?.VibrationEnabled() == true ? KitAnimations.StateOn : KitAnimations.StateOff));
    }

    private static void Replace(Button? button, Action handler)
    {
        if (button is null)
        {
            return;
        }

        // Without this, a second Apply would leave two handlers on the button, and one press would
        // flip the setting twice, back to where it was.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(handler);
    }

    private void SwitchSoundState() => Switch(Info?.onSwitchSoundState, () => Info?.SoundEnabled() == true, soundAnimator);

    private void SwitchVibrationState() => Switch(Info?.onSwitchVibrationState, () => Info?.VibrationEnabled() == true, vibrationAnimator);

    /// <summary>
    /// The state comes in as a function because it must be read after the flip. If sound is off,
    /// flip turns it on, isOn then returns true and MoveOn plays; a bool taken beforehand would
    /// choose MoveOff.
    /// </summary>
    private static void Switch(Action? flip, Func<bool> isOn, Animator? animator)
    {
        flip?.Invoke();
        animator?.Play(BaseLayer + (isOn() ? KitAnimations.MoveOn : KitAnimations.MoveOff));
        UiSound.Play(UiSound.SettingsClick, true);
    }

    /// <summary>How the window reads and flips the switches.</summary>
    public sealed class Data
    {
        /// <summary>
        /// Called again at each Show and after each flip, so it must return the current value,
        /// including the change the flip action has just made.
        /// </summary>
        public required Func<bool> SoundEnabled { get; init; }

        public required Func<bool> VibrationEnabled { get; init; }

        public required Action onSwitchSoundState { get; init; }

        public required Action onSwitchVibrationState { get; init; }
    }
}
