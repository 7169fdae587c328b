/*
 * Checks the press animation of buttons. The first test builds a kit button on a canvas, presses
 * it with the pointer and follows its scale; the second makes sure that OverrideButtonAnimation
 * leaves an existing animator controller alone.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.UI;
using Hookfall.Game.UI.Dialogs;
using Hookfall.Game.UI.Helpers;
using Hookfall.Game.UI.Kit;

namespace Hookfall.Game.Tests.UI;

public sealed class ButtonAnimationTests
{
    [Fact]
    public void A_kit_button_squashes_while_pressed_and_springs_back_past_full_size_after_the_release()
    {
        using var w = new WindowFixture();
        var canvas = w.World.CreateObject("Canvas");
        DialogContainer.AddCanvas(canvas, 0);
        var button = KitButton.Primary(canvas.GetComponent<RectTransform>()!, "Play", "str_lobby_play", new Vector2(400f, 150f), Vector2.Zero);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        w.Host.RunFrames(1);
        Assert.Equal(SelectableTransition.Animation, button.Transition);

        var centre = button.RectTransform.ScreenRect.Center;
        w.Host.Pointer.Press(centre.X, centre.Y);
        w.Host.RunFor(0.2f);
        Assert.Equal(0.9f, button.Transform.LocalScale.X, 3);

        w.Host.Pointer.Release();
        var peak = 0f;
        // The overshoot lasts only a moment, so the largest scale is collected frame by frame; a
        // look at the end would find just the resting size.
        for (var i = 0; i < 30; i++)
        {
            w.Host.RunFrames(1);
            peak = MathF.Max(peak, button.Transform.LocalScale.X);
        }

        Assert.Equal(1, clicks);
        // The spring goes about 5% past full size, and the scale then settles at exactly one.
        Assert.InRange(peak, 1.03f, 1.07f);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void A_button_that_already_animates_keeps_its_own_controller()
    {
        using var w = new WindowFixture();
        var own = new AnimatorController("Own");
        own.AddState("Idle", 1f, loop: true);
        var target = w.World.CreateObject("Animated");
        target.AddComponent<Button>().Transition = SelectableTransition.Animation;
        target.AddComponent<Animator>().Controller = own;

        // Added last, because the controller must already be in place for the component to find
        // it.
        target.AddComponent<OverrideButtonAnimation>();

        Assert.Same(own, target.GetComponent<Animator>()!.Controller);
    }
}
