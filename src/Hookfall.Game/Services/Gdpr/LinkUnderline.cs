/*
 * Keeps a pool of bar images lined up with the links of a LinkText. Each LateUpdate,
 * CollectSegments rebuilds the segment list from the current layout, then bars are added until
 * there are enough and placed by index. Surplus bars are hidden and kept for reuse, so the pool
 * never shrinks.
 */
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

    /// <summary>
    /// Read only when a bar is created; a later change leaves existing bars as they were.
    /// </summary>
    public Color color = Color.White;

    /// <summary>
    /// Position and height follow a change at the next LateUpdate, but existing bars keep their
    /// corner radius.
    /// </summary>
    public float thickness = 6f;

    private readonly List<RectTransform> _bars = new();
    private readonly List<(float Left, float Right, float Bottom)> _segments = new();

    protected override void LateUpdate()
    {
        if (linkText is null)
        {
            return;
        }

        CollectSegments(linkText.Layout);
        while (_bars.Count < _segments.Count)
        {
            var bar = linkText.RectTransform.CreateChild($"Underline{_bars.Count}");
            // Anchor and pivot share the top left corner, so layout coordinates need only their y
            // negated.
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
            var shown = i < _segments.Count;
            _bars[i].SceneObject.SetActive(shown);
            if (shown)
            {
                // Box space runs down from the top left; the bar sits just under its line of the link.
                var (left, right, bottom) = _segments[i];
                // With bottom 50 and thickness 6 the bar's top is at -47 and it reaches down to
                // -53.
                _bars[i].AnchoredPosition = new Vector2(left, -bottom + (thickness * 0.5f));
                _bars[i].SizeDelta = new Vector2(right - left, thickness);
            }
        }
    }

    /// <summary>One segment per line a link covers, so a link that wraps is underlined on both lines.</summary>
    private void CollectSegments(TextLayout layout)
    {
        _segments.Clear();
        foreach (var (start, end) in linkText!.Links)
        {
            var open = false;
            var (left, right, bottom) = (0f, 0f, 0f);
            for (var i = start; i < end && i < layout.CharacterCount; i++)
            {
                var r = layout.GetCharacterRect(i);
                // Blanks neither open nor stretch a segment: a gap between words is bridged by the
                // next visible character, while trailing blanks stay bare.
                if (r.Width <= 0f || char.IsWhiteSpace(layout.Source[i]))
                {
                    continue;
                }

                // A bottom edge moved by over half a line height means a new line: at height 60, a
                // shift of 60 splits and one of 10 does not.
                if (open && MathF.Abs(r.YMax - bottom) > layout.LineHeight * 0.5f)
                {
                    _segments.Add((left, right, bottom));
                    open = false;
                }

                if (!open)
                {
                    (left, right, bottom, open) = (r.X, r.XMax, r.YMax, true);
                }
                else
                {
                    right = MathF.Max(right, r.XMax);
                }
            }

            if (open)
            {
                _segments.Add((left, right, bottom));
            }
        }
    }
}
