/*
 * Builds a fresh animation per call, since each keeps one window's state; unlisted types show and
 * hide instantly.
 */
namespace Hookfall.Game.UI.Animations;

public static class WindowAnimationFabric
{
    public static IWindowAnimation GetAnimation(WindowAnimationType type) => type switch
    {
        WindowAnimationType.BottomToTop => new WindowAnimationBottomToTop(),
        WindowAnimationType.ScaleXY => new WindowAnimationScaleXY(),
        _ => new WindowAnimationEmpty(),
    };
}
