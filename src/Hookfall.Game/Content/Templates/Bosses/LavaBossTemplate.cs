using Hookfall.Engine.Animation;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Navigation;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Bosses.Lava;
using Hookfall.Game.Content.Templates.Biomes;
using Hookfall.Game.Core;
using Hookfall.Game.Level;
using System.Numerics;

namespace Hookfall.Game.Content.Templates.Bosses;

/// <summary>
/// "BossLava", placed at (0, 0, 16) on the lava boss level: a basalt shelf over the lava for the minions (its
/// walking area covers x −9 to 9, z 11 to 19), the missile targets on the player's deck, and behind the shelf the
/// figure itself — a giant of cooled rock split by glowing cracks, risen to the chest out of the lava, with a
/// head, two arms and two great hands. The root carries the animator that runs the fight and the behaviours it
/// calls.
/// </summary>
public static class LavaBossTemplate
{
    public const string Figure = "Figure";
    public const string Rising = "Rising";
    public const string HandL = "Figure/Rising/HandL";
    public const string HandR = "Figure/Rising/HandR";

    /// <summary>The figure stands this far behind the root, past the shelf's far edge.</summary>
    public static readonly Vector3 FigureOffset = new(0f, 0f, 8f);

    /// <summary>The shelf's top, where the minions stand (a minion's origin is 0.49 above it at y −0.8).</summary>
    public const float ShelfTop = -1.29f;

    /// <summary>The shelf's walking area, from the root: centre and size.</summary>
    public static readonly Vector3 WalkingCentre = new(0f, ShelfTop, -1f);
    public static readonly Vector2 WalkingSize = new(18f, 8f);

    public static readonly Color Rock = Color.Hex("#3B3238");
    public static readonly Color RockDark = Color.Hex("#2A2327");
    public static readonly Color RockLight = Color.Hex("#54464C");
    public static readonly Color Magma = Color.Hex("#FF6A1A");
    public static readonly Color MagmaHot = Color.Hex("#FFD34A");
    public static readonly Color White = Color.Hex("#FFF6D6");

    public static Template Create(LavaBossSettings.Elements settings, Template left, Template right, Template missile)
    {
        var controller = LavaBossAnimations.Boss(settings.timeline);
        return new Template(LevelController.BossLavaName, root => Build(root, settings, controller, left, right, missile));
    }

    private static void Build(SceneObject root, LavaBossSettings.Elements s, AnimatorController controller, Template left, Template right, Template missile)
    {
        BuildShelf(root);
        var targets = BuildTargets(root, s.missileTargets);

        var figure = root.CreateChild(Figure);
        figure.Transform.LocalPosition = FigureOffset;
        var rising = figure.CreateChild(Rising);
        var torso = rising.CreateChild("Torso");
        var head = rising.CreateChild("Head");
        var handL = rising.CreateChild("HandL");
        var handR = rising.CreateChild("HandR");
        var look = root.AddComponent<LavaFigure>();
        look.figure = rising.Transform;
        look.torso = torso.Transform;
        look.head = head.Transform;
        look.handL = handL.Transform;
        look.handR = handR.Transform;
        look.hotColor = White;

        LavaBossArt.Torso(torso);
        var neck = torso.CreateChild("NeckBase");
        neck.Transform.LocalPosition = new Vector3(0f, 7.2f, 0.2f);
        look.headGlow = LavaBossArt.Head(head);
        look.handGlowL = LavaBossArt.Hand(handL, -1f);
        look.handGlowR = LavaBossArt.Hand(handR, 1f);
        Span(rising, "Neck", neck.Transform, head.Transform, 2.2f);
        foreach (var (side, hand) in new[] { (-1f, handL), (1f, handR) })
        {
            var shoulder = torso.CreateChild(side < 0f ? "ShoulderL" : "ShoulderR");
            shoulder.Transform.LocalPosition = new Vector3(3.5f * side, 6.1f, 0f);
            LavaBossArt.Shoulder(shoulder);
            Span(rising, side < 0f ? "ArmL" : "ArmR", shoulder.Transform, hand.Transform, 1.5f);
        }

        LavaBossArt.Pool(figure);

        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        var boss = root.AddComponent<BossController>();
        boss._boss = figure;
        boss._bossAnimator = animator;
        boss._enemyLeft = left;
        boss._enemyRight = right;
        boss._missile = missile;
        boss._missilePlaceHolders = targets;
        boss._bossHP = s.bossHP;
        boss._readyMinionPairs = s.readyMinionPairs;
        boss._readyMissiles = s.readyMissiles;

        var headTrigger = head.CreateChild("HeadTrigger");
        headTrigger.Layer = GameLayers.Boss;
        var sphere = headTrigger.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 1.7f;
        headTrigger.AddComponent<HitOnHead>()._bossController = boss;
        boss._headCollider = sphere;
        foreach (var (hand, part) in new[] { (handL, BossPart.LeftHand), (handR, BossPart.RightHand) })
        {
            var trigger = hand.CreateChild("HandTrigger");
            trigger.Layer = GameLayers.Boss;
            var box = trigger.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(2.1f, 2.6f, 1.2f);
            box.Center = new Vector3(0f, 0.3f, 0f);
            var hit = trigger.AddComponent<HitOnHand>();
            hit._bossAnimator = animator;
            hit._bossController = boss;
            hit._hand = part;
        }
    }

