namespace Hookfall.Engine.Tweening;

/// <summary>What a tween writes each step.</summary>
internal enum TweenKind
{
    Move,
    LocalMove,
    MoveAxis,
    LocalMoveAxis,
    Rotate,
    LocalRotate,
    Scale,
    ScaleAxis,
    Fade,
    Volume,
    Float,
}
