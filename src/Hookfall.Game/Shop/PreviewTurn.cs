using Hookfall.Engine.Core;
using Hookfall.Game.Core;

namespace Hookfall.Game.Shop;

/// <summary>Turns a preview model slowly about its upright axis while it is shown.</summary>
public sealed class PreviewTurn : MyBehaviour
{
    /// <summary>Degrees per second.</summary>
    internal float _speed = 30f;

    protected override void Update() =>
        Transform.LocalRotation = EulerAngles.ToQuaternion(0f, _speed * Time.DeltaTime, 0f) * Transform.LocalRotation;
}
