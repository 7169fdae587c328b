using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;

namespace Hookfall.Engine.UI;

/// <summary>
/// The interface state of one world: live canvases in draw order, 3D texts, the overlay and the text metrics
/// used for layout. Made with the first canvas (or on demand); making it also adds the world's
/// <see cref="UiEventSystem"/>.
/// </summary>
public sealed class UiContext
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<TextMesh3D> _textMeshes = new();
    private ITextMeasurer _measurer = ApproximateTextMeasurer.Instance;
    private bool _sortDirty;
    private int _sequence;

    private UiContext(World world)
    {
        World = world;
        Overlay = new Overlay(world);
    }

    public World World { get; }

    public Overlay Overlay { get; }

    public UiEventSystem EventSystem => World.RequireSystem<UiEventSystem>();

    /// <summary>
    /// Metrics that text layout uses. The renderer sets it to the painter it draws with, so layouts read by code
    /// between frames match what is on screen; headless it stays the approximate measurer.
    /// </summary>
    public ITextMeasurer Measurer
    {
        get => _measurer;
        set
        {
            if (!ReferenceEquals(_measurer, value))
            {
                _measurer = value;
                MeasurerVersion++;
            }
        }
    }

    /// <summary>Bumped when <see cref="Measurer"/> changes, so cached text layouts rebuild.</summary>
    public int MeasurerVersion { get; private set; }

    /// <summary>Live canvases by sort order (ties: the one enabled first draws first).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            if (_sortDirty)
            {
                _sortDirty = false;
                SortCanvases();
            }

            return _canvases;
        }
    }

    /// <summary>Live 3D texts, for the backend to draw after the world.</summary>
    public IReadOnlyList<TextMesh3D> TextMeshes => _textMeshes;

    public static UiContext Of(World world)
    {
        var context = world.Services.Get<UiContext>();
        if (context is null)
        {
            context = new UiContext(world);
            world.Services.Set(context);
            world.RequireSystem<UiEventSystem>();

            // The window paints these layers over the 3D view: texts anchored in the world, then the canvases.
            var layers = OverlayPainters.Of(world);
            layers.Add(painter => PaintWorldTexts(world, painter), WorldTextLayer);
            layers.Add(painter => UiRenderer.Paint(world, painter), CanvasLayer);
        }

        return context;
    }

    /// <summary>Overlay layer orders: world texts under the canvases; debug overlays may use higher orders.</summary>
    public const int WorldTextLayer = -10;

    public const int CanvasLayer = 0;

    /// <summary>The context if the world has one; painting and ray casts need none to exist.</summary>
    public static UiContext? Find(World world) => world.Services.Get<UiContext>();

    private static void PaintWorldTexts(World world, IPainter2D painter)
    {
        var camera = Camera.Main(world);
        if (camera is not null)
        {
            UiRenderer.PaintWorldTexts(world, camera, painter);
        }
    }

    internal void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            canvas.Sequence = ++_sequence;
            _canvases.Add(canvas);
            _sortDirty = true;
        }
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal void MarkSortDirty() => _sortDirty = true;

    internal void Add(TextMesh3D text)
    {
        if (!_textMeshes.Contains(text))
        {
            _textMeshes.Add(text);
        }
    }

    internal void Remove(TextMesh3D text) => _textMeshes.Remove(text);

    // Insertion sort: stable, allocation-free and the list is short and nearly sorted.
    private void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var j = i - 1;
            while (j >= 0 && Compare(_canvases[j], c) > 0)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }

            _canvases[j + 1] = c;
        }
    }

    private static int Compare(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence);
}
