using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;
using Hookfall.Engine.UI;
using Hookfall.Game.Core;

namespace Hookfall.Game.Unbound;

/// <summary>
/// Fits authored positions to the screen shape on its first frame: interface elements move vertically with the
/// screen's elongation (and below a notch), world objects move outwards when the camera shows more than 5.6 units.
/// </summary>
public sealed class PositionAdapter : Behaviour
{
    public CanvasScaler? canvasScaler;

    /// <summary>Adjusted vertically.</summary>
    public RectTransform[] elements = [];

    /// <summary>World-space objects, adjusted horizontally.</summary>
    public Transform[] elementsX = [];

    protected override void Start()
    {
        var screen = World.Input.ScreenSize;
        if (canvasScaler is not null && screen.X > 0f && screen.Y > 0f)
        {
            var reference = canvasScaler.ReferenceResolution;
            var k = (screen.Y / screen.X) / (reference.Y / reference.X);
            var top = GameCore.Instance?.SaveArea?.Top ?? 0f;
            var r = screen.Y > reference.Y ? screen.Y / reference.Y : reference.Y / screen.Y;
            foreach (var element in elements)
            {
                var p = element.Transform.LocalPosition;
                var y = k * p.Y;
                if (y > 0f)
                {
                    y -= top / r;
                }

                element.Transform.LocalPosition = p with { Y = y };
            }
        }

        if (Camera.Main(World) is not { } camera)
        {
            return;
        }

        var width = 2f * camera.OrthographicSize * camera.Aspect;
        var extra = width - Utils.FullDefaultSizeScreen.X;
        if (extra <= 0f)
        {
            return;
        }

        foreach (var t in elementsX)
        {
            var p = t.Position;
            t.Position = p with { X = p.X + (extra * (p.X < 0f ? -0.5f : 0.5f)) };
        }
    }
}
