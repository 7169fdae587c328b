using System.Numerics;
using Hookfall.Engine.Tweening;

namespace Hookfall.Game.Enemies;

/// <summary>
/// A shark that zigzags: along the top lane, across the water diagonally to the bottom lane, along it and back up
/// the other diagonal. Top means z above 10, the right side x above 0.
/// </summary>
public sealed class SharkyZLineMove : SharkMove
{
    public const float TurnSeconds = 0.5f;

    // The legs of the patrol, made once per shark.
    private Action? _alongLane;
    private Action? _turnAfterLane;
    private Action? _diagonal;
    private Action? _turnAfterDiagonal;

    protected override void Begin() => AlongLane();

    private bool OnTop => Body.Position.Z > 10f;

    private bool OnRight => Body.Position.X > 0f;

    private void AlongLane()
    {
        var (x, length) = OnTop ? (9f, 18f) : (6f, 12f);
        Swim(Body.DoMoveX(OnRight ? -x : x, length / boxSpeed), _turnAfterLane ??= TurnAfterLane);
    }

    private void TurnAfterLane()
    {
        var yaw = (OnTop, OnRight) switch
        {
            (true, true) => -36f,
            (true, false) => -144f,
            (false, true) => 36f,
            _ => 144f,
        };
        Turn(new Vector3(0f, yaw, 0f), TurnSeconds, _diagonal ??= Diagonal);
    }

    private void Diagonal()
    {
        var y = Body.Position.Y;
        var to = OnTop
            ? new Vector3(OnRight ? -6f : 6f, y, 5f)
            : new Vector3(OnRight ? -9f : 9f, y, 16f);
        Swim(Body.DoMove(to, 18.6f / boxSpeed), _turnAfterDiagonal ??= TurnAfterDiagonal);
    }

    private void TurnAfterDiagonal() => Turn(new Vector3(0f, OnRight ? 0f : 180f, 0f), TurnSeconds, _alongLane ??= AlongLane);
}
