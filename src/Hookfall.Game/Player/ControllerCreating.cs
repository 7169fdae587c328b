using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Tweening;
using Hookfall.Engine.UI;
using Hookfall.Game.Core;

namespace Hookfall.Game.Player;

/// <summary>
/// The floating joystick: its ring appears where the thumb lands and the handle's offset inside the ring is the
/// movement, of length at most 1. At rest the ring is faded out, so it never covers the character; it shows at
/// once under the thumb and fades again when the thumb lifts. With the joystick centred, the keyboard's axes move
/// the character instead.
/// </summary>
public sealed class ControllerCreating : MyBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>A thumb farther out than this share of the half width puts the ring this share of the way out.</summary>
    public const float EdgeShare = 0.72f;

    /// <summary>Seconds the ring takes to fade out after the thumb lifts.</summary>
    public const float RestFadeSeconds = 0.25f;

    /// <summary>The panel's own image: the touch area.</summary>
    public Image? controlPanel;

    /// <summary>The ring.</summary>
    public Image? joystickBG;

    /// <summary>The handle, a child of the ring.</summary>
    public Image? joystick;

    /// <summary>The movement hint; it hides at the first press.</summary>
    internal Animator? _tutorial;

    /// <summary>The ring's fade: shown while a thumb is down, faded out at rest.</summary>
    internal CanvasGroup? _ringFade;

    private Vector2 _inputVector;
    private Vector2 _startJoystickPos;
    private bool _movingClose;

    public static ControllerCreating? Instance => WorldSingleton<ControllerCreating>.Get();

    public Vector2 InputVector => _inputVector;

    /// <summary>Input is ignored until the next release (after the app lost focus).</summary>
    public bool MovingClose => _movingClose;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_movingClose)
        {
            return;
        }

        if (_tutorial is { } hint && hint.SceneObject.ActiveInHierarchy)
        {
            hint.SetTrigger(PlayerNames.HideTrigger);
        }

        var panel = RectTransform.Of(SceneObject);
        if (joystickBG is not null && panel.ScreenPointToLocalPoint(eventData.Position, out var local))
        {
            // Near a side the ring is drawn in toward the middle, so it stays whole on the screen; elsewhere it sits
            // right under the thumb.
            var scale = Transform.LocalScale;
            var edge = EdgeShare * panel.LocalRect.Width * 0.5f;
            if (local.X > edge || local.X < -edge)
            {
                local.X *= EdgeShare;
            }

            joystickBG.RectTransform.AnchoredPosition = new Vector2(local.X * scale.X, local.Y * scale.Y);
        }

        ShowRing(true);
        OnDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_movingClose || joystickBG is null)
        {
            return;
        }

        var ring = joystickBG.RectTransform;
        if (!ring.ScreenPointToLocalPoint(eventData.Position, out var local))
        {
            return;
        }

        var size = ring.SizeDelta;
        var v = new Vector2(2f * local.X / size.X, 2f * local.Y / size.Y);
        if (v.Length() > 1f)
        {
            v = Vector2.Normalize(v);
        }

        _inputVector = v;
        if (joystick is not null)
        {
            joystick.RectTransform.AnchoredPosition = new Vector2(v.X * size.X / 2f, v.Y * size.Y / 2f);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        ToStartPosition();
        _movingClose = false;
    }

    /// <summary>Centres the joystick and puts the ring back where it was made.</summary>
    public void ToStartPosition()
    {
        _inputVector = Vector2.Zero;
        if (joystick is not null)
        {
            joystick.RectTransform.AnchoredPosition = Vector2.Zero;
        }

        if (joystickBG is not null)
        {
            joystickBG.RectTransform.AnchoredPosition = _startJoystickPos;
        }

        ShowRing(false);
    }

    /// <summary>Whether the ring is on screen: 0 at rest, 1 under a thumb.</summary>
    public float RingAlpha => _ringFade?.Alpha ?? 1f;

    public float Horizontal() => _inputVector.X != 0f ? _inputVector.X : Input.GetAxis("Horizontal");

    public float Vertical() => _inputVector.Y != 0f ? _inputVector.Y : Input.GetAxis("Vertical");

    protected override void Awake()
    {
        WorldSingleton<ControllerCreating>.Set(World, this);
        controlPanel = GetComponent<Image>();
        _startJoystickPos = joystickBG?.RectTransform.AnchoredPosition ?? Vector2.Zero;
        _ringFade ??= joystickBG?.GetComponent<CanvasGroup>();
        if (_ringFade is not null)
        {
            _ringFade.Alpha = 0f;
        }

        _movingClose = false;
        SceneObject.SetActive(false);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            ToStartPosition();
            _movingClose = true;
        }
    }

    private void ShowRing(bool shown)
    {
        if (_ringFade is not { } fade)
        {
            return;
        }

        Tween.Kill(fade);
        if (shown)
        {
            fade.Alpha = 1f;
        }
        else if (fade.Alpha > 0f)
        {
            fade.DoFade(0f, RestFadeSeconds).SetUpdate(unscaled: true);
        }
    }

    protected override void OnDestroy() => WorldSingleton<ControllerCreating>.Release(World, this);
}
