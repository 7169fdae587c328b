namespace Hookfall.Engine.UI;

/// <summary>A drag that began on this object ended with the release.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
