using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.UI;

/// <summary>
/// The pointer as the event system reports it, in window pixels (top-left origin). One instance is reused for
/// every event; copy what you need to keep.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that owns the press: the first press handler up from the hit graphic, or else the first click handler.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object that receives the drag events of this press.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The graphic under the pointer now.</summary>
    public SceneObject? PointerCurrentRaycast { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>A press handler may clear this to get drag events from the first movement (sliders, joysticks).</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Whether a release over the press object still counts as a click.</summary>
    public bool EligibleForClick { get; internal set; }
}
