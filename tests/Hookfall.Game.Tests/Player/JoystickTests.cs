/*
 * Drives the on-screen joystick with a simulated pointer, and the walk with a simulated keyboard,
 * inside PlayerArena. Input takes effect when the host runs frames, so each press or drag is
 * followed by at least one before anything is read. Pointer positions are in screen space while
 * the ring and handle are laid out in local space, so the Screen helper converts between them.
 */
using System.Numerics;
using Hookfall.Engine.Input;
using Hookfall.Engine.UI;
using Hookfall.Game.Player;

namespace Hookfall.Game.Tests.Player;

public sealed class JoystickTests
{
    private static Vector2 Screen(RectTransform rect, Vector2 local) => rect.LocalPointToScreenPoint(local);

    [Fact]
    public void The_ring_lands_under_the_thumb_but_near_an_edge_only_072_of_the_way_and_the_handle_stays_on_the_ring()
    {
        using var arena = new PlayerArena();
        var joystick = arena.Panels.Joystick;
        var panel = RectTransform.Of(arena.Panels.ControllerPanel);
        var ring = joystick.joystickBG!.RectTransform;
        var halfWidth = panel.LocalRect.Width / 2f;

        // Near the left edge: the ring goes 0.72 of the way out from the centre.
        var nearEdge = Screen(panel, new Vector2(-0.9f * halfWidth, 40f));
        arena.Host.Pointer.Press(nearEdge.X, nearEdge.Y);
        arena.Host.RunFrames(1);
        // X is scaled by the edge share: with a half width of 500 the thumb is at -450 and the
        // ring lands at -324. Y is not near an edge and keeps its 40.
        Assert.Equal(-0.9f * halfWidth * ControllerCreating.EdgeShare, ring.AnchoredPosition.X, 1);
        Assert.Equal(40f, ring.AnchoredPosition.Y, 1);

        // Dragged far beyond the ring up and to the right: length 1, handle on the rim.
        var far = Screen(ring, new Vector2(3f * PlayerPanels.RingSize, 3f * PlayerPanels.RingSize));
        arena.Host.Pointer.Drag(far.X, far.Y);
        arena.Host.RunFrames(1);
        // The drag is equal on both axes, so clamping to length 1 leaves about 0.707 on each,
        // which is why the axis checks below use 0.7.
        Assert.Equal(1f, joystick.InputVector.Length(), 3);
        Assert.Equal(joystick.InputVector.X, joystick.InputVector.Y, 3);
        // The rim is half the ring's size from its centre, however far the thumb has gone.
        Assert.Equal(PlayerPanels.RingSize / 2f, joystick.joystick!.RectTransform.AnchoredPosition.Length(), 1);
        Assert.True(joystick.Horizontal() > 0.7f && joystick.Vertical() > 0.7f);

        arena.Release();
        Assert.Equal(Vector2.Zero, joystick.InputVector);
        Assert.Equal(Vector2.Zero, joystick.joystick.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void At_rest_the_ring_is_faded_out_it_shows_under_the_thumb_at_once_and_fades_when_the_thumb_lifts()
    {
        using var arena = new PlayerArena();
        var joystick = arena.Panels.Joystick;
        var panel = RectTransform.Of(arena.Panels.ControllerPanel);
        var ring = joystick.joystickBG!.RectTransform;
        arena.Host.RunFrames(2);
        Assert.Equal(0f, joystick.RingAlpha);

        var thumb = Screen(panel, new Vector2(120f, 30f));
        arena.Host.Pointer.Press(thumb.X, thumb.Y);
        arena.Host.RunFrames(1);
        // One frame is enough for full alpha: showing has no fade, unlike hiding.
        Assert.Equal(1f, joystick.RingAlpha);
        // The thumb is close to the middle of the panel, so no edge share applies and the ring's
        // centre must match it within one unit.
        Assert.True(Vector2.Distance(thumb, ring.ScreenRect.Center) < 1f, $"{thumb} {ring.ScreenRect.Center} {ring.AnchoredPosition}");

        arena.Release();
        arena.Host.RunFor(ControllerCreating.RestFadeSeconds + 0.05f);
        Assert.Equal(0f, joystick.RingAlpha);
    }

    [Fact]
    public void After_a_focus_loss_the_joystick_ignores_the_finger_until_it_is_lifted_once()
    {
        using var arena = new PlayerArena();
        var joystick = arena.Panels.Joystick;
        var ring = joystick.joystickBG!.RectTransform;
        var centre = Screen(ring, Vector2.Zero);
        // A quarter of the ring's size is half its radius, which gives the 0.5 expected at the
        // end.
        var right = Screen(ring, new Vector2(PlayerPanels.RingSize / 4f, 0f));

        arena.Host.SetFocus(false);
        // A frame runs without focus, so the loss is in effect before focus comes back.
        arena.Host.RunFrames(1);
        arena.Host.SetFocus(true);
        arena.Host.Pointer.Press(centre.X, centre.Y);
        arena.Host.RunFrames(1);
        arena.Host.Pointer.Drag(right.X, right.Y);
        arena.Host.RunFrames(2);
        // The same press and drag as below, yet the vector stays zero because MovingClose is set
        // until the finger lifts.
        Assert.True(joystick.MovingClose);
        Assert.Equal(Vector2.Zero, joystick.InputVector);

        arena.Release();
        arena.Host.Pointer.Press(centre.X, centre.Y);
        arena.Host.RunFrames(1);
        arena.Host.Pointer.Drag(right.X, right.Y);
        arena.Host.RunFrames(2);
        Assert.False(joystick.MovingClose);
        Assert.Equal(0.5f, joystick.InputVector.X, 2);
    }

    [Fact]
    public void With_the_joystick_centred_the_keyboard_walks_the_player_and_the_camera_follows()
    {
        using var arena = new PlayerArena();
        var start = arena.Root.Transform.Position;
        var cameraOffset = arena.Camera.Transform.Position - start;

        arena.Host.Keys.Hold(Key.D);
        arena.Host.RunFor(0.5f);
        arena.Host.Keys.Release(Key.D);
        arena.Host.RunFor(0.3f);

        var moved = arena.Root.Transform.Position - start;
        // Half a second of walking at 3 to 5 units per second; the 0.3 s after the key is released
        // lets the character come to a stop.
        Assert.InRange(moved.X, 1.5f, 2.5f);
        Assert.Equal(0f, moved.Z, 2);
        Assert.Equal(start.Y, arena.Root.Transform.Position.Y, 1);
        Assert.Equal(90f, arena.Root.Transform.EulerAngles.Y, 1);
        // The camera keeps its starting offset almost exactly, so it follows without lag.
        Assert.True(Vector3.Distance(cameraOffset, arena.Camera.Transform.Position - arena.Root.Transform.Position) < 1e-3f);

        // The deck's right wall stops the walk.
        arena.Host.Keys.Hold(Key.D);
        arena.Host.RunFor(2f);
        // The right stop is centred at x 3 and 0.2 thick, so its inner face at 2.9 is the upper
        // bound.
        Assert.InRange(arena.Root.Transform.Position.X, 2f, 2.9f);
    }
}
