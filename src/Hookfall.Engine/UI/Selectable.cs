using Hookfall.Engine.Core;

namespace Hookfall.Engine.UI;

/// <summary>
/// Base of the controls: an interactable flag (combined with the canvas groups above), a pressed state and its
/// look — a tint of the target graphic and a press shrink that ease in unscaled time, so they keep working
/// while the game is paused.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private RectTransform? _rect;
    private bool _pressed;
    private SelectionState _state;
    private Color _tint = Color.White;
    private float _scale = 1f;

    public bool Interactable { get; set; } = true;

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint | SelectableTransition.Scale;

    /// <summary>The graphic that is tinted; the control's own graphic unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.8f, 0.8f, 0.8f);

    public Color DisabledColor { get; set; } = new(0.65f, 0.65f, 0.65f, 0.6f);

    public float PressedScale { get; set; } = 0.93f;

    /// <summary>Seconds the tint and scale take to follow a state change.</summary>
    public float FadeDuration { get; set; } = 0.08f;

    public SelectionState State => _state;

    public bool IsPressed => _pressed;

    public RectTransform RectTransform => _rect ??= RectTransform.Of(SceneObject);

    /// <summary>Raised when the state changes (for animated transitions).</summary>
    public event Action<SelectionState>? StateChanged;

    /// <summary>Shrink applied when painting this control and its children.</summary>
    internal float VisualScale => _scale;

    /// <summary>The control's own flag and every canvas group above it allow interaction.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && GroupState.At(RectTransform).Interactable;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            _pressed = true;
            Refresh(instant: false);
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        Refresh(instant: false);
    }

    protected override void OnEnable()
    {
        RectTransform.Selectable = this;
        TargetGraphic ??= GetComponent<Graphic>();
        _pressed = false;
        Refresh(instant: true);
    }

    protected override void OnDisable()
    {
        if (RectTransform.Selectable == this)
        {
            RectTransform.Selectable = null;
        }

        _pressed = false;
        _scale = 1f;
        _tint = Color.White;
        if (TargetGraphic is not null)
        {
            TargetGraphic.StateTint = Color.White;
        }
    }

    protected override void Update() => Refresh(instant: false);

    private void Refresh(bool instant)
    {
        var state = !IsInteractable() ? SelectionState.Disabled : _pressed ? SelectionState.Pressed : SelectionState.Normal;
        if (state != _state)
        {
            _state = state;
            StateChanged?.Invoke(state);
        }

        var tint = (Transition & SelectableTransition.ColorTint) != 0 ? ColorFor(state) : Color.White;
        var scale = (Transition & SelectableTransition.Scale) != 0 && state == SelectionState.Pressed ? PressedScale : 1f;
        // Constant-rate steps so a change settles exactly within FadeDuration.
        var step = instant || FadeDuration <= 0f ? 1f : Time.UnscaledDeltaTime / FadeDuration;
        _tint = new Color(Toward(_tint.R, tint.R, step), Toward(_tint.G, tint.G, step), Toward(_tint.B, tint.B, step), Toward(_tint.A, tint.A, step));
        _scale = Toward(_scale, scale, step * (1f - PressedScale));
        if (TargetGraphic is not null)
        {
            TargetGraphic.StateTint = _tint;
        }
    }

    private static float Toward(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.CopySign(step, to - from);

    private Color ColorFor(SelectionState state) => state switch
    {
        SelectionState.Pressed => PressedColor,
        SelectionState.Disabled => DisabledColor,
        _ => NormalColor,
    };
}
