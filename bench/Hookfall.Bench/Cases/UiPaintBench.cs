/*
 * Times the painting of an unchanging interface without the cost of real drawing. Setup starts a
 * host on an empty scene, builds a canvas of panels, images, buttons and texts by hand, and runs
 * two frames so that their work falls outside the measurement. Iterate only calls UiRenderer.Paint
 * on that world and never steps it; the painter it passes answers text measurements but ignores
 * drawing calls. The host lives from Setup to Teardown, which disposes it.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Rendering;
using Hookfall.Engine.UI;

namespace Hookfall.Bench.Cases;

/// <summary>A steady interface frame: layout checks and painting of 60 elements and 20 texts into a painter that draws nothing.</summary>
public sealed class UiPaintBench : BenchCase
{
    private readonly NullPainter _painter = new();
    private GameHost _host = null!;

    public override string Name => "ui: layout + paint 60 elements, 20 texts";

    public override string Target => "<= 0.5 ms, 0 B";

    public override int Iterations => 5000;

    public override void Setup()
    {
        _host = new GameHost(w => w.Scenes.Register("Bench", _ => { }), "Bench");
        var world = _host.World;
        var canvasObject = world.CreateObject("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        var shapes = new[] { ImageShape.RoundedRect, ImageShape.Gradient, ImageShape.Circle, ImageShape.Rect, ImageShape.Icon };
        var icons = UiIcon.Builtin.Concat(Hookfall.Game.UI.Kit.GameIcons.All).ToArray();

        // 12 panels with 4 children each (60 images), every panel also holding texts (20 in all).
        var texts = 0;
        for (var p = 0; p < 12; p++)
        {
            var panel = canvas.RectTransform.CreateChild("panel" + p);
            panel.SizeDelta = new Vector2(300, 300);
            // Panels form a grid of three columns and four rows: p = 7 is column 1, row 2, which
            // gives (0, -100).
            panel.AnchoredPosition = new Vector2(-350 + ((p % 3) * 350), 700 - ((p / 3) * 400));
            var image = panel.SceneObject.AddComponent<Image>();
            image.Shape = ImageShape.RoundedRect;
            image.ShadowOffset = new Vector2(0, -8);
            image.OutlineWidth = 3;
            for (var c = 0; c < 4; c++)
            {
                var child = panel.CreateChild("item" + c);
                child.SizeDelta = new Vector2(100, 100);
                // The children sit two by two around the panel's centre; c = 3 lands at (70, -70).
                child.AnchoredPosition = new Vector2(-70 + ((c % 2) * 140), 70 - ((c / 2) * 140));
                var ci = child.SceneObject.AddComponent<Image>();
                // Shifting by p starts each panel one shape later, so its four children show four
                // of the five shapes and the mix differs between neighbouring panels.
                ci.Shape = shapes[(p + c) % shapes.Length];
                // The index skips the first icon and wraps over the rest: p + c = 4 gives icons[5]
                // when there are more than five. At least two icons are needed, or the modulo
                // would divide by zero.
                ci.Icon = ci.Shape == ImageShape.Icon ? icons[1 + ((p + c) % (icons.Length - 1))] : UiIcon.None;
                ci.FillAmount = c == 3 ? 0.5f : 1f;
                if (c == 0)
                {
                    child.SceneObject.AddComponent<Button>();
                }
            }

            // Eight panels with two texts and four with one give 16 + 4 = 20, so the cap is
            // reached just as the last panel is done. Changing the panel count or the split
            // changes the total that Name states.
            for (var t = 0; t < (p < 8 ? 2 : 1) && texts < 20; t++, texts++)
            {
                var label = panel.CreateChild("text" + t);
                label.SizeDelta = new Vector2(280, 80);
                label.AnchoredPosition = new Vector2(0, -100 - (t * 40));
                var text = label.SceneObject.AddComponent<Text>();
                text.Value = t == 0 ? "Level " + (p + 1) + " complete" : "1,250";
                text.FontSize = 36;
                text.Alignment = TextAlignment.MiddleCenter;
                // Only the second text of a panel is outlined, so both plain and outlined text are
                // painted.
                text.OutlineWidth = t == 1 ? 3 : 0;
            }
        }

        _host.RunFrames(2);
    }

    public override void Iterate() => UiRenderer.Paint(_host.World, _painter);

    public override void Teardown() => _host.Dispose();

    private sealed class NullPainter : IPainter2D
    {
        /// <summary>
        /// Measuring has to return real numbers because callers use the result, so both measuring
        /// methods go to the approximate measurer, while the drawing methods return nothing and can
        /// stay empty.
        /// </summary>
        public Vector2 MeasureText(string text, float fontSize) => ApproximateTextMeasurer.Instance.MeasureText(text, fontSize);

        public float CharAdvance(char c, float fontSize) => ApproximateTextMeasurer.Instance.CharAdvance(c, fontSize);

        public void FillRect(Rect rect, Color color)
        {
        }

        public void FillRoundedRect(Rect rect, float radius, Color color)
        {
        }

        public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color)
        {
        }

        public void FillGradientRect(Rect rect, float radius, Color top, Color bottom)
        {
        }

        public void FillCircle(Vector2 centre, float radius, Color color)
        {
        }

        public void FillSector(Vector2 centre, float radius, float startDegrees, float endDegrees, Color color)
        {
        }

        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
        {
        }

        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
        {
        }

        public void DrawText(string text, Vector2 position, float fontSize, Color color)
        {
        }

        public void PushClip(Rect rect)
        {
        }

        public void PopClip()
        {
        }
    }
}
