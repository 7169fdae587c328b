/*
 * Checks what UiRenderer draws, and in which order, by painting small interfaces into a
 * RecordingPainter and reading back its calls. The image tests build a tree with UiFixture, call
 * Paint and look at the kinds, colours, bounds and sizes recorded. The overlay test depends on
 * frames as well: a component asks for its label in Update, so frames must run before painting.
 * The 3D text test paints nothing and asks the label directly where a camera would place it.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;
using Hookfall.Engine.UI;

namespace Hookfall.Engine.Tests.UI;

public class RendererTests
{
    [Fact]
    public void Canvases_paint_by_sort_order_each_tree_in_sibling_order_with_group_alpha()
    {
        using var ui = new UiFixture();
        var a = UiFixture.AddImage(ui.Root, "a", Vector2.Zero, new Vector2(100, 100));
        a.Color = Color.Red;
        UiFixture.AddImage(a.RectTransform, "a1", Vector2.Zero, new Vector2(50, 50)).Color = Color.Blue;
        var b = UiFixture.AddImage(ui.Root, "b", Vector2.Zero, new Vector2(100, 100));
        b.Color = Color.Green;
        var hidden = UiFixture.AddImage(ui.Root, "hidden", Vector2.Zero, new Vector2(100, 100));
        hidden.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        var below = ui.AddCanvas("below", -1);
        UiFixture.AddImage(below.RectTransform, "z", Vector2.Zero, new Vector2(100, 100)).Color = Color.Yellow;
        a.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        // Puts a after b although it was created first, so b is painted before it.
        a.Transform.SetAsLastSibling();

        var fills = ui.Paint().Of("FillRect").Select(c => c.Color).ToArray();
        // The canvas at −1 comes first, then b, then a followed by its child. The group on a
        // halves the alpha of both, and the group with alpha 0 leaves no call at all.
        Assert.Equal(new[] { Color.Yellow, Color.Green, Color.Red.WithAlpha(0.5f), Color.Blue.WithAlpha(0.5f) }, fills);
    }

    [Fact]
    public void Masks_clip_their_subtree_and_nested_masks_intersect()
    {
        using var ui = new UiFixture(1080, 1920);
        var outer = UiFixture.AddImage(ui.Root, "outer", Vector2.Zero, new Vector2(400, 400));
        outer.SceneObject.AddComponent<Mask>();
        // Inner spans x 640–840 but outer ends at 740, so the second clip is their common part,
        // 100 wide.
        var inner = UiFixture.AddImage(outer.RectTransform, "inner", new Vector2(200, 0), new Vector2(200, 200));
        inner.SceneObject.AddComponent<Mask>();
        var probe = inner.SceneObject.AddComponent<PointerProbe>();

        var calls = ui.Paint().Calls.Where(c => c.Kind is "PushClip" or "PopClip").ToArray();
        Assert.Equal(new[] { "PushClip", "PushClip", "PopClip", "PopClip" }, calls.Select(c => c.Kind));
        Assert.Equal(new Rect(340, 760, 400, 400), calls[0].Bounds);
        Assert.Equal(new Rect(640, 860, 100, 200), calls[1].Bounds);

        // The part of "inner" outside the outer mask cannot be pressed either.
        ui.Tap(new Vector2(760, 960));
        ui.Tap(new Vector2(700, 960));
        Assert.Equal(new[] { "inner:down", "inner:up", "inner:click" }, probe.Journal);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, false, 490f, 910f, 25f, 100f)]
    [InlineData(FillMethod.Horizontal, true, 565f, 910f, 25f, 100f)]
    [InlineData(FillMethod.Vertical, false, 490f, 985f, 100f, 25f)]
    [InlineData(FillMethod.Vertical, true, 490f, 910f, 100f, 25f)]
    public void Fill_amount_draws_the_filled_part_from_its_origin(FillMethod method, bool fromEnd, float x, float y, float w, float h)
    {
        using var ui = new UiFixture(1080, 1920);
        var bar = UiFixture.AddImage(ui.Root, "bar", Vector2.Zero, new Vector2(100, 100));
        bar.FillAmount = 0.25f;
        bar.FillMethod = method;
        bar.FillFromEnd = fromEnd;
        // The bar covers (490, 910) to (590, 1010). A quarter of it is 25 pixels, measured from
        // the left or bottom, or from the right or top with fromEnd: 490 + 75 = 565 and 910 + 75 =
        // 985.
        Assert.Equal(new Rect(x, y, w, h), ui.Paint().Of("FillRect").Single().Bounds);

        // A plain rectangle is simply drawn smaller. A rounded one is drawn inside a clip, since
        // shrinking it would round the cut edge too.
        bar.Shape = ImageShape.RoundedRect;
        var rounded = ui.Paint().Calls.Select(c => c.Kind).ToArray();
        Assert.Equal(new[] { "PushClip", "FillRoundedRect", "PopClip" }, rounded);

        bar.FillMethod = FillMethod.Radial;
        bar.Shape = ImageShape.Circle;
        // A radial fill becomes a sector whose Size is its sweep in degrees: 0.25 × 360 = 90.
        Assert.Equal(90f, ui.Paint().Of("FillSector").Single().Size, 3);
    }

    [Fact]
    public void Every_icon_draws_inside_its_square_with_triangles_wound_for_the_screen()
    {
        Assert.Empty(IconSquareCheck.Faults(UiIcon.Builtin));
    }

    [Fact]
    public void Overlay_labels_draw_above_the_canvases_once_and_stale_ones_are_dropped()
    {
        using var ui = new UiFixture();
        UiFixture.AddImage(ui.Root, "panel", Vector2.Zero, new Vector2(100, 100));
        var fps = ui.World.CreateObject("fps").AddComponent<LabelEveryFrame>();
        ui.Host.RunFrames(3);
        // Three frames each asked for a label, yet one is left: labels of earlier frames do not
        // pile up.
        Assert.Single(UiContext.Of(ui.World).Overlay.Labels);

        var calls = ui.Paint().Calls;
        Assert.Equal(("DrawText", "60.00"), (calls[^1].Kind, calls[^1].Text));
        // h = 40.5, so the rectangle is (94.5, 0, 81, 40.5) and the 24-pixel "60.00" (68.64 wide) sits centred in it.
        Assert.Equal(94.5f + ((81f - 68.64f) / 2f), calls[^1].Bounds.X, 2);
        Assert.Equal(24f, calls[^1].Size);
        // No frame has run since the last paint, so no new label was asked for, and the old one
        // must not be drawn twice.
        Assert.DoesNotContain(ui.Paint().Calls, c => c.Kind == "DrawText");
        fps.Enabled = false;
    }

    [Fact]
    public void A_3d_text_stands_where_the_camera_sees_its_object()
    {
        using var ui = new UiFixture();
        var camera = ui.World.CreateObject("cam").AddComponent<Camera>();
        var label = ui.World.CreateObject("label").AddComponent<TextMesh3D>();
        label.Value = "+5";
        label.CharacterSize = 1f;
        label.Transform.Position = new Vector3(0, 0, 10);
        Assert.Same(label, Assert.Single(UiContext.Of(ui.World).TextMeshes));

        Assert.True(label.TryGetScreenPlacement(camera, ApproximateTextMeasurer.Instance, out var topLeft, out var size));
        // At distance 10 with a half angle of 30° the view is 2 × 10 × tan 30° ≈ 11.55 units high.
        // Spread over 960 pixels, one unit takes about 83.1.
        var expected = 960f / (2f * 10f * MathF.Tan(30f * EulerAngles.Deg2Rad));
        Assert.Equal(expected, size, 2);
        var width = ApproximateTextMeasurer.Instance.MeasureText("+5", size).X;
        // The text is centred on its object, which projects to the window's centre (270, 480), so
        // half the measured size is taken off.
        Assert.Equal(new Vector2(270 - (width / 2), 480 - (size / 2)), topLeft);

        // Behind the camera the text has no place on screen, and the call reports that by
        // returning false.
        label.Transform.Position = new Vector3(0, 0, -10);
        Assert.False(label.TryGetScreenPlacement(camera, ApproximateTextMeasurer.Instance, out _, out _));
    }

    private sealed class LabelEveryFrame : Behaviour
    {
        protected override void Update()
        {
            var w = Input.ScreenSize.X;
            // The shorter window side sets the height: 540 × 0.075 = 40.5 here, and the font size
            // is 24.3 rounded down to 24.
            var h = MathF.Min(w, Input.ScreenSize.Y) * 0.075f;
            Overlay.Label(new Rect((w * 0.25f) - h, 0, 2 * h, h), "60.00", MathF.Floor(h * 0.6f), Color.Black, TextAlignment.UpperCenter);
        }
    }
}
