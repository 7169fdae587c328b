using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Rendering;
using Hookfall.Engine.UI;
using Hookfall.Game.Core;

namespace Hookfall.Game.Player;

/// <summary>
/// The aiming panel over the play field: while a finger is held on it, a line with an arrow head runs from the
/// character toward the point under the finger, as far as the hook reaches; lifting the finger over a point in
/// front of the character throws the hook there.
/// </summary>
public sealed class ClickRegistration : MyBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The line stops this far short of the arrow head so the head's tip reads as the end.</summary>
    public const float ArrowGap = 0.6f;

    /// <summary>The arrow head stands this far inside the reach.</summary>
    public const float ReachMargin = 1f;

    /// <summary>The line runs this high over the character's feet.</summary>
    public const float LineLift = 0.2f;

    /// <summary>The aiming line's start and end in world space.</summary>
    public Vector3[] points = new Vector3[2];

    /// <summary>The aiming hint; it hides at the first press.</summary>
    internal Animator? _tutorAnimator;

    private PolylineRenderer? _lineRenderer;
    private SceneObject? _triangle;
    private float _triangleRotation;
    private Camera? _cam;
    private bool _pressed;
    private SceneObject? _player;
    private PlayerControl? _mail;
    private Shooting? _shooting;

    public static ClickRegistration? Instance => WorldSingleton<ClickRegistration>.Get();

    /// <summary>A finger is held on the panel and the line is drawn.</summary>
    public bool IsPressed => _pressed;

    public float TriangleRotation => _triangleRotation;

    /// <summary>The gamepad's aim point in window pixels while the right stick aims; none while the pointer does.</summary>
    public Vector2? StickAimPoint { get; set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        StickAimPoint = null;
        BeginAim();
    }

    /// <summary>Starts drawing the line, unless there is no character or its hook is out; <see cref="IsPressed"/> tells.</summary>
    public void BeginAim()
    {
        if (_tutorAnimator is { } hint && hint.SceneObject.ActiveInHierarchy)
        {
            hint.SetTrigger(PlayerNames.HideTrigger);
        }

        _shooting = World.Find(GameNames.PlayersCone)?.GetComponent<Shooting>();
        _player = World.Find(GameNames.Player);
        _mail = _player?.GetComponent<PlayerControl>();
        if (_mail is null || _mail.inShooting)
        {
            return;
        }

        ResolveScene();
        if (_lineRenderer is not null)
        {
            _lineRenderer.PositionCount = 2;
        }

        _triangle?.SetActive(true);
        _pressed = true;
    }

    // Aiming follows the pointer every frame; the drag itself carries nothing extra.
    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (StickAimPoint is null)
        {
            ThrowAt(eventData.Position);
        }
    }

    /// <summary>Ends the aim and throws toward what lies under <paramref name="screenPoint"/>, if it is ahead of the character.</summary>
    public void ThrowAt(Vector2 screenPoint)
    {
        OffTrajectory();
        if (_mail is null || !_mail.IsAlive() || _mail.inShooting)
        {
            return;
        }

        var root = _mail.RootTransform.Position;
        if (TryHitUnderPointer(screenPoint, out var hit) && hit.Z > root.Z)
        {
            _mail.CalculatingTrajectory(hit.X - root.X, hit.Z - root.Z);
        }
    }

    /// <summary>Clears the line and hides the arrow head.</summary>
    public void OffTrajectory()
    {
        points[1] = points[0];
        _triangle?.SetActive(false);
        _lineRenderer?.SetPositions(points);
        _pressed = false;
        StickAimPoint = null;
    }

    protected override void Awake()
    {
        WorldSingleton<ClickRegistration>.Set(World, this);
        ResolveScene();
        _triangle?.SetActive(false);
        SceneObject.SetActive(false);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            OffTrajectory();
        }
    }

    protected override void Update()
    {
        if (_mail is not null && _mail.IsAlive())
        {
            points[0] = _mail.RootTransform.Position + new Vector3(0f, LineLift, 0f);
        }

        if (_pressed)
        {
            Aim(StickAimPoint ?? Input.PointerPosition);
        }
    }

    protected override void OnDestroy() => WorldSingleton<ClickRegistration>.Release(World, this);

    private void Aim(Vector2 pointer)
    {
        var p = points[0];
        var aim = TryHitUnderPointer(pointer, out var h)
            ? new Ray(p, new Vector3((h.X - p.X) * 1000f, p.Y, (h.Z - p.Z) * 1000f))
            : new Ray(Vector3.Zero, Vector3.Zero);
        if (!Physics.Raycast(aim, out var end))
        {
            return;
        }

        var reach = _shooting is null ? 0f : _shooting.hookMoveSpeed * _shooting.attackRange;
        var tip = new Vector3(end.Point.X, p.Y, end.Point.Z);
        tip = p + VectorMath.ClampMagnitude(tip - p, reach);
        tip = p + VectorMath.ClampMagnitude(tip - p, (tip - p).Length() - ReachMargin);
        if (_triangle is not null)
        {
            _triangle.Transform.Position = tip;
        }

        var arrowDistance = (tip - p).Length();
        points[1] = p + VectorMath.ClampMagnitude(tip - p, arrowDistance - ArrowGap);
        _triangleRotation = (-MathF.Atan2(p.X - points[1].X, points[1].Z - p.Z) * (180f / MathF.PI)) + 180f;
        if (_triangle is not null)
        {
            _triangle.Transform.EulerAngles = new Vector3(0f, _triangleRotation, 0f);
        }

        _lineRenderer?.SetPositions(points);
    }

    private bool TryHitUnderPointer(Vector2 screenPoint, out Vector3 point)
    {
        point = default;
        ResolveScene();
        if (_cam is null || !Physics.Raycast(_cam.ScreenPointToRay(screenPoint), out var hit))
        {
            return false;
        }

        point = hit.Point;
        return true;
    }

    // The camera and the line may be built after the panel; look again until they are there.
    private void ResolveScene()
    {
        if (_cam is null || !_cam.IsAlive())
        {
            _cam = World.Find(GameNames.MainCamera)?.GetComponent<Camera>();
        }

        if (_lineRenderer is null || !_lineRenderer.IsAlive())
        {
            _lineRenderer = World.Find(PlayerNames.TrajectoryLine)?.GetComponent<PolylineRenderer>();
        }

        if (_triangle is null || !_triangle.IsAlive())
        {
            _triangle = FindIncludingInactive(PlayerNames.TrajectoryTriangle);
        }
    }

    private SceneObject? FindIncludingInactive(string name)
    {
        foreach (var o in World.Objects)
        {
            if (o.Name == name && o.IsAlive())
            {
                return o;
            }
        }

        return null;
    }
}
