using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Tweening;

namespace Hookfall.Game.Enemies;

/// <summary>A shark that patrols one lane back and forth between −<see cref="stopPosition"/> and +<see cref="stopPosition"/>.</summary>
public sealed class SharkyLineMove : SharkMove
{
    public const float TurnSeconds = 0.8f;

    /// <summary>The x of each end of the patrol; set by the level's shark lane where it has one.</summary>
    public float stopPosition = 8f;

    public float _startPosition;

    // The legs of the patrol, made once per shark.
    private Action? _swimAcross;
    private Action? _turnAround;

    protected override void Begin()
    {
        _startPosition = Body.Position.X;
        stopPosition = EnemyLevel.Data.typeSharky switch
        {
            1 => 9f,
            2 => 6f,
            _ => stopPosition,
        };
        SwimAcross();
    }

    private void SwimAcross()
    {
        var to = Body.Position.X < 0f ? stopPosition : -stopPosition;
        Swim(Body.DoMoveX(to, 2f * stopPosition / boxSpeed), _turnAround ??= TurnAround);
    }

    private void TurnAround()
    {
        // A turn ends exactly on 0 or 180; a read-back angle carries float noise, so "exactly 180" is within a hair.
        var facingRight = MathF.Abs(EulerAngles.DeltaAngle(Body.EulerAngles.Y, 180f)) < 0.01f;
        Turn(new Vector3(0f, facingRight ? 0f : 180f, 0f), TurnSeconds, _swimAcross ??= SwimAcross);
    }
}
