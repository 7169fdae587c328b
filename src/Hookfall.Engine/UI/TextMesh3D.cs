using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;

namespace Hookfall.Engine.UI;

/// <summary>
/// A line of text standing at the object's world position and always facing the camera (damage numbers,
/// labels over characters). Data only: the backend draws the live ones (<see cref="UiContext.TextMeshes"/>)
/// after the 3D world, for example with <see cref="UiRenderer.PaintWorldTexts"/>.
/// </summary>
public sealed class TextMesh3D : Component
{
    public string Value { get; set; } = "";

    /// <summary>Height of the text in world units.</summary>
    public float CharacterSize { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline width as a fraction of the drawn font size; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Which point of the text sits at the world position.</summary>
    public TextAlignment Anchor { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Where to draw for a camera: the text's top left in window pixels and its pixel size; false when behind the camera.</summary>
    public bool TryGetScreenPlacement(Camera camera, ITextMeasurer measurer, out Vector2 topLeft, out float pixelSize)
    {
        var at = camera.WorldToScreenPoint(Transform.Position);
        if (at.Z <= camera.NearClip || string.IsNullOrEmpty(Value))
        {
            topLeft = default;
            pixelSize = 0f;
            return false;
        }

        var up = camera.WorldToScreenPoint(Transform.Position + (camera.Transform.Up * CharacterSize));
        pixelSize = Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(up.X, up.Y));
        var size = measurer.MeasureText(Value, pixelSize);
        topLeft = new Vector2(at.X, at.Y) + Anchor.Place(Vector2.Zero, size);
        return pixelSize > 0.5f;
    }

    public void Paint(IPainter2D painter, Camera camera)
    {
        if (TryGetScreenPlacement(camera, painter, out var topLeft, out var pixelSize))
        {
            TextPainter.DrawLine(painter, Value, topLeft, pixelSize, Color, OutlineColor, OutlineWidth * pixelSize);
        }
    }

    protected override void OnEnable() => UiContext.Of(World).Add(this);

    protected override void OnDisable() => UiContext.Find(World)?.Remove(this);
}
