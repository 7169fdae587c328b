using Hookfall.Engine.Core;

namespace Hookfall.Engine.Rendering;

/// <summary>
/// What a backend draws this frame: the live mesh renderers and water surfaces of one world. Components join
/// when they go live and leave when they stop, so the renderer never walks the object tree.
/// </summary>
public sealed class RenderScene
{
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<WaterSurface> _waters = new();
    private readonly List<Camera> _cameras = new();

    public static RenderScene Of(World world) => world.Services.GetOrCreate<RenderScene>();

    /// <summary>Live renderers in no particular order.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public IReadOnlyList<WaterSurface> Waters => _waters;

    /// <summary>Live cameras in the order they went live; the backend draws those with a target into their pictures.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    internal void Add(Camera camera)
    {
        if (!_cameras.Contains(camera))
        {
            _cameras.Add(camera);
        }
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(MeshRenderer renderer)
    {
        if (renderer.SceneIndex >= 0)
        {
            return;
        }

        renderer.SceneIndex = _renderers.Count;
        _renderers.Add(renderer);
    }

    internal void Remove(MeshRenderer renderer)
    {
        var i = renderer.SceneIndex;
        if (i < 0)
        {
            return;
        }

        // Swap with the last so removal stays O(1); draw order of opaque meshes does not matter.
        var last = _renderers[^1];
        _renderers[i] = last;
        last.SceneIndex = i;
        _renderers.RemoveAt(_renderers.Count - 1);
        renderer.SceneIndex = -1;
    }

    internal void Add(WaterSurface water)
    {
        if (!_waters.Contains(water))
        {
            _waters.Add(water);
        }
    }

    internal void Remove(WaterSurface water) => _waters.Remove(water);
}
