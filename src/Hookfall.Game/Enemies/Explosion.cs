using System.Collections;
using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Routines;
using Hookfall.Engine.Tweening;
using Hookfall.Game.Core;

namespace Hookfall.Game.Enemies;

/// <summary>
/// A breakable crate on an enemy platform: the first touch breaks it into loose pieces that a short push scatters,
/// they settle, and the whole sinks and is gone.
/// </summary>
public class Explosion : MyBehaviour
{
    public const float PushSeconds = 0.1f;
    public const float SinkY = -9f;
    public const float SinkSeconds = 2f;

    /// <summary>The object that sinks and is destroyed.</summary>
    public SceneObject? boxHub;

    /// <summary>A short-lived push volume that scatters the pieces.</summary>
    public SceneObject? boomCube;

    /// <summary>The pieces, each with a rigid body and a collider.</summary>
    public SceneObject[] boxs = [];

    protected virtual string BreakSound => "boxes_explode";

    protected virtual float SettleSeconds => 0.4f;

    protected override void OnTriggerEnter(Collider other)
    {
        // Its own collider goes off at the first touch, so it breaks once.
        if (GetComponent<BoxCollider>() is not { Enabled: true } own)
        {
            return;
        }

        own.Enabled = false;
        StartRoutine(Break());
    }

    private IEnumerator Break()
    {
        EnemySounds.Play(BreakSound, false);
        foreach (var piece in boxs)
        {
            if (piece.GetComponent<Rigidbody>() is { } body)
            {
                body.IsKinematic = false;
            }
        }

        boomCube?.SetActive(true);
        yield return new WaitForSeconds(PushSeconds);
        boomCube?.SetActive(false);
        yield return new WaitForSeconds(SettleSeconds);
        foreach (var piece in boxs)
        {
            if (piece.GetComponent<Collider>() is { } collider)
            {
                collider.Enabled = false;
            }

            if (piece.GetComponent<Rigidbody>() is { } body)
            {
                body.IsKinematic = true;
                body.Velocity = default;
            }
        }

        if (boxHub is not null)
        {
            boxHub.Transform.DoMoveY(SinkY, SinkSeconds);
        }

        yield return new WaitForSeconds(SinkSeconds);
        Destroy(boxHub);
    }
}
