using Hookfall.Engine.Core;
using Hookfall.Engine.Diagnostics;

namespace Hookfall.Engine.Rendering;

/// <summary>
/// The 2D layers a backend paints over the 3D view each frame, lowest order first (equal orders in the order
/// added): interface canvases, then debug overlays. A world service: <c>OverlayPainters.Of(world).Add(Paint, order)</c>.
/// </summary>
public sealed class OverlayPainters
{
    private readonly List<(int Order, Action<IPainter2D> Paint)> _entries = new();
    private Action<IPainter2D>[] _snapshot = Array.Empty<Action<IPainter2D>>();
    private bool _dirty;

    public static OverlayPainters Of(World world) => world.Services.GetOrCreate<OverlayPainters>();

    public int Count => _entries.Count;

    public void Add(Action<IPainter2D> paint, int order = 0)
    {
        ArgumentNullException.ThrowIfNull(paint);
        var at = _entries.Count;
        while (at > 0 && _entries[at - 1].Order > order)
        {
            at--;
        }

        _entries.Insert(at, (order, paint));
        _dirty = true;
    }

    /// <summary>Removes the first registration of that delegate; true if there was one.</summary>
    public bool Remove(Action<IPainter2D> paint)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Paint == paint)
            {
                _entries.RemoveAt(i);
                _dirty = true;
                return true;
            }
        }

        return false;
    }

    /// <summary>Paints every layer (each told to <paramref name="probe"/>); a layer added or removed while painting takes effect next frame.</summary>
    public void PaintAll(IPainter2D painter, IStepProbe? probe = null)
    {
        if (_dirty)
        {
            _dirty = false;
            _snapshot = new Action<IPainter2D>[_entries.Count];
            for (var i = 0; i < _entries.Count; i++)
            {
                _snapshot[i] = _entries[i].Paint;
            }
        }

        foreach (var paint in _snapshot)
        {
            probe?.Enter(paint, "paint");
            paint(painter);
            probe?.Leave();
        }
    }
}
