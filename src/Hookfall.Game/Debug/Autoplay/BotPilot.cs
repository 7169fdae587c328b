using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Input;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Bosses;
using Hookfall.Game.Core;
using Hookfall.Game.Enemies;
using Hookfall.Game.Level;
using Hookfall.Game.Player;

namespace Hookfall.Game.Debug.Autoplay;

/// <summary>
/// The bot's hands during play, one decision per frame: it steps out of the line of an incoming enemy hook, or off
/// ground a boss fight says will hurt soon (<see cref="IBotTargets"/>), when it can, and otherwise aims at the
/// nearest enemy still on its platform or the best boss target (leading one that moves), presses on the aiming
/// panel there, drags a little and lets go, then waits for its hook to come back.
/// </summary>
internal sealed class BotPilot
{
    /// <summary>How near an enemy hook's line the player may stand before it steps aside.</summary>
    public const float DodgeWidth = 1.3f;

    /// <summary>Seconds ahead an incoming hook is worth stepping away from.</summary>
    public const float DodgeHorizon = 1.6f;

    /// <summary>From the release to the hook leaving the hand, roughly: the character's turn and throw.</summary>
    public const float ReleaseDelay = 0.35f;

    /// <summary>The player's walking bounds, a little inside the walls.</summary>
    public const float WalkLimitX = 3.4f;

    /// <summary>How close to a threatened area the player may stand, and how far ahead a threat is worth leaving.</summary>
    public const float ThreatMargin = 0.6f;

    public const float ThreatHorizon = 2.5f;

    /// <summary>A hook due at the player within this many seconds holds the next throw back: the character cannot step while it throws.</summary>
    public const float ThrowGuard = 2.2f;

    /// <summary>A hook due within this many seconds is dodged before any threatened ground is left.</summary>
    public const float HookBeatsThreat = 0.8f;

    private readonly GameHost _host;
    private readonly List<BotTarget> _targets = [];
    private readonly List<BotThreat> _threats = [];
    private ThrowStage _stage;
    private Vector2 _aim;
    private int _stageFrames;
    private Key? _held;
    private int _walkFrames;
    private int _threatSide;

    public BotPilot(GameHost host) => _host = host;

    public int Throws { get; private set; }

    private enum ThrowStage
    {
        Idle,
        Pressed,
        Dragged,
        Released,
        Flying,
    }

    /// <summary>Where to aim to meet a target at <paramref name="target"/> moving at <paramref name="velocity"/> with a hook of the given speed.</summary>
    public static Vector3 Lead(Vector3 from, Vector3 target, Vector3 velocity, float hookSpeed)
    {
        var flight = hookSpeed > 0f ? Vector3.Distance(from, target) / hookSpeed : 0f;
        return target + (velocity * (flight + ReleaseDelay));
    }

    /// <summary>The way to step (+1 right, −1 left) out of an incoming hook's line, or 0 when it will miss anyway.</summary>
    public static int DodgeSide(Vector2 player, Vector2 head, Vector2 velocity)
    {
        if (SecondsToHit(player, head, velocity) is not { } seconds || seconds > DodgeHorizon)
        {
            return 0;
        }

        var line = ClosestPoint(player, head, velocity).X;
        var side = player.X - line >= 0f ? 1 : -1;

        // Clear of the line on the near side, unless that is past the walls: then across it. Judged from the line, not
        // from where the player stands, so the choice holds while the player walks.
        if (MathF.Abs(line + (side * DodgeWidth)) > WalkLimitX)
        {
            side = -side;
        }

        return side;
    }

    /// <summary>Seconds until an incoming hook passes the player within <see cref="DodgeWidth"/> of its line; none when it will miss.</summary>
    public static float? SecondsToHit(Vector2 player, Vector2 head, Vector2 velocity)
    {
        var speed = velocity.Length();
        if (speed < 1e-3f)
        {
            return null;
        }

        var along = Vector2.Dot(player - head, velocity / speed);
        if (along <= 0f || MathF.Abs(player.X - ClosestPoint(player, head, velocity).X) >= DodgeWidth)
        {
            return null;
        }

        return along / speed;
    }

    private static Vector2 ClosestPoint(Vector2 player, Vector2 head, Vector2 velocity)
    {
        var dir = Vector2.Normalize(velocity);
        return head + (dir * Vector2.Dot(player - head, dir));
    }

    public void Step()
    {
        var world = _host.World;
        var player = world.FindObjectOfType<PlayerControl>();
        if (player is null || !player.IsAlive())
        {
            Hold(null);
            return;
        }

        if (ClickRegistration.Instance is not { } aiming || !aiming.SceneObject.ActiveInHierarchy)
        {
            // The first level hands over the aiming only once the player has walked with the joystick.
            Walk(world);
            return;
        }

        CollectBossView(world);
        var dodging = Dodge(world, player);
        Throw(world, player, dodging);
    }

