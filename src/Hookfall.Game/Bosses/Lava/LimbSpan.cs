using Hookfall.Engine.Core;
using Hookfall.Game.Core;
using System.Numerics;

namespace Hookfall.Game.Bosses.Lava;

/// <summary>
/// Stretches its object between two points every frame after the clips have posed them: a shape of height 2
/// along its up axis (a cylinder or a capsule) reaches from <see cref="from"/> to <see cref="to"/>.
/// </summary>
public sealed class LimbSpan : MyBehaviour
{
    public Transform? from;
    public Transform? to;
    public float thickness = 1f;

    protected override void LateUpdate()
    {
        if (from is null || to is null)
        {
            return;
        }

        var a = from.Position;
        var b = to.Position;
        var along = b - a;
        var length = along.Length();
        if (length < 1e-4f)
        {
            return;
        }

        var up = along / length;
        Transform.Position = (a + b) * 0.5f;
        Transform.Rotation = FromUp(up);
        var parentScale = Transform.Parent?.LossyScale ?? Vector3.One;
        Transform.LocalScale = new Vector3(thickness / parentScale.X, length * 0.5f / parentScale.Y, thickness / parentScale.Z);
    }

    /// <summary>The turn that takes the up axis onto <paramref name="up"/>.</summary>
    private static Quaternion FromUp(Vector3 up)
    {
        var dot = Vector3.Dot(Vector3.UnitY, up);
        if (dot > 0.9999f)
        {
            return Quaternion.Identity;
        }

        if (dot < -0.9999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, up));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
