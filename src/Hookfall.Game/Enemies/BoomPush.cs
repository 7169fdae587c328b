using System.Numerics;
using Hookfall.Engine.Physics;
using Hookfall.Game.Core;

namespace Hookfall.Game.Enemies;

/// <summary>
/// A breakable's push volume: while it is shown, the loose pieces inside its reach are thrown outward and up, the
/// way an exploding crate scatters.
/// </summary>
public sealed class BoomPush : MyBehaviour
{
    /// <summary>How far from the centre a piece still gets pushed.</summary>
    public float radius = 1.5f;

    /// <summary>Units per second given outward at the centre, fading to none at the edge.</summary>
    public float strength = 4f;

    /// <summary>Units per second given upward to every pushed piece.</summary>
    public float lift = 3f;

    /// <summary>The bodies it may push: the breakable's pieces.</summary>
    public Rigidbody[] pieces = [];

    protected override void OnEnable()
    {
        base.OnEnable();
        var centre = Transform.Position;
        foreach (var piece in pieces)
        {
            if (piece is not { IsKinematic: false } || !piece.IsAlive())
            {
                continue;
            }

            var away = piece.Position - centre;
            away.Y = 0f;
            var distance = away.Length();
            if (distance > radius)
            {
                continue;
            }

            var outward = distance > 1e-4f ? away / distance : Vector3.UnitX;
            var share = 1f - (distance / radius);
            piece.AddForce((outward * strength * share) + (Vector3.UnitY * lift), ForceMode.VelocityChange);
        }
    }
}
