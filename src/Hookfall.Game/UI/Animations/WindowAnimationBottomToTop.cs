using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Tweening;

namespace Hookfall.Game.UI.Animations;

/// <summary>Slides the window up from one reference height below its place (0.4 s) and back down when hiding.</summary>
public sealed class WindowAnimationBottomToTop : WindowAnimationEmpty
{
    private const float Duration = 0.4f;

    private Tween _tweenerY;
    private Vector3 _startLocalPosition;

    public override void Initialize(SceneObject gm, WindowResolutionAdaptationType resolutionAdaptationType)
    {
        base.Initialize(gm, resolutionAdaptationType);
        _startLocalPosition = gm.Transform.LocalPosition;
    }

    // Without a main canvas there is no reference height to slide from, so both complete at once.
    public override void Show(Action? onShow)
    {
        if (_canvasScaler is null || Target is not { } t)
        {
            onShow?.Invoke();
            return;
        }

        t.LocalScale = _startLocalScale;
        t.LocalPosition = _startLocalPosition with { Y = -_canvasScaler.ReferenceResolution.Y };
        DoAnim(new AnimObjectData(Duration, 0f, new Vector2(_startLocalPosition.X, _startLocalPosition.Y), onShow));
    }

    public override void Hide(Action? onHide)
    {
        if (_canvasScaler is null || Target is null)
        {
            onHide?.Invoke();
            return;
        }

        DoAnim(new AnimObjectData(Duration, 0f, new Vector2(_startLocalPosition.X, -_canvasScaler.ReferenceResolution.Y), onHide));
    }

    protected override void DoAnim(AnimObjectData data)
    {
        _tweenerY.Kill();
        _tweenerY = Target!.DoLocalMoveY(data.dataTo.Y, data.timePhase1, snapping: false).SetUpdate(true).OnComplete(() => data.actionEnd?.Invoke());
    }
}
