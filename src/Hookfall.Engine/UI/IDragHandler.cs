namespace Hookfall.Engine.UI;

/// <summary>The pointer pressed on this object moved; sent even after it has left the object.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
