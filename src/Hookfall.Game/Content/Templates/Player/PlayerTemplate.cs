/*
 * Puts together the player object and wires its components to one another. Build first makes the
 * model, because the hook head needs the rod's rest point, then the head with its Shooting, then
 * PlayerControl, and only then fills the links that need both sides. The skin and hook choosers
 * come last, since they take the finished skins, rods, heads and rope. Tuning values come from
 * PlayerSettings; the look of the rope, head and sparks is fixed here.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Effects;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Core;
using Hookfall.Game.Level;
using Hookfall.Game.Player;

namespace Hookfall.Game.Content.Templates.Player;

/// <summary>
/// The level's character, "Player" (name and tag): the root carries the character controller and the player
/// behaviour; the model below it carries the animator, its event receiver and the four skins; the hook's rod
/// holder moves into the hand of the skin on show; the hook head "PlayersCone" hangs from the root.
/// </summary>
public static class PlayerTemplate
{
    public const string ResourcePath = GameNames.Player;

    /// <summary>The rod points out of the fist along the forearm, tipped forward.</summary>
    public static readonly Vector3 RodDirection = new(0f, -1f, 0.6f);

    /// <summary>
    /// CharacterModel puts the hook's rest point this far along the hub's z, and the head starts
    /// there. The rods are modelled to about this length, so a change here needs one in HookModels.
    /// </summary>
    public const float RodLength = 0.55f;

    public static readonly Color RopeColor = Color.Hex("#C8A26A");

    public static readonly Color TongueColor = Color.Hex("#F27BA0");

    public static Template Create(PlayerSettings settings) => new(GameNames.Player, root => Build(root, settings));

    private static void Build(SceneObject root, PlayerSettings s)
    {
        root.Tag = GameNames.Player;
        root.Layer = GameLayers.Player;
        var controller = root.AddComponent<CharacterController>();
        controller.Radius = s.controllerRadius;
        controller.Height = s.controllerHeight;
        // Half the height up puts the controller's bottom at the root's origin, so the root's
        // position is where the feet are.
        controller.Center = new Vector3(0f, s.controllerHeight * 0.5f, 0f);

        var parts = CharacterModel.Build(root);
        var model = parts.Model;
        var animator = parts.Animator;
        var tint = model.AddComponent<CharacterTint>();
        var events = model.AddComponent<AnimEnd>();
        var hub = parts.Hub;
        var rest = parts.Rest;

        var cone = BuildHead(root, rest, s);
        var shooting = cone.GetComponent<Shooting>()!;

        var player = root.AddComponent<PlayerControl>();
        // Build leaves the behaviour switched off, so other code has to enable it before the
        // character can be played.
        player.Enabled = false;
        player.motherObject = root;
        player.chAnimator = animator;
        player._chController = controller;
        player._hubSucker = hub;
        player._playerCone = cone;
        player._moveSpeed = s.moveSpeed;
        player._deltaAnimTiming = s.deltaAnimTiming;
        player._rotatespeed = s.rotateSpeed;
        player._hpValue = s.health;
        player._imortalTime = s.immortalSeconds;
        player._frequencyOfBlinking = s.blinkSeconds;
        player._imortalColor = s.immortalColor;

        // Shooting was made before PlayerControl existed, so the links from the head to the player
        // and from the event receiver to both can only be set now.
        shooting.player = root;
        events._shooting = shooting;
        events._playerControl = player;
        tint.Refresh();

        var choice = root.AddComponent<TakeSkinsSettings>();
        choice._skins = parts.Skins;
        choice._hub = hub;
        choice._rig = parts.Rig;

        var hooks = cone.AddComponent<TakeHooksSettings>();
        // The lookup depends on the child name "Visual" given in BuildHead; renaming it there
        // alone fails here on null. Passing the Shooting lets BuildHeads hand it the glove's
        // animator.
        hooks._hooks = HookModels.BuildHeads(cone.Transform.Find("Visual")!.SceneObject, shooting);
        hooks._pen = parts.Pen;
        hooks._hameleonPen = parts.HameleonPen;
        hooks._rope = cone.GetComponent<PolylineRenderer>();
        hooks._ropeColor = RopeColor;
        hooks._tongueColor = TongueColor;
    }

    private static SceneObject BuildHead(SceneObject root, SceneObject rest, PlayerSettings s)
    {
        var cone = root.CreateChild(GameNames.PlayersCone);
        cone.Layer = GameLayers.PlayerHook;

        // The head flies along its negative up axis: tipped back, that is the character's forward.
        cone.Transform.LocalRotation = EulerAngles.ToQuaternion(-90f, 0f, 0f);
        // A world position taken once. The head is a child of the root and not of the rod, so this
        // assignment alone does not make it follow the hand.
        cone.Transform.Position = rest.Transform.Position;
        var body = cone.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var trigger = cone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(0.5f, 0.5f, 0.5f);
        var rope = cone.AddComponent<PolylineRenderer>();
        rope.Width = 0.06f;
        rope.Color = RopeColor;

        var visual = cone.CreateChild("Visual");
        // Cancels the cone's own -90 degrees, so heads modelled along +z face the character's
        // forward, the way the cone flies.
        visual.Transform.LocalRotation = EulerAngles.ToQuaternion(90f, 0f, 0f);

        // Larger than life, so the head still reads across the water.
        visual.Transform.LocalScale = new Vector3(1.5f);

        // A sibling of the visual and not its child, so the 1.5 scale does not reach the sparks.
        var effect = cone.CreateChild("HitEffect");
        var sparks = effect.AddComponent<ParticleSystem>();
        sparks.Loop = false;
        sparks.Duration = 0.5f;
        // With no steady emission and no loop, the burst of 14 at time zero is all that one run
        // gives.
        sparks.EmissionRate = 0f;
        sparks.Bursts.Add(new ParticleBurst(0f, 14));
        sparks.StartLifetime = new ParticleRange(0.25f, 0.45f);
        sparks.StartSpeed = new ParticleRange(2.5f, 4.5f);
        sparks.StartSize = new ParticleRange(0.12f, 0.22f);
        sparks.StartColor = Color.Hex("#FFF4A8");
        sparks.EndColor = Color.Hex("#FF9A3C").WithAlpha(0f);
        sparks.Shape = ParticleShape.Sphere;
        sparks.Radius = 0.15f;
        // Sparks already emitted stay where they are in the world while the head moves on.
        sparks.SimulationSpace = ParticleSimulationSpace.World;
        effect.SetActive(false);

        // The rope, the rest point and the effect exist by now and can be handed over; Build fills
        // in the player and the glove's animator later.
        var shooting = cone.AddComponent<Shooting>();
        shooting.cone = cone;
        shooting.hookMoveSpeed = s.hookMoveSpeed;
        shooting.attackRange = s.attackRange;
        shooting._rope = rope;
        shooting._startHookPosition = rest;
        shooting._rockSharkEffect = effect;
        return cone;
    }
}
