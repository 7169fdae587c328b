using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Platform;
using Hookfall.Game.Bosses.Lava;
using Hookfall.Game.Level;
using Hookfall.Game.Player;
using Hookfall.Game.Tests.Flow;

namespace Hookfall.Game.Tests.Bosses;

/// <summary>The real level scene on the lava boss level (21), built from the record, with PLAY pressed on request.</summary>
internal sealed class LavaBossLevel : IDisposable
{
    public LavaBossLevel(int level = 21, int seed = 7)
    {
        BossFeedback.Played += OnSound;
        Flow = new FlowFixture(
            r =>
            {
                r.levelNum = level;
                r.nextLvl = false;
            },
            seed: seed,
            configure: w => w.Services.Set<IVibrator>(Vibrator));
        Host.RunFrames(2);
    }

    public FlowFixture Flow { get; }

    public Engine.Hosting.GameHost Host => Flow.Host;

    public World World => Flow.World;

    public List<(string Key, bool Single)> Sounds { get; } = new();

    public Player.RecordingVibrator Vibrator { get; } = new();

    /// <summary>The player's hook head's trigger, as it touches things in flight.</summary>
    public Collider Hook => World.Find(PlayerNames.PlayersCone)!.GetComponent<BoxCollider>()!;

    /// <summary>The live minions, by their tie to the boss's hands.</summary>
    public List<MinionHandLink> Minions => World.FindObjectsOfType<MinionHandLink>().ToList();

    public BossController Boss => World.Find(LevelController.BossLavaName)?.GetComponent<BossController>() ?? throw new InvalidOperationException("No lava boss.");

    public Animator Animator => Boss._bossAnimator!;

    /// <summary>Presses PLAY and runs until the boss has been woken up.</summary>
    public LavaBossLevel Play()
    {
        Flow.Play();
        Host.RunUntil(() => !Animator.CurrentState.IsName("Dormant"), 3f, "the boss to wake");
        return this;
    }

    public int Count(string key) => Sounds.Count(s => s.Key == key);

    /// <summary>Runs the fight until its body layer reaches <paramref name="state"/>.</summary>
    public void RunUntilState(string state, float timeout = 30f) =>
        Host.RunUntil(() => Animator.GetCurrentAnimatorStateInfo(0).IsName(state), timeout, $"the boss's {state} clip");

    /// <summary>Runs until both minions of a drop have landed and walk.</summary>
    public (MinionHandLink Left, MinionHandLink Right) RunUntilMinionsWalk(float timeout = 20f)
    {
        Host.RunUntil(() => Minions.Count(m => m.Catchable(out _, out _)) >= 2, timeout, "two walking minions");
        var walking = Minions.Where(m => m.Catchable(out _, out _)).ToList();
        return (walking.First(m => m is LeftMinionFail), walking.First(m => m is RightMinionFail));
    }

    /// <summary>Puts the player's flying hook head into a trigger for two physics steps, then takes it away.</summary>
    public void Touch(Collider target)
    {
        var hook = Hook;
        var home = hook.Transform.Position;
        hook.Enabled = true;
        hook.Transform.Position = target.Bounds.Center;
        Host.RunFrames(2);
        hook.Transform.Position = new System.Numerics.Vector3(0f, 0.5f, -40f);
        Host.RunFrames(2);
        hook.Transform.Position = home;
        hook.Enabled = false;
    }

    public void Dispose()
    {
        BossFeedback.Played -= OnSound;
        Flow.Dispose();
    }

    private void OnSound(string key, bool single) => Sounds.Add((key, single));
}
