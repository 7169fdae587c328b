using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;

namespace Hookfall.Engine.UI;

/// <summary>
/// Immediate-mode debug labels in window pixels (top-left origin), drawn above every canvas. Labels are added
/// during the frame (from Update or an <see cref="IOverlayClient"/>), drawn once and then cleared; labels of a
/// frame that was never drawn are dropped when the next frame adds its own.
/// </summary>
public sealed class Overlay
{
    private readonly World _world;
    private readonly List<OverlayLabel> _labels = new();
    private readonly List<IOverlayClient> _clients = new();
    private int _frame = -1;

    internal Overlay(World world) => _world = world;

    public IReadOnlyList<OverlayLabel> Labels => _labels;

    /// <summary>A label in the current world, placed in a rectangle by an alignment.</summary>
    public static void Label(Rect rect, string text, float fontSize, Color color, TextAlignment alignment = TextAlignment.UpperLeft) =>
        UiContext.Of(World.Current).Overlay.Add(rect, text, fontSize, color, alignment);

    /// <summary>A label in the current world with its top left at a point.</summary>
    public static void Label(Vector2 position, string text, float fontSize, Color color) =>
        UiContext.Of(World.Current).Overlay.Add(new Rect(position.X, position.Y, 0f, 0f), text, fontSize, color);

    public void Add(Rect rect, string text, float fontSize, Color color, TextAlignment alignment = TextAlignment.UpperLeft)
    {
        if (_frame != _world.Time.FrameCount)
        {
            _frame = _world.Time.FrameCount;
            _labels.Clear();
        }

        _labels.Add(new OverlayLabel(rect, text ?? "", fontSize, color, alignment));
    }

    public void AddClient(IOverlayClient client)
    {
        if (!_clients.Contains(client))
        {
            _clients.Add(client);
        }
    }

    public void RemoveClient(IOverlayClient client) => _clients.Remove(client);

    internal void Paint(IPainter2D painter)
    {
        for (var i = 0; i < _clients.Count; i++)
        {
            _clients[i].OnOverlay(this);
        }

        for (var i = 0; i < _labels.Count; i++)
        {
            var label = _labels[i];
            var size = painter.MeasureText(label.Text, label.FontSize);
            var position = label.Rect.Position + label.Alignment.Place(label.Rect.Size, size);
            painter.DrawText(label.Text, position, label.FontSize, label.Color);
        }

        _labels.Clear();
    }
}
