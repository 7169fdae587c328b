/*
 * Turns pointer positions and assigned numbers into one stored value, and that value into anchors.
 * A press or drag goes through SetFromPointer to NormalizedValue, then Value, then Set. Range and
 * rounding changes also end in Set, which limits the value, moves the anchors and reports a
 * change. UpdateVisuals reads the stored value back as a fraction, so the handle shows the limited
 * or rounded result, not the raw pointer position.
 */
using System.Numerics;

namespace Hookfall.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill rectangle (its anchors
/// stretch to the value) and a handle (anchored at the value). Pressing or dragging sets the value from the
/// pointer's place along the track: the handle's parent rectangle, else the fill's, else the slider's own.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;

    /// <summary>
    /// Replaces the base default of tint plus scale, so the slider does not shrink while held.
    /// </summary>
    public Slider() => Transition = SelectableTransition.ColorTint;

    public UiEvent<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; }

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            // Pulls the value into the new range at once. From value 0 in 0..1, setting the
            // minimum to 5 gives 1; then setting the maximum to 10 gives 5, and both steps raise
            // the event.
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Clamped to the range (and rounded with <see cref="WholeNumbers"/>); a change is reported.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // Equal bounds would divide by zero. Swapped bounds still work: minimum 10, maximum 0 and
        // value 7 give 0.3.
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + ((_max - _min) * Math.Clamp(value, 0f, 1f));
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
        {
            eventData.UseDragThreshold = false;
            SetFromPointer(eventData.Position);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        // Checked on each move, so a slider disabled during a drag stops following the pointer.
        if (IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private bool Horizontal => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    /// <summary>
    /// Local y grows upward, so top-to-bottom is the reversed vertical case.
    /// </summary>
    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void SetFromPointer(Vector2 screenPoint)
    {
        var track = HandleRect?.ParentRect ?? FillRect?.ParentRect ?? RectTransform;
        if (!track.ScreenPointToLocalPoint(screenPoint, out var local))
        {
            return;
        }

        var r = track.LocalRect;
        // With left edge -100 and width 200, local x 50 gives 0.75, or 0.25 when reversed. Points
        // beyond the track fall outside 0..1 and are clamped by the NormalizedValue setter.
        var t = Horizontal
            ? (r.Width == 0f ? 0f : (local.X - r.X) / r.Width)
            : (r.Height == 0f ? 0f : (local.Y - r.Y) / r.Height);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so the bounds are ordered
        // first.
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        value = Math.Clamp(value, lo, hi);
        if (_wholeNumbers)
        {
            // Halves round to the even neighbour: 2.5 becomes 2, 3.5 becomes 4.
            value = MathF.Round(value);
        }

        if (value == _value)
        {
            // The range may have moved under an unchanged value, so the anchors still need
            // updating.
            UpdateVisuals();
            return;
        }

        // Stored and drawn before the event, so listeners read the new value.
        _value = value;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        // At 0.3 the fill spans 0 to 0.3; reversed, it spans 0.7 to 1 with the handle at 0.7.
        var from = Reversed ? 1f - n : 0f;
        var to = Reversed ? 1f : n;
        var at = Reversed ? 1f - n : n;
        if (FillRect is not null)
        {
            if (Horizontal)
            {
                FillRect.SetAnchors(new Vector2(from, 0f), new Vector2(to, 1f));
            }
            else
            {
                FillRect.SetAnchors(new Vector2(0f, from), new Vector2(1f, to));
            }
        }

        if (HandleRect is not null)
        {
            if (Horizontal)
            {
                HandleRect.SetAnchors(new Vector2(at, 0f), new Vector2(at, 1f));
            }
            else
            {
                HandleRect.SetAnchors(new Vector2(0f, at), new Vector2(1f, at));
            }
        }
    }
}
