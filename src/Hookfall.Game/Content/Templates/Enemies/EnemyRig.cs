using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.Navigation;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Core;
using Hookfall.Game.Enemies;

namespace Hookfall.Game.Content.Templates.Enemies;

/// <summary>
/// Builds an enemy's hierarchy: the body (agent, animator, shot events) with the catch trigger "EnemyWithHook" as
/// child 0 (<see cref="MoveEnemy"/>, <see cref="MyShootingController"/>), the posed model, the hook head
/// "EnemysCone" resting at the hand anchor, the splash with its ripples, the coin and the target marker.
/// </summary>
public static class EnemyRig
{
    /// <summary>The walking height of an enemy's origin over a platform top of −0.25.</summary>
    public const float BodyY = 0.24f;

    public const string HookAnchor = "HookAnchor";
    public const string WaterDrop = "WaterDrop";
    public const string SwimingWater = "SwimingWater";
    public const string Coin = "Coin";
    public const string HubSucker = "HubSucker";

    /// <summary>The model is drawn this much larger than its joints' layout, so an enemy reads clearly across the water.</summary>
    public const float ModelScale = 1.6f;

    /// <summary>The hand anchor in the body's space: in front of the right hand, at the player's chest height, so a throw flies at the player.</summary>
    public static readonly Vector3 AnchorPosition = new(0.62f, 0.62f, 0.6f);

    /// <summary>Turns the head so that its negative up axis, the way it flies, is the body's forward.</summary>
    public static readonly Quaternion HeadRotation = EulerAngles.ToQuaternion(-90f, 0f, 0f);

    public static void Build(SceneObject body, EnemyKind kind, EnemyLook look, EnemiesSettings.Elements settings)
    {
        var agent = body.AddComponent<NavMeshAgent>();
        agent.Speed = settings.mob.walkSpeed;
        agent.AngularSpeed = settings.mob.angularSpeed;
        agent.StoppingDistance = MoveEnemy.AgentStoppingDistance;
        body.AddComponent<Animator>().Controller = EnemyAnimations.Mob;

        var catcher = body.CreateChild(GameNames.EnemyWithHook);
        catcher.Layer = GameLayers.EnemyCatch;
        var trigger = catcher.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1.8f, 2.8f, 1.8f);
        trigger.Center = new Vector3(0f, 0.85f, 0f);
        var move = catcher.AddComponent<MoveEnemy>();
        var timer = catcher.AddComponent<MyShootingController>();
        timer._minDelay = settings.mob.minShotDelay;
        timer._maxDelay = settings.mob.maxShotDelay;
        timer._infelicityShooting = settings.mob.infelicityShooting;

        // The tutorial enemies never throw: the first only stands, the second only walks.
        timer.Enabled = kind == EnemyKind.Thrower;
        move.inShooting = kind == EnemyKind.Standing;
        move.mob = body;
        move.waterSpeed = settings.mob.waterSpeed;
        move._deltaPlatformStop = settings.mob.deltaPlatformStop;
        move._targetPosition = new Vector3(0f, BodyY, 0f);

        var model = BuildModel(body, look);
        var anchor = body.CreateChild(HookAnchor);
        anchor.Transform.LocalPosition = AnchorPosition;

        var shotEvents = body.AddComponent<EnemyShotAnimEnd>();
        shotEvents.mob = catcher;
        if (kind == EnemyKind.Thrower)
        {
            shotEvents.cone = BuildHookHead(body, catcher, anchor, look, settings.hook);
        }

        (move._waterDrop, move.waterDropAnimator) = BuildSplash(body, look);

        var coin = body.CreateChild(Coin);
        coin.Transform.LocalPosition = new Vector3(0f, 2.9f, 0f);
        coin.AddComponent<Animator>().Controller = LoopAnimations.Spin;
        look.Coin(coin);
        coin.SetActive(false);
        move._coin = coin;

