using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;

namespace Hookfall.Game.Unbound;

/// <summary>
/// Gives the mesh renderer on its object a sorting layer and order, for meshes drawn among interface layers.
/// The engine's renderer sorts see-through meshes by itself and has no sorting layers, so the authored values are
/// kept here, next to the renderer they belong to, for whoever draws by them.
/// </summary>
public sealed class ExtendedMeshRenderer : Behaviour
{
    public string sortingLayerName = "Default";

    public int sortingOrder;

    private MeshRenderer? _renderer;

    public MeshRenderer? Renderer => _renderer;

    public string SortingLayerName => sortingLayerName;

    public int SortingOrder => sortingOrder;

    protected override void Awake() => _renderer = GetComponent<MeshRenderer>();
}
