using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.UI;

/// <summary>
/// Turns the world's pointer into interface events, once per frame after input is read. A press goes to the
/// topmost graphic under the pointer and bubbles up to the first object with a press handler (or, if none, a
/// click handler): that object owns the press, receives the release wherever it happens, and is clicked when
/// the release finds it again as the click handler under the pointer. Drag events go to the first drag
/// handler up from the pressed graphic and follow it wherever the pointer goes. Objects inside a non-interactable
/// canvas group receive nothing. The system is added with a world's first canvas
/// (<c>world.RequireSystem&lt;UiEventSystem&gt;()</c> does the same).
/// </summary>
public sealed class UiEventSystem : IWorldSystem
{
    private readonly PointerEventData _data = new();
    private SceneObject? _pressTarget;
    private SceneObject? _dragTarget;
    private bool _pressing;

    public FramePhase Phase => FramePhase.EarlyFrame;

    public bool Enabled { get; set; } = true;

    /// <summary>Pixels the pointer must move before a drag begins (unless the press handler turns it off).</summary>
    public float DragThreshold { get; set; } = 8f;

    /// <summary>True when a ray target of the interface is under the pointer this frame; world taps should then be ignored.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>The graphic under the pointer this frame.</summary>
    public Graphic? Hovered { get; private set; }

    /// <summary>True from a press on an interface handler until its release.</summary>
    public bool IsPressingUi => _pressing && _data.PointerPress is not null;

    public PointerEventData Pointer => _data;

    public void Tick(World world, float deltaTime)
    {
        if (!Enabled)
        {
            return;
        }

        var input = world.Input;
        var position = input.PointerPosition;
        Hovered = UiRaycaster.Raycast(world, position);
        IsPointerOverUi = Hovered is not null;
        var over = Hovered?.SceneObject;
        _data.Position = position;
        _data.Delta = input.PointerDelta;
        _data.PointerCurrentRaycast = over;

        if (input.PointerPressed)
        {
            if (_pressing)
            {
                Release(over);
            }

            Press(over, position);
        }
        else if (_pressing && input.PointerHeld && _data.Delta != Vector2.Zero)
        {
            Move(position);
        }

        if (_pressing && !input.PointerHeld)
        {
            Release(over);
        }
    }

    private void Press(SceneObject? over, Vector2 position)
    {
        _pressing = true;
        _data.PressPosition = position;
        _data.UseDragThreshold = true;
        _data.Dragging = false;
        _data.EligibleForClick = true;
        _pressTarget = FindHandler<IPointerDownHandler>(over) ?? FindHandler<IPointerClickHandler>(over);
        _dragTarget = FindHandler<IDragHandler>(over);
        _data.PointerPress = _pressTarget;
        _data.PointerDrag = _dragTarget;
        Send<IPointerDownHandler>(_pressTarget, static (h, d) => h.OnPointerDown(d));
    }

    private void Move(Vector2 position)
    {
        if (_dragTarget is null)
        {
            return;
        }

        if (!_data.Dragging)
        {
            if (_data.UseDragThreshold && Vector2.DistanceSquared(position, _data.PressPosition) < DragThreshold * DragThreshold)
            {
                return;
            }

            _data.Dragging = true;
            if (_pressTarget is not null && _pressTarget != _dragTarget)
            {
                // Dragging something else (a panel under a button) cancels the button's press.
                Send<IPointerUpHandler>(_pressTarget, static (h, d) => h.OnPointerUp(d));
                _pressTarget = null;
                _data.PointerPress = null;
                _data.EligibleForClick = false;
            }

            Send<IBeginDragHandler>(_dragTarget, static (h, d) => h.OnBeginDrag(d));
        }

        Send<IDragHandler>(_dragTarget, static (h, d) => h.OnDrag(d));
    }

    private void Release(SceneObject? over)
    {
        Send<IPointerUpHandler>(_pressTarget, static (h, d) => h.OnPointerUp(d));
        if (_pressTarget is not null && _data.EligibleForClick && FindHandler<IPointerClickHandler>(over) == _pressTarget)
        {
            Send<IPointerClickHandler>(_pressTarget, static (h, d) => h.OnPointerClick(d));
        }

        if (_dragTarget is not null && _data.Dragging)
        {
            Send<IEndDragHandler>(_dragTarget, static (h, d) => h.OnEndDrag(d));
        }

        _pressing = false;
        _pressTarget = null;
        _dragTarget = null;
        _data.PointerPress = null;
        _data.PointerDrag = null;
        _data.Dragging = false;
    }

    /// <summary>The first object from <paramref name="start"/> up with a live handler of that kind, unless a group disables it.</summary>
    private static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (HasHandler<T>(o))
            {
                return GroupState.At(NearestRect(t)).Interactable ? o : null;
            }
        }

        return null;
    }

    private static bool HasHandler<T>(SceneObject o) where T : class
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private void Send<T>(SceneObject? target, Action<T, PointerEventData> send) where T : class
    {
        if (target is null || !target.IsAlive())
        {
            return;
        }

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                send(handler, _data);
            }
        }
    }

    private static RectTransform? NearestRect(Transform? t)
    {
        for (; t is not null; t = t.Parent)
        {
            var rect = t.SceneObject.GetComponent<RectTransform>();
            if (rect is not null)
            {
                return rect;
            }
        }

        return null;
    }
}
