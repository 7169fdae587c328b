/*
 * Replaces the world's gravity on one body: OnEnable finds the Rigidbody and turns its UseGravity
 * off, then FixedUpdate pushes it down itself.
 */
using System.Numerics;
using Hookfall.Engine.Physics;
using Hookfall.Game.Core;

namespace Hookfall.Game.Enemies;

/// <summary>Gives a rigid body its own gravity instead of the world's, scaled per body.</summary>
public sealed class BoxGravity : MyBehaviour
{
    public const float globalGravity = -9.81f;

    public float gravityScale = 1f;

    private Rigidbody? _body;

    protected override void OnEnable()
    {
        base.OnEnable();
        _body = GetComponent<Rigidbody>();
        if (_body is not null)
        {
            _body.UseGravity = false;
        }
    }

    protected override void FixedUpdate()
    {
        if (_body is { IsKinematic: false })
        {
            // A scale of 2 gives -19.62, and 0 leaves the body without gravity.
            _body.AddForce(Vector3.UnitY * (globalGravity * gravityScale), ForceMode.Acceleration);
        }
    }
}
