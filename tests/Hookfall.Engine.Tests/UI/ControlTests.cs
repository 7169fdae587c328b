/*
 * Drives buttons, sliders and toggles through simulated pointer input and checks their events,
 * state and painted output. UiFixture provides the canvas root, turns Tap, Press, DragTo and
 * Release into input at window positions, and records the draw calls of a Paint. Controls are
 * added to the scene object that holds their image. Visual changes take time, so tests run some
 * frames between the input and the Paint.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;

namespace Hookfall.Engine.Tests.UI;

public class ControlTests
{
    [Fact]
    public void Button_listeners_can_be_removed_and_replaced()
    {
        using var ui = new UiFixture();
        var button = UiFixture.AddImage(ui.Root, "button", Vector2.Zero, new Vector2(200, 100)).SceneObject.AddComponent<Button>();
        var at = button.RectTransform.ScreenRect.Center;
        var log = new List<string>();
        Action a = () => log.Add("a");
        Action b = () => log.Add("b");
        Action c = () => log.Add("c");

        // The same delegate is added twice on purpose: it must run twice, in the order of adding,
        // and a single RemoveListener below must take out both entries.
        button.OnClick.AddListener(a);
        button.OnClick.AddListener(b);
        button.OnClick.AddListener(a);
        ui.Tap(at);
        Assert.Equal(new[] { "a", "b", "a" }, log);

        log.Clear();
        button.OnClick.RemoveListener(a);
        ui.Tap(at);
        Assert.Equal(new[] { "b" }, log);

        // A listener that swaps itself for another during the click: the new one runs from the next click.
        log.Clear();
        button.OnClick.RemoveAllListeners();
        // Declared before it is assigned because the lambda refers to itself in order to remove
        // itself.
        Action? swap = null;
        swap = () =>
        {
            log.Add("swap");
            button.OnClick.RemoveListener(swap!);
            button.OnClick.AddListener(c);
        };
        button.OnClick.AddListener(swap);
        ui.Tap(at);
        // The first tap logs only "swap" although c was added during it; this second tap must
        // reach c alone.
        ui.Tap(at);
        Assert.Equal(new[] { "swap", "c" }, log);
    }

    [Theory]
    [InlineData("own flag")]
    [InlineData("parent group")]
    public void A_button_that_is_not_interactable_ignores_taps_and_looks_disabled(string how)
    {
        using var ui = new UiFixture();
        // A bare rect without an image, so the button is the only thing that paints a FillRect and
        // Single can be used below.
        var panel = UiFixture.AddRect(ui.Root, "panel", Vector2.Zero, new Vector2(600, 600));
        var button = UiFixture.AddImage(panel, "button", Vector2.Zero, new Vector2(200, 100)).SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        if (how == "own flag")
        {
            button.Interactable = false;
        }
        else
        {
            // The flag is set on the parent and the button's own flag stays true, so the button
            // must look up the hierarchy.
            panel.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        }

        ui.Tap(button.RectTransform.ScreenRect.Center);
        // Calling Click directly must be refused as well, not only input from the pointer.
        button.Click();
        // Gives the change of tint time to finish before the colour is compared.
        ui.Host.RunFrames(10);
        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, button.State);
        Assert.Equal(button.DisabledColor, ui.Paint().Of("FillRect").Single().Color);
    }

    [Fact]
    public void A_pressed_button_shrinks_with_its_children_and_tints_until_released()
    {
        using var ui = new UiFixture();
        var image = UiFixture.AddImage(ui.Root, "button", Vector2.Zero, new Vector2(200, 100));
        var button = image.SceneObject.AddComponent<Button>();
        // Placed off the button's centre, so scaling about the icon's own centre would give a
        // different rectangle from scaling about the button's.
        var icon = UiFixture.AddImage(image.RectTransform, "icon", new Vector2(50, 0), new Vector2(20, 20));
        icon.Color = Color.Red;
        // Bounds at rest, in paint order: the button comes first, then its child icon.
        var rest = ui.Paint().Calls.Where(c => c.Kind == "FillRect").Select(c => c.Bounds).ToArray();

        ui.Press(button.RectTransform.ScreenRect.Center);
        ui.Host.RunFrames(20);
        var pressed = ui.Paint().Of("FillRect").ToArray();
        RectTransformTests.AssertRect(Shrink(rest[0], button.PressedScale, rest[0].Center), pressed[0].Bounds);
        // The icon shrinks about the button's centre, rest[0].Center, so it moves inward as well
        // as getting smaller.
        RectTransformTests.AssertRect(Shrink(rest[1], button.PressedScale, rest[0].Center), pressed[1].Bounds);
        Assert.Equal(button.PressedColor, pressed[0].Color);
        Assert.Equal(Color.Red, pressed[1].Color); // only the target graphic is tinted

        // Release must undo both the scale and the tint, again after frames for the transition.
        ui.Release();
        ui.Host.RunFrames(20);
        var released = ui.Paint().Of("FillRect").ToArray();
        RectTransformTests.AssertRect(rest[0], released[0].Bounds);
        Assert.Equal(Color.White, released[0].Color);
    }

    /// <summary>
    /// The pointer is pressed at 30% of the track from the left, which is 3 of 10, or 7 when the
    /// value grows towards the left.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 3f)]
    [InlineData(SliderDirection.RightToLeft, 7f)]
    public void Slider_takes_its_value_from_the_pointer_along_the_track(SliderDirection direction, float pressed)
    {
        using var ui = new UiFixture();
        // Track 600 × 40 units at the centre: window x 120–420.
        var track = UiFixture.AddImage(ui.Root, "track", Vector2.Zero, new Vector2(600, 40));
        // The slider is given plain child rects for its fill and handle and has to place both
        // itself.
        var fill = track.RectTransform.CreateChild("fill");
        fill.SizeDelta = Vector2.Zero;
        fill.SceneObject.AddComponent<Image>();
        var handle = track.RectTransform.CreateChild("handle");
        handle.SizeDelta = new Vector2(40, 0);
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.Direction = direction;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);

        // The track is 300 pixels wide in the window, so this is x = 210.
        ui.Press(new Vector2(120 + (0.3f * 300), 480));
        Assert.Equal(pressed, slider.Value);

        ui.DragTo(new Vector2(1000, 900)); // far past the end and off the track: still this slider's drag
        // The right end of the track means the maximum in one direction and the minimum in the
        // other.
        var end = direction == SliderDirection.LeftToRight ? 10f : 0f;
        Assert.Equal(end, slider.Value);
        Assert.Equal(420f, handle.ScreenRect.Center.X, 3); // the handle is under the pointer's end of the track either way
        // At the minimum the fill has no width; at the maximum it covers all 300 pixels of the
        // track.
        Assert.Equal(direction == SliderDirection.LeftToRight ? 300f : 0f, fill.ScreenRect.Width, 3);

        // (272 - 120) / 300 is about 0.507, so the raw value is near 5.07, or 4.93 from the other
        // side; whole numbers round both to 5.
        ui.DragTo(new Vector2(272, 480));
        ui.Release();
        // One change for each new value; releasing the pointer adds none.
        Assert.Equal(new[] { pressed, end, 5f }, changes);

        // The value 42 is limited to the maximum of 10, and listeners must not hear of it.
        slider.SetValueWithoutNotify(42);
        slider.Interactable = false;
        // Near the left end, where an active slider would move away from 10, so the disabled one
        // is seen to ignore the tap.
        ui.Tap(new Vector2(130, 480));
        Assert.Equal(10f, slider.Value);
        Assert.Equal(3, changes.Count);
    }

    [Fact]
    public void Toggle_flips_on_click_and_shows_its_check_mark_only_while_on()
    {
        using var ui = new UiFixture();
        var box = UiFixture.AddImage(ui.Root, "box", Vector2.Zero, new Vector2(100, 100));
        var check = UiFixture.AddImage(box.RectTransform, "check", Vector2.Zero, new Vector2(60, 60));
        check.Icon = UiIcon.Check;
        var toggle = box.SceneObject.AddComponent<Toggle>();
        toggle.Checkmark = check;
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        // Assigning the check mark must hide it at once, since the toggle starts off and no click
        // has happened yet.
        Assert.False(check.Enabled);

        ui.Tap(box.RectTransform.ScreenRect.Center);
        Assert.True(toggle.IsOn);
        // The check icon is painted with lines, so a DrawLine call stands for a visible mark.
        Assert.Contains(ui.Paint().Calls, c => c.Kind == "DrawLine");
        ui.Tap(check.RectTransform.ScreenRect.Center); // the check mark bubbles the tap to the toggle
        Assert.False(toggle.IsOn);
        Assert.DoesNotContain(ui.Paint().Calls, c => c.Kind == "DrawLine");
        Assert.Equal(new[] { true, false }, seen);
    }

    /// <summary>
    /// Scales a rectangle about a given point: the distance from that point to the corner and the
    /// size are both multiplied by k. With X 100, a centre at 200 and k 0.9, the new X is 110.
    /// </summary>
    private static Rect Shrink(Rect r, float k, Vector2 about) =>
        new(about.X + ((r.X - about.X) * k), about.Y + ((r.Y - about.Y) * k), r.Width * k, r.Height * k);
}