    /// <summary>The basalt shelf the minions walk, with its walking area named as the enemies look for platform 1.</summary>
    private static void BuildShelf(SceneObject root)
    {
        var shelf = root.CreateChild("Shelf");
        var centre = new Vector2(WalkingCentre.X, WalkingCentre.Z);
        var footprint = WalkingSize + new Vector2(3.2f, 2.6f);
        PropArt.Mesh(shelf, "Basalt", PropArt.Island(footprint, ShelfTop, 10, Rock, RockDark, Color.Hex("#1F1A1E"), ShelfTop + 3.5f), Color.White)
            .Transform.LocalPosition = new Vector3(centre.X, 0f, centre.Y);

        // Cracks of lava across the shelf, as on the lava islands.
        var cracks = new (Vector2 At, float Length, float Yaw)[]
        {
            (new(-6f, 1.5f), 3f, 20f), (new(5.5f, -2f), 2.6f, -30f), (new(0.5f, 2.6f), 2.2f, 75f), (new(-3f, -2.8f), 2f, -65f), (new(7.5f, 2.2f), 1.6f, 10f), (new(-8.5f, -1f), 1.4f, 80f),
        };
        foreach (var (at, length, yaw) in cracks)
        {
            PropArt.Part(shelf, PrimitiveShape.Box, new Vector3(at.X, ShelfTop + 0.01f, centre.Y + at.Y), new Vector3(length, 0.04f, 0.18f), Magma, new Vector3(0f, yaw, 0f), 1f);
        }

        var walking = root.CreateChild(GameNames.WalkingArea(1));
        walking.Transform.LocalPosition = WalkingCentre;
        walking.Transform.LocalScale = new Vector3(WalkingSize.X, 1f, WalkingSize.Y);
        walking.AddComponent<NavArea>().Size = Vector2.One;
    }

    private static SceneObject?[] BuildTargets(SceneObject root, LavaBossSettings.GroundPoint[] points)
    {
        var holder = root.CreateChild("MissileTargets");
        var targets = new SceneObject?[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var target = holder.CreateChild(BossController.MissileTargetPrefix + (i + 1));
            target.Transform.LocalPosition = new Vector3(points[i].x, LevelController.PlayerSpawnPosition.Y, points[i].z) - LevelLayout.BossPosition;
            targets[i] = target;
        }

        return targets;
    }

    private static void Span(SceneObject parent, string name, Transform from, Transform to, float thickness)
    {
        var limb = parent.CreateChild(name);
        var span = limb.AddComponent<LimbSpan>();
        span.from = from;
        span.to = to;
        span.thickness = thickness;
        LavaBossArt.Limb(limb);
    }
}