        var hub = model.CreateChild(HubSucker);
        hub.Transform.LocalPosition = new Vector3(0f, 2.05f, 0f);
        hub.AddComponent<Animator>().Controller = LoopAnimations.Bob;
        look.Marker(hub);
        move._hubSucker = hub;
    }

    /// <summary>The splash shown when the body lands in the water, with the ripples that follow it; hidden until then.</summary>
    internal static (SceneObject Drop, Animator Animator) BuildSplash(SceneObject parent, EnemyLook look)
    {
        var drop = parent.CreateChild(WaterDrop);
        drop.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        var dropAnimator = drop.AddComponent<Animator>();
        dropAnimator.Controller = EnemyAnimations.Splash;
        look.Splash(drop);
        var ripples = drop.CreateChild(SwimingWater);
        ripples.AddComponent<Animator>().Controller = EnemyAnimations.Ripples;
        look.Ripples(ripples);
        ripples.SetActive(false);
        var dropEnd = drop.AddComponent<DropWaterAnimEnd>();
        dropEnd._swimingWater = ripples;
        dropEnd.swimingAnimator = ripples.GetComponent<Animator>();
        drop.SetActive(false);
        return (drop, dropAnimator);
    }

    private static SceneObject BuildModel(SceneObject body, EnemyLook look)
    {
        var model = body.CreateChild("Model");
        model.Transform.LocalPosition = new Vector3(0f, EnemyPoses.ModelY, 0f);
        model.Transform.LocalScale = new Vector3(ModelScale);
        var legL = Joint(model, "LegL", new Vector3(-0.14f, 0.55f, 0f));
        var legR = Joint(model, "LegR", new Vector3(0.14f, 0.55f, 0f));
        var torso = Joint(model, "Torso", new Vector3(0f, 0.55f, 0f));
        var head = Joint(torso, "Head", new Vector3(0f, 0.62f, 0f));
        var armL = Joint(torso, "ArmL", new Vector3(-0.31f, 0.52f, 0f));
        var armR = Joint(torso, "ArmR", new Vector3(0.31f, 0.52f, 0f));
        look.Dress(new EnemyParts(model, torso, head, armL, armR, legL, legR));
        return model;
    }

    private static SceneObject BuildHookHead(SceneObject body, SceneObject catcher, SceneObject anchor, EnemyLook look, EnemiesSettings.Hook hook) =>
        HookHead<MobShooting>(body, catcher, anchor, AnchorPosition, hook, look.RopeColor, look.HookHead);

    /// <summary>
    /// A thrower's hook head on its rope, resting at <paramref name="rest"/> on the body: a trigger with a body on the
    /// enemy-hook layer, thrown by <typeparamref name="T"/> at the authored speed and range, dressed by <paramref name="dress"/>.
    /// </summary>
    internal static SceneObject HookHead<T>(SceneObject body, SceneObject catcher, SceneObject anchor, Vector3 rest, EnemiesSettings.Hook hook, Color ropeColor, Action<SceneObject> dress)
        where T : ThrownHookHead, new()
    {
        var head = body.CreateChild(GameNames.EnemysCone);
        head.Layer = GameLayers.EnemyHook;
        head.Transform.LocalPosition = rest;
        head.Transform.LocalRotation = HeadRotation;
        head.Transform.LocalScale = new Vector3(ModelScale);
        head.AddComponent<Rigidbody>().UseGravity = false;
        var box = head.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.45f, 0.45f, 0.45f);
        var rope = head.AddComponent<PolylineRenderer>();
        rope.Width = 0.08f;
        rope.Color = ropeColor;
        var shooting = head.AddComponent<T>();
        shooting.mobBody = catcher;
        shooting.cone = head;
        shooting._rope = rope;
        shooting._startHookPosition = anchor;
        shooting.hookMoveSpeed = hook.hookMoveSpeed;
        shooting.attackRange = hook.attackRange;
        dress(head);
        return head;
    }

    private static SceneObject Joint(SceneObject parent, string name, Vector3 position)
    {
        var joint = parent.CreateChild(name);
        joint.Transform.LocalPosition = position;
        return joint;
    }
}
