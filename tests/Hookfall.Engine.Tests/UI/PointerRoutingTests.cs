/*
 * Checks which object gets a press, click or drag when canvases, siblings, groups and nested
 * children compete for the pointer. Each test builds a Scene, whose probes all write to one
 * journal, then drives the pointer through UiFixture, which runs a frame per step. The journal is
 * compared with the expected events, so the receiver matters and, in most tests, the order too.
 * Pointer positions are window pixels with y down, while element positions and sizes are canvas
 * units with y up, here two units to a pixel.
 */
using System.Numerics;
using Hookfall.Engine.UI;

namespace Hookfall.Engine.Tests.UI;

public class PointerRoutingTests
{
    // 540 × 960 window, scale 0.5. Canvas 0: "back" spans x 120–420, y 330–630; "front" (a later sibling)
    // spans x 220–520, y 330–630. Canvas 5: "popup" spans x 70–270, y 530–730.
    private sealed class Scene : IDisposable
    {
        /// <summary>
        /// Ui and Journal have initialisers, which run before this body, so both exist when the
        /// first probe is made. Back has to be added before front, because sibling order decides
        /// who wins where they overlap.
        /// </summary>
        public Scene()
        {
            Back = Probe(UiFixture.AddImage(Ui.Root, "back", Vector2.Zero, new Vector2(600, 600)));
            Front = Probe(UiFixture.AddImage(Ui.Root, "front", new Vector2(200, 0), new Vector2(600, 600)));
            var top = Ui.AddCanvas("top", 5);
            // Canvas y points up, so −300 puts the popup's centre 150 pixels below the window's:
            // 480 + 150 = 630, and 100 pixels either way gives 530–730.
            Popup = Probe(UiFixture.AddImage(top.RectTransform, "popup", new Vector2(-200, -300), new Vector2(400, 400)));
        }

        public UiFixture Ui { get; } = new();

        public List<string> Journal { get; } = new();

        public PointerProbe Back { get; }

        public PointerProbe Front { get; }

        public PointerProbe Popup { get; }

        public PointerProbe Probe(Image image)
        {
            var probe = image.SceneObject.AddComponent<PointerProbe>();
            probe.Journal = Journal;
            return probe;
        }

        public void Dispose() => Ui.Dispose();
    }

