using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.UI.Helpers;

namespace Hookfall.Game.UI.Animations;

/// <summary>
/// No animation: show and hide complete inside the call. Also the base of the animated kinds, with the start
/// pose they return to and the shrink for screens longer than the reference resolution. Tweens of the derived
/// kinds run on unscaled time, so windows animate while the game is paused.
/// </summary>
public class WindowAnimationEmpty : IWindowAnimation
{
    /// <summary>The reference ratio when the scene has no main canvas to read one from.</summary>
    public const float DefaultReferenceRatio = 16f / 9f;

    protected readonly CanvasScaler? _canvasScaler;
    protected Vector3 _startLocalScale = Vector3.One;
    protected SceneObject? _gm;
    protected WindowResolutionAdaptationType _resolutionAdaptationType;

    public WindowAnimationEmpty()
    {
        _canvasScaler = World.CurrentOrNull?.FindObjectOfType<CanvasIdentifier>()?.GetComponent<CanvasScaler>();
    }

    protected static bool IsPortrait
    {
        get
        {
            var size = World.Current.Input.ScreenSize;
            return size.X < size.Y;
        }
    }

    protected Transform? Target => _gm?.Transform;

    public virtual void Initialize(SceneObject gm, WindowResolutionAdaptationType resolutionAdaptationType)
    {
        _gm = gm;
        _resolutionAdaptationType = resolutionAdaptationType;
        _startLocalScale = gm.Transform.LocalScale;
        if (resolutionAdaptationType == WindowResolutionAdaptationType.Stretch)
        {
            _startLocalScale *= StretchFactor(_canvasScaler, World.Current.Input.ScreenSize);
        }
    }

    public virtual void Show(Action? onShow)
    {
        if (Target is { } t)
        {
            t.LocalScale = _startLocalScale;
        }

        onShow?.Invoke();
    }

    public virtual void Hide(Action? onHide) => onHide?.Invoke();

    /// <summary>
    /// How much a window shrinks on a screen longer than the reference: 1 when it is not longer, and 1 under a
    /// canvas that fits the whole reference area to the screen, where every window is whole already.
    /// </summary>
    public static float StretchFactor(CanvasScaler? scaler, Vector2 screen)
    {
        if (scaler is { ScreenMatch: ScreenMatchMode.Fit })
        {
            return 1f;
        }

        var reference = DefaultReferenceRatio;
        float ratio;
        if (screen.X < screen.Y)
        {
            if (scaler is not null)
            {
                reference = scaler.ReferenceResolution.Y / scaler.ReferenceResolution.X;
            }

            ratio = screen.Y / screen.X;
        }
        else
        {
            if (scaler is not null)
            {
                reference = scaler.ReferenceResolution.X / scaler.ReferenceResolution.Y;
            }

            ratio = screen.X / screen.Y;
        }

        return reference < ratio ? reference / ratio : 1f;
    }

    protected virtual void DoAnim(AnimObjectData data)
    {
    }

    /// <summary>One two-phase animation: the first phase, the second, where it ends and what to do then.</summary>
    public readonly record struct AnimObjectData(float timePhase1, float timePhase2, Vector2 dataTo, Action? actionEnd);
}
