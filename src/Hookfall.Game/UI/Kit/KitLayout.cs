using System.Numerics;
using Hookfall.Engine.UI;

namespace Hookfall.Game.UI.Kit;

/// <summary>Placing interface elements in reference units (y up, 1080 × 1920 canvas).</summary>
public static class KitLayout
{
    public static readonly Vector2 Centre = new(0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>A child of fixed size whose centre sits at <paramref name="position"/> from an anchor point of the parent.</summary>
    public static RectTransform Place(RectTransform parent, string name, Vector2 size, Vector2 position, Vector2? anchor = null)
    {
        var rect = parent.CreateChild(name);
        var at = anchor ?? Centre;
        rect.SetAnchors(at, at);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A child covering the parent, less <paramref name="inset"/> on every side.</summary>
    public static RectTransform Fill(RectTransform parent, string name, float inset = 0f)
    {
        var rect = parent.CreateChild(name).Stretch();
        if (inset != 0f)
        {
            rect.SizeDelta = new Vector2(-2f * inset);
        }

        return rect;
    }
}
