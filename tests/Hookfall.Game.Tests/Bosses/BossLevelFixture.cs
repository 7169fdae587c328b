using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Physics;
using Hookfall.Game.Bosses;
using Hookfall.Game.Core;
using Hookfall.Game.Level;
using Hookfall.Game.Player;
using Hookfall.Game.Tests.Flow;
using Hookfall.TestSupport;

namespace Hookfall.Game.Tests.Bosses;

/// <summary>
/// A real boss level of any number: the booted game loads the level scene, builds level <c>levelNum</c> fresh (as a
/// win on the level before it would) and, with <paramref name="play"/>, presses PLAY and waits until the player stands
/// on its deck and the camera has handed it control. Whatever boss the biome's settings name is the one that comes.
/// </summary>
internal sealed class BossLevelFixture : IDisposable
{
    public BossLevelFixture(int levelNum, int seed = 7, bool play = true, Action<World>? configure = null)
    {
        LevelNum = levelNum;
        Flow = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (levelNum - 1, true), seed: seed, configure: configure);
        if (play)
        {
            Play();
        }
    }

    public int LevelNum { get; }

    public FlowFixture Flow { get; }

    public GameHost Host => Flow.Host;

    public World World => Flow.World;

    public LevelController Controller => Flow.Controller;

    /// <summary>The player's character, once PLAY has been pressed.</summary>
    public PlayerControl Player => World.FindObjectOfType<PlayerControl>() ?? throw new InvalidOperationException("No player yet.");

    /// <summary>The player's hook head "PlayersCone".</summary>
    public SceneObject PlayersCone => World.Find(GameNames.PlayersCone) ?? throw new InvalidOperationException("No hook head.");

    /// <summary>The live behaviours of type <typeparamref name="T"/> (the boss, its parts).</summary>
    public T[] All<T>() where T : class => World.FindObjectsOfType<Behaviour>().OfType<T>().ToArray();

    /// <summary>The one live behaviour of type <typeparamref name="T"/>; fails when there is none.</summary>
    public T One<T>() where T : class => All<T>().SingleOrDefault() ?? throw new InvalidOperationException($"No {typeof(T).Name} in the level.");

    /// <summary>What the boss fight shows the bot now: its targets and its threats.</summary>
    public (List<BotTarget> Targets, List<BotThreat> Threats) BotView()
    {
        var targets = new List<BotTarget>();
        var threats = new List<BotThreat>();
        foreach (var source in All<IBotTargets>())
        {
            source.CollectTargets(targets);
            source.CollectThreats(threats);
        }

        return (targets, threats);
    }

    /// <summary>Presses PLAY and runs until the camera flight has handed the player control.</summary>
    public void Play()
    {
        Flow.Play();
        ReadyGame.RunUntilPlayerControls(Host);
    }

    /// <summary>
    /// Touches <paramref name="target"/> with the player's own hook head (its trigger box, live as in flight, on its
    /// layer), held there for a few physics steps, then takes it back to rest so the next touch is a new contact.
    /// </summary>
    public void TouchWithHook(SceneObject target, Vector3? offset = null)
    {
        var head = PlayersCone;
        var shooting = head.GetComponent<Shooting>();
        var box = head.GetComponent<BoxCollider>();
        var wasOn = box?.Enabled ?? false;
        if (shooting is not null)
        {
            shooting.Enabled = false;
        }

        if (box is not null)
        {
            box.Enabled = true;
        }

        var rest = head.Transform.Position;
        head.Transform.Position = target.Transform.Position + (offset ?? new Vector3(0f, 1f, 0f));
        Host.RunFrames(3);
        head.Transform.Position = rest;
        Host.RunFrames(3);
        if (box is not null)
        {
            box.Enabled = wasOn;
        }

        if (shooting is not null)
        {
            shooting.Enabled = true;
        }
    }

    /// <summary>A bare trigger with a kinematic body that is not the player's hook head (a stray hook, a platform edge).</summary>
    public SceneObject Probe(string name = "Probe", int layer = 0)
    {
        var probe = World.CreateObject(name);
        probe.Layer = layer;
        probe.Transform.Position = new Vector3(0f, 30f, -40f);
        probe.AddComponent<Rigidbody>().IsKinematic = true;
        var touch = probe.AddComponent<BoxCollider>();
        touch.IsTrigger = true;
        return probe;
    }

    public bool Won => Controller.iWin;

    public bool Lost => Controller.loseThisLevel;

    public string[] Errors() => Flow.Windows.Errors();

    public void Dispose() => Flow.Dispose();
}
