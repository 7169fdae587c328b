using System.Numerics;
using Hookfall.Engine.Input;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Core;
using Hookfall.Game.Feel;

namespace Hookfall.Game.Player;

/// <summary>
/// The gamepad on the aiming panel: the right stick draws the aiming line from the character as a finger would
/// (up on the stick is up the screen), and the right trigger or A throws where it points. With the stick centred,
/// the trigger or A throws straight ahead; letting the stick go without a throw takes the line away. The pointer
/// keeps working: while it aims, the pad waits.
/// </summary>
public sealed class GamepadAiming : MyBehaviour
{
    private ClickRegistration? _aiming;
    private bool _stickAiming;
    private bool _triggerHeld;

    protected override void Awake() => _aiming = GetComponent<ClickRegistration>();

    protected override void OnDisable()
    {
        _stickAiming = false;
        _triggerHeld = false;
    }

    protected override void Update()
    {
        if (_aiming is not { } aiming || !Input.GamepadConnected || GamePause.Of(World).IsHeld)
        {
            return;
        }

        if (aiming.IsPressed && aiming.StickAimPoint is null)
        {
            // The pointer is aiming.
            _stickAiming = false;
            return;
        }

        var feel = FeelSettings.Instance;
        var stick = Input.GetStick(right: true, feel.stickDeadZone);
        var trigger = Input.GetGamepadAxis(GamepadAxis.RightTrigger) >= feel.triggerThreshold;
        var throwPressed = (trigger && !_triggerHeld) || Input.GetButtonDown(GamepadButton.A);
        _triggerHeld = trigger;

        if (stick != Vector2.Zero)
        {
            if (AimPoint(stick, feel) is not { } point)
            {
                return;
            }

            if (!_stickAiming)
            {
                aiming.BeginAim();
                _stickAiming = aiming.IsPressed;
            }

            if (_stickAiming)
            {
                aiming.StickAimPoint = point;
                if (throwPressed)
                {
                    _stickAiming = false;
                    aiming.ThrowAt(point);
                }
            }

            return;
        }

        if (_stickAiming)
        {
            _stickAiming = false;
            aiming.OffTrajectory();
        }

        if (throwPressed && AimPoint(Vector2.UnitY, feel) is { } ahead)
        {
            aiming.BeginAim();
            if (aiming.IsPressed)
            {
                aiming.ThrowAt(ahead);
            }
        }
    }

    /// <summary>The window point the stick points at: from the character on screen, up to the reach at full deflection.</summary>
    private Vector2? AimPoint(Vector2 stick, FeelSettings feel)
    {
        var camera = World.Find(GameNames.MainCamera)?.GetComponent<Camera>();
        var player = World.Find(GameNames.Player);
        if (camera is null || player is null)
        {
            return null;
        }

        var hero = camera.WorldToScreenPoint(player.Transform.Position + new Vector3(0f, ClickRegistration.LineLift, 0f));
        var reach = feel.aimStickReach * Input.ScreenHeight;
        return new Vector2(hero.X + (stick.X * reach), hero.Y - (stick.Y * reach));
    }
}
