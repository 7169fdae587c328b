/*
 * Opens the settings window through Game.Settings and checks that its switches follow the
 * settings. A tap changes the setting first, while the animator passes through a move state before
 * it rests in the new one.
 */
using Hookfall.Engine.Animation;
using Hookfall.Game.UI.Kit;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Tests.UI;

public sealed class SettingsWindowTests
{
    private const string Settings = SettingsWindow.WindowName;

    [Fact]
    public void The_switches_show_the_settings_and_a_tap_flips_vibration_with_its_move_animation()
    {
        using var w = new WindowFixture().Load("Level");
        Game.Settings!.ShowWindow();
        w.RunUntilState(Settings, WindowState.SHOWED);
        var window = w.WindowObject(Settings).GetComponent<SettingsWindow>()!;
        Assert.Equal(KitAnimations.StateOn, window.soundAnimator!.CurrentState.Name);
        Assert.Equal(KitAnimations.StateOn, window.vibrationAnimator!.CurrentState.Name);
        Assert.Equal(-175f, window.transformVibration!.LocalPosition.Y);

        w.Tap(window.vibrationButton!.RectTransform);
        // The value has already flipped while the animator is still in MoveOff, so code that needs
        // the setting must not read it from the animation.
        Assert.False(Game.Settings.VibrationEnabled);
        Assert.Equal(KitAnimations.MoveOff, window.vibrationAnimator.CurrentState.Name);
        w.Host.RunFor(0.3f);
        // MoveOff leads to StateOff by itself within the 0.3 seconds just run.
        Assert.Equal(KitAnimations.StateOff, window.vibrationAnimator.CurrentState.Name);

        w.Tap(window.vibrationButton.RectTransform);
        Assert.True(Game.Settings.VibrationEnabled);
        Assert.Equal(KitAnimations.MoveOn, window.vibrationAnimator.CurrentState.Name);
        Assert.Empty(w.Errors());
    }
}
