using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Tweening;
using Hookfall.Game.Level;
using Hookfall.Game.Core;

namespace Hookfall.Game.Enemies;

/// <summary>
/// What both sharks share: the body that swims, its wake shown while it swims, its speed, and the chain of tweens
/// that moves it. A shark spawned on the left turns by 180 first. On the lava boss's levels a shark stays put.
/// </summary>
public abstract class SharkMove : MyBehaviour
{
    /// <summary>The shark body.</summary>
    public SceneObject? swimingBox;

    /// <summary>The wake effect, shown while swimming.</summary>
    public SceneObject? _wave;

    /// <summary>Units per second.</summary>
    public float boxSpeed = 3f;

    private Tween _tween;

    protected Transform Body => (swimingBox ?? SceneObject).Transform;

    protected override void Start()
    {
        if (LevelCadence.IsLavaBossLevel(EnemyLevel.Number))
        {
            return;
        }

        if (Body.Position.X < 0f)
        {
            Body.Rotation = Quaternion.Concatenate(Body.Rotation, EulerAngles.ToQuaternion(0f, 180f, 0f));
        }

        Begin();
    }

    protected override void OnDestroy()
    {
        _tween.Kill();
        base.OnDestroy();
    }

    /// <summary>Starts the first leg of the patrol.</summary>
    protected abstract void Begin();

    /// <summary>A leg of swimming: the wake shows while the tween runs.</summary>
    protected void Swim(Tween tween, Action next)
    {
        _wave?.SetActive(true);
        _tween = tween.OnComplete(next);
    }

    /// <summary>A turn on the spot: the wake hides.</summary>
    protected void Turn(Vector3 eulerAngles, float seconds, Action next)
    {
        _wave?.SetActive(false);
        _tween = Body.DoRotate(eulerAngles, seconds).OnComplete(next);
    }
}
