using System.Numerics;

namespace Hookfall.Game.Bosses.Lava;

/// <summary>
/// One frame of the lava figure, in the figure's own space: how far it has risen out of the lava, how far the body
/// leans toward the player, where the head and the two hands are and how they are turned (Euler degrees).
/// </summary>
public readonly record struct FigurePose(
    float Rise,
    float Lean,
    Vector3 Head,
    Vector3 HeadTurn,
    Vector3 HandL,
    Vector3 HandR,
    Vector3 HandTurnL,
    Vector3 HandTurnR)
{
    public static FigurePose Lerp(in FigurePose a, in FigurePose b, float t) => new(
        a.Rise + ((b.Rise - a.Rise) * t),
        a.Lean + ((b.Lean - a.Lean) * t),
        Vector3.Lerp(a.Head, b.Head, t),
        Vector3.Lerp(a.HeadTurn, b.HeadTurn, t),
        Vector3.Lerp(a.HandL, b.HandL, t),
        Vector3.Lerp(a.HandR, b.HandR, t),
        Vector3.Lerp(a.HandTurnL, b.HandTurnL, t),
        Vector3.Lerp(a.HandTurnR, b.HandTurnR, t));

    /// <summary>The same pose moved by small offsets (breathing, a swing, a recoil).</summary>
    public FigurePose Offset(float rise = 0f, Vector3 head = default, Vector3 handL = default, Vector3 handR = default, Vector3 headTurn = default) =>
        this with { Rise = Rise + rise, Head = Head + head, HandL = HandL + handL, HandR = HandR + handR, HeadTurn = HeadTurn + headTurn };
}
