using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.UI;

/// <summary>
/// Finds the topmost graphic under a window point: canvases from the highest sort order down, inside a canvas
/// in reverse drawing order (later siblings and children first). Inactive objects, graphics that are not ray
/// targets, groups that do not block and points outside a mask are skipped.
/// </summary>
public static class UiRaycaster
{
    public static Graphic? Raycast(World world, Vector2 screenPoint) => Walk(world, screenPoint, null);

    /// <summary>Every graphic under a window point, topmost first (into <paramref name="hits"/>, cleared first).</summary>
    public static void RaycastAll(World world, Vector2 screenPoint, List<Graphic> hits)
    {
        ArgumentNullException.ThrowIfNull(hits);
        hits.Clear();
        Walk(world, screenPoint, hits);
    }

    // With a list every hit is collected and nothing returned; without one the first hit ends the walk.
    private static Graphic? Walk(World world, Vector2 screenPoint, List<Graphic>? all)
    {
        var context = UiContext.Find(world);
        if (context is null)
        {
            return null;
        }

        var canvases = context.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas)
            {
                continue;
            }

            var rect = canvas.RectTransform;
            rect.Refresh(parentFresh: false);
            var hit = Node(rect, screenPoint, GroupState.Open, all);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    private static Graphic? Node(RectTransform rect, Vector2 point, GroupState inherited, List<Graphic>? all)
    {
        var state = inherited.Under(rect.Group);
        if (rect.Mask is not null && !rect.HitsScreenPoint(point))
        {
            return null;
        }

        var hit = Children(rect.Transform, point, state, all);
        if (hit is not null)
        {
            return hit;
        }

        var graphic = rect.Graphic;
        if (graphic is { RaycastTarget: true } && state.BlocksRaycasts && rect.HitsScreenPoint(point))
        {
            if (all is null)
            {
                return graphic;
            }

            all.Add(graphic);
        }

        return null;
    }

    private static Graphic? Children(Transform parent, Vector2 point, GroupState state, List<Graphic>? all)
    {
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i);
            var o = child.SceneObject;
            if (!o.ActiveSelf || !o.IsAlive())
            {
                continue;
            }

            var rect = o.GetComponent<RectTransform>();
            Graphic? hit;
            if (rect is null)
            {
                hit = Children(child, point, state, all);
            }
            else
            {
                rect.Refresh(parentFresh: true);
                hit = Node(rect, point, state, all);
            }

            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }
}