    [Theory]
    [InlineData(240f, 600f, "popup")] // all three overlap: the higher canvas wins
    [InlineData(350f, 480f, "front")] // back and front: the later sibling wins
    [InlineData(150f, 350f, "back")]
    [InlineData(10f, 10f, null)]
    public void The_topmost_target_under_the_pointer_takes_the_press(float x, float y, string? expected)
    {
        using var scene = new Scene();
        scene.Ui.Tap(new Vector2(x, y));
        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected + ":down", expected + ":up", expected + ":click" }, scene.Journal);
    }

    [Theory]
    [InlineData("group lets rays through", "back:down")]
    [InlineData("group not interactable", null)]
    [InlineData("front inactive", "back:down")]
    [InlineData("front not a ray target", "back:down")]
    public void Groups_inactive_objects_and_ray_targets_decide_who_is_hit(string setup, string? expected)
    {
        using var scene = new Scene();
        var front = scene.Front.SceneObject;
        // The press at (350, 480) lies in both back and front. Three of the setups take front out
        // of the hit test, so back is pressed. A group that is not interactable leaves front in
        // it, so front still blocks back and the press reaches no handler.
        switch (setup)
        {
            case "group lets rays through": front.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "group not interactable": front.AddComponent<CanvasGroup>().Interactable = false; break;
            case "front inactive": front.SetActive(false); break;
            default: front.GetComponent<Image>()!.RaycastTarget = false; break;
        }

        scene.Ui.Press(new Vector2(350, 480));
        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected }, scene.Journal);
        Assert.True(scene.Ui.Events.IsPointerOverUi);
        // Hovered names the object that was hit, even when that object does not receive the press.
        Assert.Equal(setup == "group not interactable" ? "front" : "back", scene.Ui.Events.Hovered?.Name);
    }

    [Fact]
    public void Events_bubble_to_the_first_parent_with_a_handler()
    {
        using var scene = new Scene();
        var panel = RectTransform.Of(scene.Back.SceneObject);
        // The label is centred at (170, 380) on screen and reaches 25 pixels each way; the badge
        // on it reaches only 10.
        var label = UiFixture.AddImage(panel, "label", new Vector2(-200, 200), new Vector2(100, 100));
        var badge = UiFixture.AddImage(label.RectTransform, "badge", Vector2.Zero, new Vector2(40, 40));
        var plain = scene.Ui.World.CreateObject("plain", badge.RectTransform.Transform); // no rectangle: passed through
        UiFixture.AddImage(RectTransform.Of(plain), "dot", Vector2.Zero, new Vector2(10, 10));
        scene.Probe(badge);

        var labelCentre = label.RectTransform.ScreenRect.Center;
        // 20 pixels off centre is on the label but outside the badge. The label has no handler, so
        // the press climbs to back. The second tap hits the dot and climbs only as far as the
        // badge, so back hears nothing of it.
        scene.Ui.Tap(labelCentre + new Vector2(20, 20));
        scene.Ui.Tap(labelCentre);
        Assert.Equal(new[] { "back:down", "back:up", "back:click", "badge:down", "badge:up", "badge:click" }, scene.Journal);
    }

    [Fact]
    public void Drag_events_follow_the_pressed_target_wherever_the_pointer_goes()
    {
        using var scene = new Scene();
        scene.Ui.Press(new Vector2(150, 350));
        scene.Ui.DragTo(new Vector2(240, 600)); // over the popup
        scene.Ui.DragTo(new Vector2(-50, 2000)); // off the window
        scene.Ui.Release();
        // The first move both begins the drag and delivers its first drag event. On release the up
        // comes before the end, and there is no click because the pointer is no longer over back.
        Assert.Equal(new[] { "back:down", "back:begin", "back:drag", "back:drag", "back:up", "back:end" }, scene.Journal);
    }

    /// <summary>
    /// The path holds x, y pairs in window pixels, visited in order after a press at (150, 350).
    /// Back handles drags itself, so even a 50-pixel move leaves its click alive; the place of
    /// release decides.
    /// </summary>
    [Theory]
    [InlineData(new[] { 150f, 350f }, true)] // released where pressed
    [InlineData(new[] { 200f, 340f }, true)] // moved but still over the same target
    [InlineData(new[] { 240f, 600f }, false)] // released over another target
    [InlineData(new[] { 10f, 10f, 150f, 350f }, true)] // left and came back
    public void A_click_needs_the_release_over_the_pressed_target(float[] path, bool clicked)
    {
        using var scene = new Scene();
        scene.Ui.Press(new Vector2(150, 350));
        for (var i = 0; i < path.Length; i += 2)
        {
            scene.Ui.DragTo(new Vector2(path[i], path[i + 1]));
        }

        scene.Ui.Release();
        Assert.Equal(clicked, scene.Journal.Contains("back:click"));
        Assert.DoesNotContain(scene.Journal, e => !e.StartsWith("back:", StringComparison.Ordinal));
    }

    [Fact]
    public void Dragging_a_panel_from_a_button_cancels_the_button_press()
    {
        using var scene = new Scene();
        var button = UiFixture.AddImage(RectTransform.Of(scene.Back.SceneObject), "button", new Vector2(-200, 0), new Vector2(100, 100));
        // TapProbe has no drag handlers, so a drag that starts on the button goes to its parent,
        // back.
        button.SceneObject.AddComponent<TapProbe>().Journal = scene.Journal;
        var centre = button.RectTransform.ScreenRect.Center;

        scene.Ui.Press(centre);
        scene.Ui.DragTo(centre + new Vector2(3, 0)); // inside the drag threshold: still a tap
        // Past the threshold back takes over: the button gets its up at once, before back's begin.
        // Returning to the button does not revive the press, so the release brings only back's end
        // and no click.
        scene.Ui.DragTo(centre + new Vector2(30, 0));
        scene.Ui.DragTo(centre);
        scene.Ui.Release();
        Assert.Equal(new[] { "button:down", "button:up", "back:begin", "back:drag", "back:drag", "back:end" }, scene.Journal);
    }

    [Fact]
    public void The_object_that_takes_the_press_owns_the_click()
    {
        using var scene = new Scene();
        var card = UiFixture.AddImage(RectTransform.Of(scene.Back.SceneObject), "card", new Vector2(-200, 0), new Vector2(180, 300));
        card.SceneObject.AddComponent<TapProbe>().Journal = scene.Journal;
        // The slider is centred 30 pixels below the card's centre and is 20 pixels high, so the
        // second tap, at the card's centre, misses it.
        var volume = UiFixture.AddImage(card.RectTransform, "volume", new Vector2(0, -60), new Vector2(160, 40)).SceneObject.AddComponent<Slider>();

        scene.Ui.Tap(volume.RectTransform.ScreenRect.Center); // the slider takes it; the card is not clicked
        scene.Ui.Tap(card.RectTransform.ScreenRect.Center);
        Assert.Equal(0.5f, volume.Value, 3);
        Assert.Equal(new[] { "card:down", "card:up", "card:click" }, scene.Journal);
    }
}
