using Hookfall.Engine.Animation;
using Hookfall.Engine.Effects;
using Hookfall.Engine.Physics;
using Hookfall.Game.Content.Templates.Biomes;
using Hookfall.Game.Core;
using System.Numerics;

namespace Hookfall.Game.Bosses.Lava;

/// <summary>
/// A missile of the lava boss, placed at its target: its clip shows the warning mark while the missile comes
/// down, bursts (<see cref="BoomSound"/>: the burst's trigger hurts whoever stands in it, through the player's
/// own contact handling) and removes the missile at its end (<see cref="DestroyMissle"/>): a missile the boss
/// fired goes back to the boss to be fired again, any other is destroyed.
/// </summary>
public sealed class DestroyMissleAfterAnim : MyBehaviour
{
    public const string FlyState = "Fly";

    /// <summary>Authored: the burst's trigger, off until the burst.</summary>
    public Collider? _burst;

    /// <summary>Authored: seconds from the mark to the burst, and the burst's radius on the ground.</summary>
    public float _flightSeconds = 1.4f;

    public float _radius = 1.3f;

    /// <summary>Authored: the sparks thrown up by the burst.</summary>
    public ParticleSystem? _sparks;

    private Animator? _animator;
    private bool _burstOver;
    private BossController? _firedBy;

    public bool Burst { get; private set; }

    public void BoomSound()
    {
        Burst = true;
        if (_burst is not null)
        {
            _burst.Enabled = true;
        }

        _sparks?.Play();

        BossFeedback.Play("lava_boss_shot_explode", false);
    }

    /// <summary>The burst has spent itself; what is left is smoke.</summary>
    public void BurstOver()
    {
        _burstOver = true;
        if (_burst is not null)
        {
            _burst.Enabled = false;
        }
    }

    public void DestroyMissle()
    {
        if (_firedBy is { } boss && boss.IsAlive())
        {
            boss.ParkMissile(this);
        }
        else
        {
            World.Destroy(SceneObject);
        }
    }

    /// <summary>Sends the missile down on <paramref name="position"/> again, from its warning mark on.</summary>
    internal void Launch(BossController boss, Vector3 position)
    {
        _firedBy = boss;
        Burst = false;
        _burstOver = false;
        if (_burst is not null)
        {
            _burst.Enabled = false;
        }

        Transform.Position = position;
        Transform.Rotation = Quaternion.Identity;

        // Coming back on starts its clip again from the mark.
        SceneObject.SetActive(true);
    }

    /// <summary>Builds what the first launch and burst would build (room for the sparks and the meshes that draw them), for a missile kept for later.</summary>
    internal void Prepare()
    {
        _sparks?.Reserve();
        _sparks?.GetComponent<ParticleMeshes>()?.Prepare();
    }

    /// <summary>The ground the missile will hurt and how soon; none once the burst is over.</summary>
    internal Bosses.BotThreat? Threat()
    {
        if (_burstOver || !SceneObject.IsAlive() || !SceneObject.ActiveInHierarchy)
        {
            return null;
        }

        _animator ??= GetComponent<Animator>();
        var state = _animator?.CurrentState;
        var left = Burst || state is not { } s || !s.IsName(FlyState) ? 0f : MathF.Max(0f, _flightSeconds - s.TimeInState);
        return Bosses.BotThreat.Around(Transform.Position, _radius, left);
    }

    protected override void Start()
    {
        if (_burst is not null)
        {
            _burst.Enabled = false;
        }
    }
}
