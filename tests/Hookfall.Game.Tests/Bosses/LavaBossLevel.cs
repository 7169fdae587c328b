using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Platform;
using Hookfall.Game.Bosses.Lava;
using Hookfall.Game.Core;
using Hookfall.Game.Level;
using Hookfall.Game.Tests.Flow;
using Hookfall.Game.Tests.Player;

namespace Hookfall.Game.Tests.Bosses;

/// <summary>The real lava boss level (21) with its boss, the sounds it plays and the vibrations it asks for.</summary>
internal sealed class LavaBossLevel : IDisposable
{
    public LavaBossLevel(int seed = 7)
    {
        BossFeedback.Played += OnSound;
        Level = new BossLevelFixture(21, seed, play: false, configure: w => w.Services.Set<IVibrator>(Vibrator));
    }

    public BossLevelFixture Level { get; }

    public FlowFixture Flow => Level.Flow;

    public Engine.Hosting.GameHost Host => Level.Host;

    public World World => Level.World;

    public List<(string Key, bool Single)> Sounds { get; } = new();

    public RecordingVibrator Vibrator { get; } = new();

    public BossController Boss => World.Find(LevelController.BossLavaName)?.GetComponent<BossController>() ?? throw new InvalidOperationException("No lava boss.");

    public Animator Animator => Boss._bossAnimator!;

    /// <summary>The enemy registry on the camera.</summary>
    public EnemyShootingController Registry => World.Find(GameNames.MainCamera)!.GetComponent<EnemyShootingController>()!;

    /// <summary>The player's hook head's trigger, as the boss's triggers meet it.</summary>
    public Collider Hook => Level.PlayersCone.GetComponent<BoxCollider>()!;

    /// <summary>The live minions, by their tie to the boss's hands.</summary>
    public List<MinionHandLink> Minions => World.FindObjectsOfType<MinionHandLink>().ToList();

    /// <summary>Presses PLAY and runs until the player has control and the boss has woken up.</summary>
    public LavaBossLevel Play()
    {
        Level.Play();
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

    /// <summary>Touches a minion's catch trigger with the player's hook head.</summary>
    public void Touch(MinionHandLink minion) => Level.TouchWithHook(minion.SceneObject);

    public void Dispose()
    {
        BossFeedback.Played -= OnSound;
        Level.Dispose();
    }

    private void OnSound(string key, bool single) => Sounds.Add((key, single));
}
