using Hookfall.Engine.Core;
using Hookfall.Engine.UI;

namespace Hookfall.Engine.Tests.UI;

/// <summary>A press-and-click handler with no drag handling (a plain button), journaling like <see cref="PointerProbe"/>.</summary>
internal sealed class TapProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> Journal { get; set; } = new();

    public void OnPointerDown(PointerEventData eventData) => Journal.Add(Name + ":down");

    public void OnPointerUp(PointerEventData eventData) => Journal.Add(Name + ":up");

    public void OnPointerClick(PointerEventData eventData) => Journal.Add(Name + ":click");
}
