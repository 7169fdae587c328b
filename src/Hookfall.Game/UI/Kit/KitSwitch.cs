using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.UI;

namespace Hookfall.Game.UI.Kit;

/// <summary>
/// An on/off switch: a pill track with a sliding knob and On / Off inscriptions, driven by an animator with the
/// states "StateOn", "StateOff", "MoveOn" and "MoveOff". The button on the track is what a window listens to.
/// </summary>
public static class KitSwitch
{
    public const string KnobName = "Knob";
    public const string OnLabelName = "OnLabel";
    public const string OffLabelName = "OffLabel";
    public const float KnobInset = 8f;

    public static readonly Vector2 Size = new(210f, 96f);

    public static (Button Button, Animator Animator) Create(RectTransform parent, string name, Vector2 position, Vector2? anchor = null)
    {
        var root = KitLayout.Place(parent, name, Size, position, anchor);
        var track = KitDecor.Shape(root, KitPalette.SwitchOff, shape: ImageShape.RoundedRect, corner: Size.Y * 0.5f, blocksPresses: true);
        track.OutlineColor = KitPalette.SwitchRim;
        track.OutlineWidth = 5f;

        var knobSize = Size.Y - (2f * KnobInset);
        var half = (Size.X * 0.5f) - (knobSize * 0.5f) - KnobInset;
        // Each inscription fills the part of the track the knob leaves free.
        var free = new Vector2(Size.X - knobSize - (3f * KnobInset), Size.Y - 28f);
        Label(root, OnLabelName, "str_settings_on", free, -(knobSize * 0.5f) - (KnobInset * 0.5f));
        Label(root, OffLabelName, "str_settings_off", free, (knobSize * 0.5f) + (KnobInset * 0.5f));

        var knob = KitLayout.Place(root, KnobName, new Vector2(knobSize), new Vector2(-half, 0f));
        KitDecor.Shape(knob, KitPalette.Knob, shape: ImageShape.Circle, shadowDrop: 5f);

        var animator = root.SceneObject.AddComponent<Animator>();
        animator.Controller = KitAnimations.Switch;
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        var button = root.SceneObject.AddComponent<Button>();
        button.Transition = SelectableTransition.Scale;
        return (button, animator);
    }

    private static void Label(RectTransform root, string name, string key, Vector2 size, float x)
    {
        var rect = KitLayout.Place(root, name, size, new Vector2(x, 0f));
        KitText.Outlined(rect, key, 40f, KitPalette.SwitchRim);
    }
}