    public void Stop()
    {
        Hold(null);
        if (_stage is ThrowStage.Pressed or ThrowStage.Dragged)
        {
            _host.Pointer.Release();
        }

        _stage = ThrowStage.Idle;
    }

    /// <summary>
    /// The way to step (+1 right, −1 left) off the threatened areas that hurt within the horizon, or 0 when the
    /// player stands clear of them all. From the first area it stands in it steps toward the side whose way out is
    /// safest: clear ground first, else ground that is hit latest; past the walking bounds is never safe. When both
    /// ways are as good it keeps <paramref name="previous"/>, else takes the nearer edge, so it does not dither.
    /// </summary>
    public static int ThreatSide(Vector2 player, IReadOnlyList<BotThreat> threats, int previous = 0)
    {
        foreach (var threat in threats)
        {
            if (threat.SecondsUntil > ThreatHorizon || !threat.Contains(player, ThreatMargin))
            {
                continue;
            }

            var left = Safety(new Vector2(threat.Min.X - ThreatMargin, player.Y), threats);
            var right = Safety(new Vector2(threat.Max.X + ThreatMargin, player.Y), threats);
            if (left != right)
            {
                return right > left ? 1 : -1;
            }

            if (previous != 0)
            {
                return previous;
            }

            var toLeft = player.X - (threat.Min.X - ThreatMargin);
            var toRight = threat.Max.X + ThreatMargin - player.X;
            return toRight <= toLeft ? 1 : -1;
        }

        return 0;
    }

