/*
 * Describes how the winter boss's crystals, minions and burst cloud are put together. Create
 * yields one template per generation plus the minion and the cloud, and each carries a builder
 * that fills in an empty root object. The builders read the settings from the root's own world and
 * look up the templates they lead to by name, which links each crystal to the next generation and
 * the last one to the minion. Crystal and Minion share Jump, which prepares the leap of a new
 * piece.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Navigation;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Bosses.Winter;
using Hookfall.Game.Content.Templates.Enemies;
using Hookfall.Game.Core;
using Hookfall.Game.Enemies;
using Hookfall.Game.Level;

namespace Hookfall.Game.Content.Templates.Bosses;

/// <summary>
/// The winter boss's templates: the boss (the first crystal generation, the winter biome's boss template), a smaller
/// crystal for every further generation, the minion of the last one and the burst cloud. A crystal's body carries the
/// agent, the animator and the throw events; child 0 "EnemyWithHook" the trigger, <see cref="CrystalController"/> and
/// the shot timer; then the figure, the hand anchor and the hook head. A piece also carries its jump and starts with
/// its controller and agent off.
/// </summary>
public static class WinterBossTemplates
{
    /// <summary>Where the crystal's hook rests, in the body's space: by its right fist, inside its trigger, at the player's chest height.</summary>
    public static readonly Vector3 AnchorPosition = new(0.45f, 0.62f, 0.45f);

    /// <summary>The trigger of a crystal of size 1: the hook head catches it anywhere on the figure.</summary>
    private static readonly Vector3 TriggerSize = new(1.4f, 2.5f, 1.3f);

    /// <summary>
    /// Create registers under these names and Crystal looks up its successor by them: 0 gives the
    /// boss's own name, 2 gives the prefix followed by "2".
    /// </summary>
    public static string CrystalName(int generation) => generation == 0 ? WinterBossNames.Boss : WinterBossNames.CrystalPrefix + generation;

    public static IEnumerable<Template> Create()
    {
        for (var g = 0; g < WinterBossSettings.MaxGenerations; g++)
        {
            // The builder runs later, after the loop has moved on. Capturing g itself would give
            // every crystal the loop's final value, so each builder gets its own copy.
            var generation = g;
            // The starting height is EnemyRig.BodyY, the same height that Crystal writes into its
            // controller's target position.
            yield return new Template(CrystalName(g), root => Crystal(root, generation, Settings(root.World))) { Position = new Vector3(0f, EnemyRig.BodyY, 0f) };
        }

        yield return new Template(WinterBossNames.Minion, root => Minion(root, Settings(root.World))) { Position = new Vector3(0f, EnemyRig.BodyY, 0f) };
        yield return new Template(WinterBossNames.Poof, Poof);
    }

    /// <summary>
    /// Falls back to a default set of values when the asset cannot be loaded, so the builders never
    /// receive null.
    /// </summary>
    private static WinterBossSettings.Elements Settings(World world) =>
        world.Resources.Load<WinterBossSettings>(WinterBossSettings.ResourcePath)?.GetElements() ?? new WinterBossSettings.Elements();

    private static void Crystal(SceneObject body, int generation, WinterBossSettings.Elements settings)
    {
        var sizes = settings.generationSizes;
        // Generations beyond the list reuse its last size, and an empty list means size 1.
        var size = sizes.Length == 0 ? 1f : sizes[Math.Min(generation, sizes.Length - 1)];
        var isPiece = generation > 0;
        // The length of the size list decides where the splitting stops. With three sizes,
        // generations 0 and 1 lead to another crystal and generation 2 to the minion. The list
        // should not be longer than MaxGenerations, as only that many crystals are registered.
        var lastGeneration = generation >= sizes.Length - 1;

        var agent = body.AddComponent<NavMeshAgent>();
        agent.Speed = settings.crystal.walkSpeed;
        agent.AngularSpeed = settings.crystal.angularSpeed;
        agent.StoppingDistance = PlatformWalker.AgentStoppingDistance;
        body.AddComponent<Animator>().Controller = isPiece ? CrystalAnimations.Piece : CrystalAnimations.Boss;

        var catcher = body.CreateChild(GameNames.EnemyWithHook);
        catcher.Layer = GameLayers.EnemyCatch;
        var trigger = catcher.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = TriggerSize * size;
        // Raised by half the scaled height, so the box stands on the model's base at any size:
        // 1.25 above ModelY for size 1, 0.625 for size 0.5.
        trigger.Center = new Vector3(0f, CrystalArt.ModelY + (TriggerSize.Y * size / 2f), 0f);
        var crystal = catcher.AddComponent<CrystalController>();
        crystal.mob = body;
        crystal._deltaPlatformStop = settings.crystal.deltaPlatformStop;
        crystal._targetPosition = new Vector3(0f, EnemyRig.BodyY, 0f);
        // This fetches the template only; no child is built here.
        crystal._childObj = body.World.Resources.Load<Template>(lastGeneration ? WinterBossNames.Minion : CrystalName(generation + 1));
        crystal._poofObj = body.World.Resources.Load<Template>(WinterBossNames.Poof);
        var timer = catcher.AddComponent<MyShootingControllerWinter>();
        timer._minDelay = settings.crystal.minShotDelay;
        timer._maxDelay = settings.crystal.maxShotDelay;
        timer._infelicityShooting = settings.crystal.infelicityShooting;

        CrystalArt.Figure(body, size, crowned: !isPiece);
        // The anchor has to exist before HookHead is called, which takes it as an argument. Its
        // position does not scale with the crystal.
        var anchor = body.CreateChild(EnemyRig.HookAnchor);
        anchor.Transform.LocalPosition = AnchorPosition;
        var events = body.AddComponent<CrystalAnimEnd>();
        events.mob = catcher;
        events.cone = HookHead(body, catcher, anchor, settings.hook);
        body.AddComponent<CrumblingBoss>();
        body.AddComponent<MyNumberInClone>();
        if (isPiece)
        {
            // Only pieces start switched off; Jump turns off the agent as well and hands the jump
            // component both the trigger object and the agent.
            crystal.Enabled = false;
            Jump(body.AddComponent<StartJump>(), body, catcher, agent, settings.jump);
        }
    }

    private static void Minion(SceneObject body, WinterBossSettings.Elements settings)
    {
        // Builds a complete thrower first. The lines after it replace or adjust what that made, so
        // they depend on this call coming before them.
        EnemyRig.Build(body, EnemyKind.Thrower, new ShardlingLook(), EnemyTemplates.Settings(body.World));
        body.GetComponent<Animator>()!.Controller = EnemyAnimations.Minion;
        if (body.Transform.Find(EnemyRigNames.Model) is { } model)
        {
            // Multiplies instead of assigning, so the scale the rig gave the model is kept as the
            // base.
            model.LocalScale *= settings.minionSize;
        }

        // Relies on the rig making the trigger object the body's first child. The walking and
        // shooting components are fetched from it without a null check.
        var catcher = body.Transform.GetChild(0).SceneObject;
        catcher.GetComponent<MoveEnemy>()!.Enabled = false;
        var timer = catcher.GetComponent<MyShootingController>()!;
        timer._minDelay = settings.minionMinShotDelay;
        timer._maxDelay = settings.minionMaxShotDelay;
        timer._infelicityShooting = settings.minionInfelicityShooting;
        var agent = body.GetComponent<NavMeshAgent>()!;
        body.AddComponent<MyNumberInClone>();
        Jump(body.AddComponent<StartJumpMinion>(), body, catcher, agent, settings.jump);
    }

    /// <summary>
    /// Takes the base type PieceJump, so the crystal's StartJump and the minion's StartJumpMinion
    /// get the same flight time and vertical speed from the settings.
    /// </summary>
    private static void Jump(PieceJump jump, SceneObject body, SceneObject catcher, NavMeshAgent agent, WinterBossSettings.Jump settings)
    {
        agent.Enabled = false;
        jump._mob = body;
        jump._enemyWithHook = catcher;
        jump._meshAgent = agent;
        jump._timeInFly = settings.timeInFly;
        jump._speedY = settings.speedY;
    }

    private static SceneObject HookHead(SceneObject body, SceneObject catcher, SceneObject anchor, EnemiesSettings.Hook hook) =>
        EnemyRig.HookHead<CrystalShooting>(body, catcher, anchor, AnchorPosition, hook, Color.Hex("#BFEFFF"), CrystalArt.HookHead);

    /// <summary>
    /// Passed to its template directly as the builder, since it needs neither settings nor a
    /// generation.
    /// </summary>
    private static void Poof(SceneObject root)
    {
        root.AddComponent<Animator>().Controller = CrystalAnimations.Poof;
        root.AddComponent<DestroyAfterAnimEnd>();
        root.AddComponent<MyNumberInClone>();
        CrystalArt.Poof(root);
    }
}
