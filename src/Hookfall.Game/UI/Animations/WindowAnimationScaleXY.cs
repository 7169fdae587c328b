/*
 * Scales a window up from nothing on show and down to nothing on hide, both as two chained phases
 * that DoAnim runs from the durations and end scale it is given.
 */
using System.Numerics;
using Hookfall.Engine.Tweening;

namespace Hookfall.Game.UI.Animations;

/// <summary>A pop: scale past the target by 15 %, then settle on it (0.4 s each way).</summary>
public sealed class WindowAnimationScaleXY : WindowAnimationEmpty
{
    public const float Overshoot = 1.15f;

    private Tween _tweenerX;
    private Tween _tweenerY;

    public override void Show(Action? onShow)
    {
        if (Target is not { } t)
        {
            onShow?.Invoke();
            return;
        }

        // Z keeps its value because DoAnim tweens only X and Y.
        t.LocalScale = new Vector3(0f, 0f, _startLocalScale.Z);
        DoAnim(new AnimObjectData(0.25f, 0.15f, new Vector2(_startLocalScale.X, _startLocalScale.Y), onShow));
    }

    public override void Hide(Action? onHide)
    {
        if (Target is null)
        {
            onHide?.Invoke();
            return;
        }

        // Hiding swells first too: from scale 1 to 1.15 in 0.15 s, then to 0 in 0.25 s.
        DoAnim(new AnimObjectData(0.15f, 0.25f, Vector2.Zero, onHide));
    }

    protected override void DoAnim(AnimObjectData data)
    {
        var t = Target!;
        Stop();
        _tweenerX = t.DoScaleX(_startLocalScale.X * Overshoot, data.timePhase1).SetUpdate(true);
        // Both axes take equal time, so Y alone carries the completion; otherwise the second phase
        // would start twice.
        _tweenerY = t.DoScaleY(_startLocalScale.Y * Overshoot, data.timePhase1).SetUpdate(true).OnComplete(() =>
        {
            Stop();
            _tweenerX = t.DoScaleX(data.dataTo.X, data.timePhase2).SetUpdate(true);
            _tweenerY = t.DoScaleY(data.dataTo.Y, data.timePhase2).SetUpdate(true).OnComplete(() => data.actionEnd?.Invoke());
        });
    }

    private void Stop()
    {
        _tweenerX.Kill();
        _tweenerY.Kill();
    }
}
