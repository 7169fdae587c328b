using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.UI;

/// <summary>
/// A screen-space overlay: its rectangle is the whole window in reference units (window pixels divided by the
/// scale factor of a <see cref="CanvasScaler"/> on the same object, or 1 without one). Canvases draw after the
/// 3D world by ascending <see cref="SortOrder"/>; a canvas under another canvas draws inside its parent's tree.
/// The canvas object's own transform is ignored.
/// </summary>
public sealed class Canvas : Component
{
    private int _sortOrder;
    private RectTransform? _rect;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder != value)
            {
                _sortOrder = value;
                UiContext.Find(World)?.MarkSortDirty();
            }
        }
    }

    public RectTransform RectTransform => _rect ??= RectTransform.Of(SceneObject);

    /// <summary>Pixels per reference unit for the current window.</summary>
    public float ScaleFactor => ScaleFactorFor(World.Input.ScreenSize);

    /// <summary>True when no ancestor carries a live canvas.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<RectTransform>()?.OwnCanvas is not null)
                {
                    return false;
                }
            }

            return true;
        }
    }

    internal int Sequence { get; set; }

    internal float ScaleFactorFor(Vector2 screenSize) => GetComponent<CanvasScaler>()?.ScaleFactorFor(screenSize) ?? 1f;

    protected override void OnEnable()
    {
        RectTransform.OwnCanvas = this;
        UiContext.Of(World).Add(this);
    }

    protected override void OnDisable()
    {
        if (RectTransform.OwnCanvas == this)
        {
            RectTransform.OwnCanvas = null;
        }

        UiContext.Find(World)?.Remove(this);
    }
}