    /// <summary>
    /// Whether the player stands where a known threat will land, however far off: a throw roots the player for a
    /// while, so it waits until it stands clear.
    /// </summary>
    private bool StandsInThreat(PlayerControl player)
    {
        var p = player.RootTransform.Position;
        foreach (var threat in _threats)
        {
            if (threat.Contains(new Vector2(p.X, p.Z), ThreatMargin))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>How long a point stays unhurt: for ever when clear, never past the walking bounds, else until the first threat on it.</summary>
    private static float Safety(Vector2 point, IReadOnlyList<BotThreat> threats)
    {
        if (MathF.Abs(point.X) > WalkLimitX)
        {
            return float.NegativeInfinity;
        }

        var safe = float.PositiveInfinity;
        foreach (var threat in threats)
        {
            if (threat.SecondsUntil <= ThreatHorizon && threat.Contains(point, ThreatMargin * 0.5f))
            {
                safe = MathF.Min(safe, threat.SecondsUntil);
            }
        }

        return safe;
    }

    private void CollectBossView(World world)
    {
        _targets.Clear();
        _threats.Clear();
        foreach (var fight in world.FindObjectsOfType<IBotTargets>())
        {
            fight.CollectTargets(_targets);
            fight.CollectThreats(_threats);
        }
    }

    /// <summary>
    /// Steps off threatened ground, or out of the line of the incoming hook that arrives first. True while a hook is
    /// on its way at the player, so no throw starts that would leave the character standing still in its path.
    /// </summary>
    private bool Dodge(World world, PlayerControl player)
    {
        var p = player.RootTransform.Position;
        var at = new Vector2(p.X, p.Z);
        var threatSide = ThreatSide(at, _threats, _threatSide);
        _threatSide = threatSide;
        var side = threatSide;
        var first = float.MaxValue;
        foreach (var head in world.FindObjectsOfType<ThrownHookHead>())
        {
            if (!head.inAttack || head.Flight is not { } body)
            {
                continue;
            }

            var h = new Vector2(head.Transform.Position.X, head.Transform.Position.Z);
            var v = new Vector2(body.Velocity.X, body.Velocity.Z);
            if (SecondsToHit(at, h, v) is { } seconds && seconds < first)
            {
                // Off threatened ground first, unless a hook is about to arrive: that one is surer to hurt.
                first = seconds;
                if (threatSide == 0 || seconds <= HookBeatsThreat)
                {
                    side = DodgeSide(at, h, v);
                }
            }
        }

        Hold(side > 0 ? Key.D : side < 0 ? Key.A : null);
        return side != 0 || first <= ThrowGuard;
    }

    private void Throw(World world, PlayerControl player, bool dodging)
    {
        _stageFrames++;
        switch (_stage)
        {
            case ThrowStage.Idle:
                if (!dodging && !StandsInThreat(player) && CanThrow(player) && PickAim(world, player, _targets, out _aim))
                {
                    _host.Pointer.Press(_aim.X, _aim.Y);
                    Next(ThrowStage.Pressed);
                }

                break;
            case ThrowStage.Pressed:
                _host.Pointer.Drag(_aim.X + 2f, _aim.Y);
                Next(ThrowStage.Dragged);
                break;
            case ThrowStage.Dragged:
                _host.Pointer.Drag(_aim.X, _aim.Y);
                _host.Pointer.Release();
                Next(ThrowStage.Released);
                break;
            case ThrowStage.Released:
                if (player.inShooting)
                {
                    Throws++;
                    Next(ThrowStage.Flying);
                }
                else if (_stageFrames > 20)
                {
                    // The release found nothing to throw at; look again.
                    Next(ThrowStage.Idle);
                }

                break;
            case ThrowStage.Flying:
                if (!player.inShooting || _stageFrames > 600)
                {
                    Next(ThrowStage.Idle);
                }

                break;
        }
    }

    /// <summary>A short drag on the joystick strip: press low on the screen, push right, let go.</summary>
    private void Walk(World world)
    {
        if (ControllerCreating.Instance is not { } joystick || !joystick.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        var size = world.Input.ScreenSize;
        var at = new Vector2(size.X * 0.5f, size.Y * 0.85f);
        _walkFrames++;
        switch (_walkFrames)
        {
            case 1:
                _host.Pointer.Press(at.X, at.Y);
                break;
            case < 30:
                _host.Pointer.Drag(at.X + (size.X * 0.12f), at.Y);
                break;
            case 30:
                _host.Pointer.Release();
                break;
            case > 90:
                _walkFrames = 0;
                break;
        }
    }

    private void Next(ThrowStage stage)
    {
        _stage = stage;
        _stageFrames = 0;
    }

    private static bool CanThrow(PlayerControl player) =>
        !player.inShooting && !player.caught && player.GetShooting() is { IsResting: true } && ClickRegistration.Instance is { } panel && panel.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// The screen point over the best target: the boss targets of the highest priority first, else the nearest enemy
    /// still on its platform; led when the led point still lies on something to throw at.
    /// </summary>
    private static bool PickAim(World world, PlayerControl player, List<BotTarget> bossTargets, out Vector2 screen)
    {
        screen = default;
        var camera = Camera.Main(world);
        if (camera is null)
        {
            return false;
        }

        var from = player.RootTransform.Position;
        var speed = player.GetShooting()?.hookMoveSpeed ?? 0f;
        if (BestBossTarget(from, bossTargets) is { } boss)
        {
            return OnScreen(camera, from, boss.Position, boss.Velocity, speed, out screen);
        }

        var registry = world.Find(GameNames.MainCamera)?.GetComponent<EnemyShootingController>();
        if (registry is null)
        {
            return false;
        }

        Collider? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < registry.enemys.Length; i++)
        {
            if (!SceneSlots.IsFilled(registry.enemys, i) || EnemySlots.MoveEnemyOf(registry.enemys[i]) is not { caught: false } enemy
                || enemy.GetComponent<Collider>() is not { } trigger)
            {
                continue;
            }

            var d = Vector3.Distance(from, trigger.Bounds.Center);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = trigger;
            }
        }

        if (best is null)
        {
            return false;
        }

        var velocity = best.GetComponent<MoveEnemy>()?.agent is { Enabled: true } agent ? agent.Velocity : Vector3.Zero;
        return OnScreen(camera, from, best.Bounds.Center, velocity, speed, out screen);
    }

    private static BotTarget? BestBossTarget(Vector3 from, List<BotTarget> targets)
    {
        BotTarget? best = null;
        foreach (var target in targets)
        {
            if (best is not { } b || target.Priority > b.Priority
                || (target.Priority == b.Priority && Vector3.Distance(from, target.Position) < Vector3.Distance(from, b.Position)))
            {
                best = target;
            }
        }

        return best;
    }

    /// <summary>The screen point of the led target, else of the target itself, when a ray there meets something past the player.</summary>
    private static bool OnScreen(Camera camera, Vector3 from, Vector3 centre, Vector3 velocity, float hookSpeed, out Vector2 screen)
    {
        var led = Lead(from, centre, velocity, hookSpeed);
        for (var i = 0; i < 2; i++)
        {
            var s = camera.WorldToScreenPoint(i == 0 ? led : centre);
            var at = new Vector2(s.X, s.Y);
            if (s.Z > 0f && Physics.Raycast(camera.ScreenPointToRay(at), out var hit) && hit.Point.Z > from.Z)
            {
                screen = at;
                return true;
            }
        }

        screen = default;
        return false;
    }

    private void Hold(Key? key)
    {
        if (_held == key)
        {
            return;
        }

        if (_held is { } old)
        {
            _host.Keys.Release(old);
        }

        if (key is { } k)
        {
            _host.Keys.Hold(k);
        }

        _held = key;
    }
}
