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
    public static Graphic? Raycast(World world, Vector2 screenPoint)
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
            var hit = Node(rect, screenPoint, GroupState.Open);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    private static Graphic? Node(RectTransform rect, Vector2 point, GroupState inherited)
    {
        var state = inherited.Under(rect.Group);
        if (rect.Mask is not null && !rect.HitsScreenPoint(point))
        {
            return null;
        }

        var hit = Children(rect.Transform, point, state);
        if (hit is not null)
        {
            return hit;
        }

        var graphic = rect.Graphic;
        return graphic is { RaycastTarget: true } && state.BlocksRaycasts && rect.HitsScreenPoint(point) ? graphic : null;
    }

    private static Graphic? Children(Transform parent, Vector2 point, GroupState state)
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
                hit = Children(child, point, state);
            }
            else
            {
                rect.Refresh(parentFresh: true);
                hit = Node(rect, point, state);
            }

            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }
}
