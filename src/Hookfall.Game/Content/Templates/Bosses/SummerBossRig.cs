using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Navigation;
using Hookfall.Engine.Physics;
using Hookfall.Game.Bosses;
using Hookfall.Game.Content.Templates.Enemies;
using Hookfall.Game.Core;
using Hookfall.Game.Level;
using N = Hookfall.Game.Content.Templates.Bosses.SummerBossNames;

namespace Hookfall.Game.Content.Templates.Bosses;

/// <summary>
/// Builds the summer boss: the body (agent, animator, clip relay) with its hit box as child 0
/// (<see cref="MagnettoController"/>), the posed bear model with its hive, the swarm with its trigger
/// "SphereCollider" and block flash, the swarm's home at the hive, the splash and the health bar over its head.
/// </summary>
public static class SummerBossRig
{
    /// <summary>The model's height under the body's origin, so the feet stand on the platform.</summary>
    public const float ModelY = -0.49f;

    /// <summary>The model is drawn this much larger than its joints' layout: well over the islanders' 1.6.</summary>
    public const float ModelScale = 2.7f;

    public static Template Template() => new(N.Template, root => Build(root, Settings(root.World)));

    public static Template Honey() => new(N.HoneyTemplate, root => BuildHoney(root, Settings(root.World)));

    internal static SummerBossSettings.Elements Settings(World world) =>
        world.Resources.Load<SummerBossSettings>(SummerBossSettings.ResourcePath)?.GetElements() ?? new SummerBossSettings.Elements();

    private static void Build(SceneObject body, SummerBossSettings.Elements settings)
    {
        var agent = body.AddComponent<NavMeshAgent>();
        agent.Speed = settings.walkSpeed;
        agent.AngularSpeed = settings.angularSpeed;
        var animator = body.AddComponent<Animator>();
        animator.Controller = SummerBossAnimations.Body;

        var hitBox = body.CreateChild(N.HitBox);
        hitBox.Layer = GameLayers.Boss;
        var box = hitBox.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2.6f, 4.4f, 2.4f);
        box.Center = new Vector3(0f, 1.9f, 0f);
        var boss = hitBox.AddComponent<MagnettoController>();
        boss.mob = body;
        boss.mobAnimator = animator;
        boss._startHP = settings.startHP;
        boss._deltaPlatformStop = settings.deltaPlatformStop;
        boss._waterSpeed = settings.waterSpeed;
        boss._targetPosition = new Vector3(0f, EnemyRig.BodyY, 0f);
        body.AddComponent<MagnettoAnimEnd>()._magnettoController = boss;

        // The body goes with the level: a reset or a rebuild destroys it.
        body.AddComponent<MyNumberInClone>();

        var model = body.CreateChild(N.Model);
        model.Transform.LocalPosition = new Vector3(0f, ModelY, 0f);
        model.Transform.LocalScale = new Vector3(ModelScale);
        SummerBossLook.Dress(model);

        var home = body.CreateChild(N.SwarmHome);
        home.Transform.LocalPosition = settings.swarmHome.ToVector();
        boss._baseParticlePosition = home;
        BuildSwarm(body, boss, home.Transform.LocalPosition);

        var splashHolder = body.CreateChild("Splash");
        splashHolder.Transform.LocalScale = new Vector3(1.8f);
        (boss._waterDrop, boss.waterDropAnimator) = EnemyRig.BuildSplash(splashHolder, new IslanderLook());

        var bar = body.CreateChild(N.HealthBar);
        bar.Transform.LocalPosition = new Vector3(0f, 5.6f, 0f);
        boss._sliderHP = SummerBossLook.HealthBar(bar, 3.2f);
        boss._honeyDrop = body.World.Resources.Load<Template>(N.HoneyTemplate);
    }

    private static void BuildSwarm(SceneObject body, MagnettoController boss, Vector3 home)
    {
        var swarm = body.CreateChild(N.Swarm);
        swarm.Transform.LocalPosition = home;

        // The first child is the trigger the player's own contact handling finds by its name.
        var area = swarm.CreateChild(Hookfall.Game.Player.PlayerNames.SwarmArea);
        area.Layer = GameLayers.BossThreat;
        var sphere = area.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = MagnettoController.RestRadius;
        var block = area.AddComponent<DefParticle>();
        block._mobBody = body;

        var bees = swarm.CreateChild(N.Bees);
        swarm.AddComponent<Animator>().Controller = SummerBossAnimations.Swarm;
        for (var i = 0; i < SummerBossAnimations.BeeCount; i++)
        {
            SummerBossLook.Bee(bees.CreateChild(N.Bee + i));
        }

        var shield = swarm.CreateChild(N.Shield);
        shield.AddComponent<Animator>().Controller = SummerBossAnimations.Shield;
        SummerBossLook.BlockFlash(shield);
        block._defAnimtor = shield.GetComponent<Animator>();

        boss._attackParticle = swarm;
        boss._attackParticleCollider = sphere;
    }

    private static void BuildHoney(SceneObject root, SummerBossSettings.Elements settings)
    {
        root.AddComponent<Animator>().Controller = SummerBossAnimations.Honey;
        root.AddComponent<DestroyHoneyAfterEnd>();
        root.AddComponent<MyNumberInClone>();
        SummerBossLook.HoneySplat(root);
        var drop = root.CreateChild(N.Drop);
        drop.AddComponent<Animator>().Controller = SummerBossAnimations.Drop;
        SummerBossLook.HoneyDrop(drop);
        var delay = root.AddComponent<DelayAfterAOE>();
        delay._karnelAnim = drop.GetComponent<Animator>();
        delay._delayTime = settings.honeyDropDelay;
    }
}
