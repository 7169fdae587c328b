/*
 * Assembles the scene objects that turn touches and the gamepad into throws and walking. Build
 * makes the trajectory objects first, then the aiming panel, then the joystick panel, and returns
 * both panels with their behaviours. Within a panel the order matters, because each behaviour
 * looks up its neighbours on the same object when it awakes.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;
using Hookfall.Engine.UI;

namespace Hookfall.Game.Player;

/// <summary>
/// Builds the player's input for a level scene: the aiming line and its arrow head in the world, and under the
/// interface canvas the full-screen aiming panel with the joystick panel over its lower part. Both panels start
/// hidden; the level flow shows them.
/// </summary>
public static class PlayerPanels
{
    /// <summary>The joystick's strip, as a share of the screen height from the bottom.</summary>
    public const float JoystickStripHeight = 0.36f;

    /// <summary>
    /// ControllerCreating.OnDrag divides by this size, so a thumb 150 units from the centre, half
    /// of 300, already gives full movement.
    /// </summary>
    public const float RingSize = 300f;
    /// <summary>
    /// Only looks depend on this: at full deflection the handle's centre sits on the ring's edge
    /// and half the handle, 64 units, sticks out.
    /// </summary>
    public const float HandleSize = 128f;

    public static readonly Color LineColor = Color.Hex("#F5D99A");
    public static readonly Color LineEndColor = Color.Hex("#FFFFFF").WithAlpha(0.85f);

    public static PlayerPanelSet Build(RectTransform canvas, Animator? aimHint = null, Animator? runHint = null)
    {
        var world = canvas.World;
        BuildTrajectory(world);

        var shooting = canvas.CreateChild(PlayerNames.ShootingPanel).Stretch();
        TouchArea(shooting);
        var aiming = shooting.SceneObject.AddComponent(new ClickRegistration { _tutorAnimator = aimHint });
        // Comes after ClickRegistration because GamepadAiming fetches it in Awake and does nothing
        // without it.
        shooting.SceneObject.AddComponent<GamepadAiming>();

        var panel = canvas.CreateChild(PlayerNames.ControllerCreating);
        panel.SetAnchors(Vector2.Zero, new Vector2(1f, JoystickStripHeight));
        // With no extra size the panel matches its anchors exactly: full width and the bottom 36%
        // of the canvas.
        panel.SizeDelta = Vector2.Zero;
        panel.AnchoredPosition = Vector2.Zero;
        TouchArea(panel);

        var ring = panel.CreateChild("JoystickBG");
        ring.SizeDelta = new Vector2(RingSize);
        var ringImage = ring.SceneObject.AddComponent<Image>();
        ringImage.Shape = ImageShape.Circle;
        ringImage.Color = Color.White.WithAlpha(0.22f);
        ringImage.OutlineColor = Color.White.WithAlpha(0.75f);
        ringImage.OutlineWidth = 7f;
        // The ring and handle let touches through to the panel, whose behaviour handles the press,
        // drag and release.
        ringImage.RaycastTarget = false;
        var ringFade = ring.SceneObject.AddComponent<CanvasGroup>();
        ringFade.BlocksRaycasts = false;

        var handle = ring.CreateChild("Joystick");
        handle.SizeDelta = new Vector2(HandleSize);
        var handleImage = handle.SceneObject.AddComponent<Image>();
        handleImage.Shape = ImageShape.Circle;
        handleImage.Color = Color.Hex("#FFFFFF").WithAlpha(0.95f);
        handleImage.OutlineColor = Color.Hex("#3A6EA5").WithAlpha(0.6f);
        handleImage.OutlineWidth = 5f;
        handleImage.ShadowOffset = new Vector2(0f, -8f);
        handleImage.RaycastTarget = false;

        // The references are set before the component is attached because Awake reads the ring's
        // resting position and fades the ring out. Awake also takes the panel's touch image and
        // then deactivates the panel, which is how it starts hidden.
        var joystick = panel.SceneObject.AddComponent(new ControllerCreating { joystickBG = ringImage, joystick = handleImage, _tutorial = runHint, _ringFade = ringFade });
        return new PlayerPanelSet(shooting.SceneObject, panel.SceneObject, aiming, joystick);
    }

    /// <summary>The aiming line "TrajectoryLine" and its arrow head "TrajectoryTriangle", unless the scene has them.</summary>
    public static void BuildTrajectory(World world)
    {
        if (world.Find(PlayerNames.TrajectoryLine) is null)
        {
            var line = world.CreateObject(PlayerNames.TrajectoryLine).AddComponent<PolylineRenderer>();
            line.StartWidth = 0.16f;
            line.EndWidth = 0.12f;
            line.StartColor = LineColor;
            line.EndColor = LineEndColor;
            // Two points make the line a single straight segment.
            line.PositionCount = 2;
        }

        // The scan checks name and liveness but not whether the object is active, so an arrow head
        // already hidden still counts and a repeated call adds no second one.
        var exists = false;
        foreach (var o in world.Objects)
        {
            exists |= o.Name == PlayerNames.TrajectoryTriangle && o.IsAlive();
        }

        if (!exists)
        {
            var arrow = world.CreateObject(PlayerNames.TrajectoryTriangle);
            ArrowHead.Build(arrow, LineEndColor.WithAlpha(1f));
            arrow.SetActive(false);
        }
    }

    private static void TouchArea(RectTransform rect)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        // A fully transparent image gives the panel an area that receives touches without drawing
        // anything over the scene.
        image.Color = Color.Clear;
        image.RaycastTarget = true;
    }
}
