using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Game.Unbound;

/// <summary>Keeps its object upright in the world whatever its parents do.</summary>
public sealed class Only0Rotation : Behaviour
{
    protected override void Update() => Transform.Rotation = Quaternion.Identity;
}
