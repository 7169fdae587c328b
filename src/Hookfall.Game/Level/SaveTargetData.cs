using System.Numerics;
using Hookfall.Game.Core;

namespace Hookfall.Game.Level;

/// <summary>The landing points a splitting winter-boss crystal hands to its two pieces, kept on "MainCamera".</summary>
public sealed class SaveTargetData : MyBehaviour
{
    public Vector3 mobPosition;
    public Vector3 forRightMobPoint;
    public Vector3 forLeftMobPoint;
}
