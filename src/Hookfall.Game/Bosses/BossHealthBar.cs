using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Core;

namespace Hookfall.Game.Bosses;

/// <summary>
/// A boss's health bar floating over its head: a frame and a fill that shrinks from the right as the value drops
/// from 1 to 0. It turns to face the camera every frame so it reads from the player's deck.
/// </summary>
public sealed class BossHealthBar : MyBehaviour
{
    /// <summary>The fill, a unit-wide child whose x scale is the bar's full width at a value of 1.</summary>
    public SceneObject? _fill;

    public float _width = 1f;

    private float _value = 1f;

    public float MinValue => 0f;

    public float MaxValue => 1f;

    public float Value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(value, 0f, 1f);
            Show();
        }
    }

    protected override void Start() => Show();

    protected override void LateUpdate()
    {
        if (Camera.Main(World) is { } camera)
        {
            Transform.Rotation = camera.Transform.Rotation;
        }
    }

    private void Show()
    {
        if (_fill is null)
        {
            return;
        }

        var t = _fill.Transform;
        t.LocalScale = t.LocalScale with { X = MathF.Max(_width * _value, 0.0001f) };
        t.LocalPosition = t.LocalPosition with { X = -0.5f * _width * (1f - _value) };
        _fill.SetActive(_value > 0f);
    }
}
