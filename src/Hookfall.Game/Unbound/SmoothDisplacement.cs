using Hookfall.Engine.Core;
using Hookfall.Engine.UI;

namespace Hookfall.Game.Unbound;

/// <summary>A slider that trails another one with an exponential approach (a health bar's lagging damage shadow).</summary>
public sealed class SmoothDisplacement : Behaviour
{
    // Close enough to call it arrived; a plain lerp can stall a few float steps short of its target.
    private const float Arrived = 1e-4f;

    /// <summary>The slider that follows.</summary>
    public Slider? _postEffect;

    /// <summary>The slider followed.</summary>
    public Slider? _hpBar;

    public float _speed = 5f;

    private float _startValue;
    private float _targetValue;
    private bool _displacementComplete;

    public void SmoothMove()
    {
        if (_hpBar is null || _postEffect is null)
        {
            return;
        }

        _targetValue = _hpBar.Value;
        _startValue = _postEffect.Value;
        _displacementComplete = false;
    }

    protected override void Start() => _displacementComplete = true;

    protected override void Update()
    {
        if (_displacementComplete || _postEffect is null)
        {
            return;
        }

        if (MathF.Abs(_postEffect.Value - _targetValue) <= Arrived)
        {
            _postEffect.Value = _targetValue;
            _displacementComplete = true;
            return;
        }

        var t = Math.Clamp(_speed * Time.DeltaTime, 0f, 1f);
        _startValue += (_targetValue - _startValue) * t;
        _postEffect.Value = _startValue;
    }
}
