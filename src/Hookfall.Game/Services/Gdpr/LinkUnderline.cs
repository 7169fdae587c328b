using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Core;
using Hookfall.Game.UI.Helpers;

namespace Hookfall.Game.Services.Gdpr;

/// <summary>Draws a bar under every link of the link text on its object, so the links read as links.</summary>
public sealed class LinkUnderline : MyBehaviour
{
    public LinkText? linkText;

    public Color color = Color.White;

    public float thickness = 6f;

    private readonly List<RectTransform> _bars = new();

    protected override void LateUpdate()
    {
        if (linkText is null)
        {
            return;
        }

        _ = linkText.Layout;
        var bounds = linkText.bounds;
        while (_bars.Count < bounds.Count)
        {
            var bar = linkText.RectTransform.CreateChild($"Underline{_bars.Count}");
            bar.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
            bar.Pivot = new Vector2(0f, 1f);
            var image = bar.SceneObject.AddComponent<Image>();
            image.Shape = ImageShape.RoundedRect;
            image.CornerRadius = thickness * 0.5f;
            image.Color = color;
            image.RaycastTarget = false;
            _bars.Add(bar);
        }

        for (var i = 0; i < _bars.Count; i++)
        {
            var shown = i < bounds.Count && bounds[i].max.X > bounds[i].min.X;
            _bars[i].SceneObject.SetActive(shown);
            if (shown)
            {
                // Box space runs down from the top left; the bar sits just below the link's last line.
                var area = bounds[i];
                _bars[i].AnchoredPosition = new Vector2(area.min.X, -area.max.Y + (thickness * 0.5f));
                _bars[i].SizeDelta = new Vector2(area.max.X - area.min.X, thickness);
            }
        }
    }
}
