using System.Numerics;
using System.Text;
using Hookfall.Engine.UI;

namespace Hookfall.Game.UI.Helpers;

/// <summary>
/// A text with tappable links. Its <see cref="Markup"/> marks each link with "[" before and "]" after it, and "|"
/// stands for a line break; the text shown has no brackets. Each link's tap area is the box of its laid-out
/// characters, rebuilt with every layout; a tap inside one raises <see cref="OnClickLink"/> with the link's index.
/// </summary>
public sealed class LinkText : Text, IPointerClickHandler
{
    private readonly List<(int Start, int End)> _links = new();
    private string _markup = "";

    /// <summary>Raised with the index (from 0, in text order) of the tapped link.</summary>
    public event Action<int>? OnClickLink;

    /// <summary>One area per link in box space (top-left origin, y down, element units).</summary>
    public List<Bounds2D> bounds { get; } = new();

    /// <summary>The text with its link brackets; setting it sets what is shown.</summary>
    public string Markup
    {
        get => _markup;
        set
        {
            _markup = value ?? "";
            Value = Parse(_markup, _links);
        }
    }

    /// <summary>Each link as [start, end) in the shown text.</summary>
    public IReadOnlyList<(int Start, int End)> Links => _links;

    /// <summary>The links whose areas strictly contain a window pixel.</summary>
    public IEnumerable<int> LinksAt(Vector2 screenPoint)
    {
        _ = Layout;
        if (!ScreenToBox(screenPoint, out var p))
        {
            yield break;
        }

        for (var k = 0; k < bounds.Count; k++)
        {
            if (bounds[k].Contains(p))
            {
                yield return k;
            }
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        foreach (var k in LinksAt(eventData.Position).ToArray())
        {
            OnClickLink?.Invoke(k);
        }
    }

    protected override void OnLayoutBuilt(TextLayout layout)
    {
        bounds.Clear();
        foreach (var (start, end) in _links)
        {
            var area = new Bounds2D();
            for (var i = start; i < end && i < layout.CharacterCount; i++)
            {
                var r = layout.GetCharacterRect(i);
                if (r.Width > 0f)
                {
                    area.Encapsulate(new Vector2(r.X, r.Y), new Vector2(r.XMax, r.YMax));
                }
            }

            bounds.Add(area);
        }
    }

    // A bracket's place is its index with the brackets before it removed; unpaired brackets make no link.
    private static string Parse(string markup, List<(int Start, int End)> links)
    {
        links.Clear();
        var shown = new StringBuilder(markup.Length);
        var open = -1;
        foreach (var c in markup)
        {
            switch (c)
            {
                case '[':
                    open = shown.Length;
                    break;
                case ']':
                    if (open >= 0)
                    {
                        links.Add((open, shown.Length));
                        open = -1;
                    }

                    break;
                case '|':
                    shown.Append('\n');
                    break;
                default:
                    shown.Append(c);
                    break;
            }
        }

        return shown.ToString();
    }

    /// <summary>A box that starts empty (min at +infinity, max at −infinity).</summary>
    public struct Bounds2D
    {
        public Vector2 min;
        public Vector2 max;

        public Bounds2D()
        {
            min = new Vector2(float.PositiveInfinity);
            max = new Vector2(float.NegativeInfinity);
        }

        /// <summary>Strictly inside on both axes.</summary>
        public readonly bool Contains(Vector2 p) => min.X < p.X && p.X < max.X && min.Y < p.Y && p.Y < max.Y;

        public void Encapsulate(Vector2 a, Vector2 b)
        {
            min = Vector2.Min(min, Vector2.Min(a, b));
            max = Vector2.Max(max, Vector2.Max(a, b));
        }
    }
}
