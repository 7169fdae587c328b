/*
 * Records pointer callbacks in arrival order so that a test can check a whole sequence against one
 * list, and, by implementing the drag interfaces, can take a drag itself where a TapProbe leaves
 * it to a parent.
 */
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;

namespace Hookfall.Engine.Tests.UI;

/// <summary>Writes every pointer event it receives as "name:event" into a shared journal.</summary>
internal sealed class PointerProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Starts as the probe's own list; probes share one order of events once they are given the
    /// same list.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public void OnPointerDown(PointerEventData eventData) => Journal.Add(Name + ":down");

    public void OnPointerUp(PointerEventData eventData) => Journal.Add(Name + ":up");

    public void OnPointerClick(PointerEventData eventData) => Journal.Add(Name + ":click");

    public void OnBeginDrag(PointerEventData eventData) => Journal.Add(Name + ":begin");

    public void OnDrag(PointerEventData eventData) => Journal.Add(Name + ":drag");

    public void OnEndDrag(PointerEventData eventData) => Journal.Add(Name + ":end");
}
