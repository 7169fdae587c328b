/*
 * Starts one host with an empty scene, puts a single image on a canvas and reuses that image for
 * each icon. An icon is painted twice, at x scale 1 and then −1, into a fresh RecordingPainter,
 * whose recorded bounds and triangle signs are then tested. The result is a list of messages,
 * empty when no icon broke a rule.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.UI;

namespace Hookfall.TestSupport.Painting;

/// <summary>
/// Paints icons one by one on a 300 × 200 image in the middle of a 1080 × 1920 window, plain and mirrored, and
/// names every call that leaves the image's centred 200 × 200 square or draws a triangle the screen would cull.
/// </summary>
public static class IconSquareCheck
{
    public static IReadOnlyList<string> Faults(IEnumerable<UiIcon> icons)
    {
        ArgumentNullException.ThrowIfNull(icons);
        using var host = new GameHost(w => w.Scenes.Register("Empty", _ => { }), "Empty", new RunOptions { WindowSize = new Vector2(1080, 1920) });
        var canvasObject = host.World.CreateObject("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        var rect = canvas.RectTransform.CreateChild("icon");
        rect.SizeDelta = new Vector2(300, 200);
        var image = rect.SceneObject.AddComponent<Image>();
        host.RunFrames(1);

        // The window's centre is (540, 960), so a square of side 200 starts at (540 − 100, 960 −
        // 100) = (440, 860). The test below allows 2 units beyond each edge.
        var square = new Rect(440, 860, 200, 200);
        var faults = new List<string>();
        foreach (var icon in icons)
        {
            foreach (var mirrored in new[] { false, true })
            {
                image.Icon = icon;
                image.Transform.LocalScale = new Vector3(mirrored ? -1 : 1, 1, 1);
                var painter = new RecordingPainter();
                UiRenderer.Paint(host.World, painter);
                if (painter.Calls.Count == 0)
                {
                    faults.Add($"{icon}: nothing drawn");
                }

                foreach (var call in painter.Calls)
                {
                    var b = call.Bounds;
                    if (b.X < square.X - 2 || b.Y < square.Y - 2 || b.XMax > square.XMax + 2 || b.YMax > square.YMax + 2)
                    {
                        faults.Add($"{icon}: {call} outside its square");
                    }

                    // For this kind Size holds the cross product of the corners. With y growing
                    // downward a positive value means clockwise, and mirroring flips the sign, so
                    // an icon has to pass at both scales.
                    if (call.Kind == "FillTriangle" && call.Size > 0f)
                    {
                        faults.Add($"{icon} mirrored={mirrored}: triangle wound clockwise");
                    }
                }
            }
        }

        return faults;
    }
}
