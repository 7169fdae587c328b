using Hookfall.Engine.Core;
using Hookfall.Game.Core;

namespace Hookfall.Game.Level;

/// <summary>On the loader curtain: its animation events block input while it moves and build the next level once it has closed.</summary>
public sealed class GeneratingAfterHiding : MyBehaviour
{
    internal LevelController? _levelController;
    internal SceneObject? _raycastPanel;

    public void NewGenerating() => _levelController?.TransitOnNewLevelFinished();

    public void RaycastPanellOn() => _raycastPanel?.SetActive(true);

    public void RaycastPanellOff() => _raycastPanel?.SetActive(false);
}
