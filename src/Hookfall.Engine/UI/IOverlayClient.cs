namespace Hookfall.Engine.UI;

/// <summary>Something that adds overlay labels in every overlay pass (once per drawn frame), registered with <see cref="Overlay.AddClient"/>.</summary>
public interface IOverlayClient
{
    void OnOverlay(Overlay overlay);
}
