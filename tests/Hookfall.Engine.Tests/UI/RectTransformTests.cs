/*
 * Checks how anchors, pivots, offsets, scale and rotation turn into screen rectangles, and when
 * that layout is recomputed. The tests create a UiFixture, build rectangles below the canvas root
 * and compare screen rectangles, anchored positions or local positions with figures worked out by
 * hand. Layout units run y up, while screen rectangles are pixels from the top left with y down,
 * which is why vertical terms change sign. In a 1080 × 1920 window the scale is 1, so units and
 * pixels agree.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.UI;

namespace Hookfall.Engine.Tests.UI;

public class RectTransformTests
{
    [Theory]
    [InlineData(540f, 960f, 0f)]
    [InlineData(1080f, 1920f, 0f)]
    [InlineData(1920f, 1080f, 1f)]
    [InlineData(1920f, 1080f, 0.5f)]
    public void Anchors_pivot_and_offsets_lay_out_on_every_window(float width, float height, float match)
    {
        using var ui = new UiFixture(width, height, match);
        // The scale blends the width and height ratios as powers: match 0 uses the width alone, 1
        // the height alone. For 1920 × 1080 with 0.5 the ratios 16/9 and 9/16 cancel, giving a
        // scale of 1.
        var s = MathF.Pow(width / 1080f, 1f - match) * MathF.Pow(height / 1920f, match);
        Assert.Equal(s, ui.Canvas.ScaleFactor, 3);

        // Top-right corner, pivot at its own top right, pushed 20 left and 30 down.
        var badge = ui.Root.CreateChild("badge");
        badge.SetAnchors(Vector2.One, Vector2.One);
        badge.Pivot = Vector2.One;
        badge.SizeDelta = new Vector2(200, 100);
        badge.AnchoredPosition = new Vector2(-20, -30);
        // The right edge is 20 units in and the badge is 200 wide, so its left edge lies 220 units
        // from the window's right.
        AssertRect(new Rect(width - (220 * s), 30 * s, 200 * s, 100 * s), badge.ScreenRect);

        // Lower half of the screen, inset by 10 on every side.
        var panel = ui.Root.CreateChild("panel");
        panel.SetAnchors(Vector2.Zero, new Vector2(1f, 0.5f));
        // Offsets run from an anchor corner to the matching corner of the rectangle, so an inset
        // is positive at the minimum and negative at the maximum.
        panel.OffsetMin = new Vector2(10, 10);
        panel.OffsetMax = new Vector2(-10, -10);
        AssertRect(new Rect(10 * s, (height / 2) + (10 * s), width - (20 * s), (height / 2) - (20 * s)), panel.ScreenRect);

        // A child pinned to the panel's lower left by its pivot, scaled 2× about that pivot.
        var icon = panel.CreateChild("icon");
        icon.SetAnchors(Vector2.Zero, Vector2.Zero);
        icon.Pivot = Vector2.Zero;
        icon.SizeDelta = new Vector2(50, 40);
        icon.Transform.LocalScale = new Vector3(2, 2, 1);
        // The pivot stays fixed under scaling: the lower left corner keeps its place while 50 × 40
        // grows to 100 × 80, so the top ends 80 units above it.
        AssertRect(new Rect(10 * s, height - (10 * s) - (80 * s), 100 * s, 80 * s), icon.ScreenRect);
    }

    [Fact]
    public void Transform_moves_and_anchored_position_are_one_and_the_same()
    {
        using var ui = new UiFixture(1080, 1920);
        var top = ui.Root.CreateChild("top");
        top.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        top.SizeDelta = new Vector2(100, 100);
        top.AnchoredPosition = new Vector2(0, -100);

        // The canvas is 1080 × 1920 around its centre, so the top anchor is 960 up.
        Assert.Equal(new Vector3(0, 860, 0), top.Transform.LocalPosition);

        // A tween slides the transform down; the anchored position and the screen follow.
        top.Transform.LocalPosition = new Vector3(0, 860 - 1920, 0);
        // The move of −1920 passes straight into the anchored position: −100 − 1920 = −2020.
        Assert.Equal(new Vector2(0, -2020), top.AnchoredPosition);
        Assert.Equal(100 + 1920, top.ScreenRect.Center.Y, 3);

        // Resizing the parent keeps the anchored position: the element stays 100 below the new top.
        top.AnchoredPosition = new Vector2(0, -100);
        var holder = ui.Root.CreateChild("holder");
        holder.SizeDelta = new Vector2(400, 400);
        top.Transform.SetParent(holder.Transform, worldPositionStays: false);
        top.AnchoredPosition = new Vector2(0, -100);
        // Holder grows about its centre, so its top edge moves from 200 to 500 units up, and the
        // child's local y must follow from 100 to 400.
        holder.SetSizeWithCurrentAnchors(RectAxis.Vertical, 1000);
        Assert.Equal(new Vector2(0, -100), top.AnchoredPosition);
        Assert.Equal(500 - 100, top.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Rotation_turns_about_the_pivot_and_local_points_round_trip()
    {
        using var ui = new UiFixture(1080, 1920);
        var bar = UiFixture.AddRect(ui.Root, "bar", Vector2.Zero, new Vector2(200, 20));
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        // A quarter turn counter-clockwise on screen stands the bar upright about the screen centre.
        AssertRect(new Rect(540 - 10, 960 - 100, 20, 200), bar.ScreenRect);
        Span<Vector2> corners = stackalloc Vector2[4];
        // Corner 0 is (−100, −10) before the turn and (10, −100) after it; with y flipped around
        // (540, 960) that gives (550, 1060).
        bar.GetScreenCorners(corners);
        AssertClose(new Vector2(550, 1060), corners[0]); // lower left of the bar, now at the bottom right

        // The point is 90 pixels above the centre, which is 90 along the turned bar and within its
        // half-length of 100. The same distance sideways falls outside its half-height of 10.
        Assert.True(bar.ScreenPointToLocalPoint(new Vector2(540, 960 - 90), out var local));
        AssertClose(new Vector2(90, 0), local);
        Assert.True(bar.ContainsScreenPoint(new Vector2(540, 960 - 90)));
        Assert.False(bar.ContainsScreenPoint(new Vector2(540 + 90, 960)));
    }

    [Fact]
    public void Layout_is_cached_until_something_it_depends_on_changes()
    {
        using var ui = new UiFixture(540, 960);
        var input = new ScriptedInput(new Vector2(540, 960));
        ui.World.InputSource = input;
        var panel = UiFixture.AddRect(ui.Root, "panel", Vector2.Zero, new Vector2(300, 300));
        var child = UiFixture.AddRect(panel, "child", Vector2.Zero, new Vector2(10, 10));
        var version = child.LayoutVersion;
        // Frames in which nothing changes must not recompute the layout, so the version has to
        // stay the same.
        ui.Host.RunFrames(3);
        child.EnsureLayout();
        Assert.Equal(version, child.LayoutVersion);

        panel.SizeDelta = new Vector2(200, 200);
        child.EnsureLayout();
        // Arguments are evaluated left to right: the old version is read first, then the variable
        // takes the new one, ready for the comparison at the end.
        Assert.NotEqual(version, version = child.LayoutVersion);

        input.ScreenSize = new Vector2(1080, 1920);
        // This frame lets the canvas take up the new window size. The scale goes from 0.5 to 1, so
        // the child's 10 units cover 10 pixels around (540, 960).
        ui.Host.RunFrames(1);
        Assert.Equal(new Rect(535, 955, 10, 10), child.ScreenRect);
        Assert.NotEqual(version, child.LayoutVersion);
    }

    [Fact]
    public void A_second_rect_transform_on_one_object_is_refused()
    {
        using var ui = new UiFixture();
        var o = ui.World.CreateObject("x", ui.Root.Transform);
        o.AddComponent<Image>();
        // The object already has a rectangle by now, although only an Image was added to it by
        // hand.
        Assert.Throws<InvalidOperationException>(() => o.AddComponent<RectTransform>());
    }

    internal static void AssertRect(Rect expected, Rect actual)
    {
        // Each component may differ by less than 0.01, since powers and rotations leave rounding
        // errors.
        Assert.True(
            MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f &&
            MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
            $"Expected {expected}, got {actual}");
    }

    private static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}");
}
