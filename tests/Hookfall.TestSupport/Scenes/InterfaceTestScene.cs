/*
 * Fills a world with a camera, water and three primitives, then lays a canvas with one panel over
 * them. The primitives come from RenderTestScene.Spawn, while the interface goes through Add,
 * which makes a sized child with one component, and Label, which builds on Add for text. Parents
 * have to exist before their children, so Build works from the canvas to the panel and then to
 * what the panel holds.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;
using Hookfall.Engine.Shaping;
using Hookfall.Engine.UI;

namespace Hookfall.TestSupport.Scenes;

/// <summary>
/// A backend test scene (never part of the game): lit boxes and spheres on water under a panel with a title, a
/// button, a slider and one line each of English, Russian and Arabic, all built with the interface toolkit.
/// </summary>
public static class InterfaceTestScene
{
    /// <summary>
    /// Shared with callers so that they can look the button object up by the same name Build gives
    /// it.
    /// </summary>
    public const string ButtonName = "Button";

    public static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().FieldOfView = 55f;
        camera.Transform.Position = new Vector3(0f, 6f, -12f);
        camera.Transform.EulerAngles = new Vector3(18f, 0f, 0f);
        world.CreateObject("Water").AddComponent<WaterSurface>();
        RenderTestScene.Spawn(world, null, PrimitiveShape.Box, new Vector3(-3f, 0.5f, 2f), new Vector3(2f), Color.Hex("#F4A259"), 20f);
        RenderTestScene.Spawn(world, null, PrimitiveShape.Sphere, new Vector3(0f, 1f, 4f), new Vector3(2f), Color.Hex("#5B8E7D"));
        RenderTestScene.Spawn(world, null, PrimitiveShape.Box, new Vector3(3f, 0.5f, 6f), new Vector3(1.5f, 3f, 1.5f), Color.Hex("#BC4B51"), -15f);

        var canvasObject = world.CreateObject("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        var root = canvas.RectTransform;

        // Children are placed from the panel's centre with y upward. The panel reaches 450 each
        // way: the title's box ends at 330 + 77 = 407 and the Arabic line's at −330 − 40.6 =
        // −370.6, so both stay inside.
        var panel = Add<Image>(root, "Panel", new Vector2(0, -300), new Vector2(900, 900));
        panel.Shape = ImageShape.RoundedRect;
        panel.CornerRadius = 60;
        panel.Color = Color.Hex("#2E86AB");
        panel.ShadowColor = new Color(0, 0, 0, 0.35f);
        panel.ShadowOffset = new Vector2(0, -16);
        var box = RectTransform.Of(panel.SceneObject);

        Label(box, "Title", "Hookfall", 110, new Vector2(0, 330), Color.White);

        var button = Add<Image>(box, ButtonName, new Vector2(0, 140), new Vector2(560, 170));
        button.Shape = ImageShape.RoundedRect;
        // Half the height of 170, which makes the ends full semicircles; the slider's 22 is half
        // of 44 for the same reason.
        button.CornerRadius = 85;
        button.Color = Color.Hex("#FFC93C");
        button.OutlineColor = Color.Hex("#C98A00");
        button.OutlineWidth = 6;
        button.SceneObject.AddComponent<Button>();
        Label(RectTransform.Of(button.SceneObject), "Label", "PLAY", 80, Vector2.Zero, Color.White);

        var track = Add<Image>(box, "Slider", new Vector2(0, -40), new Vector2(640, 44));
        track.Shape = ImageShape.RoundedRect;
        track.CornerRadius = 22;
        track.Color = Color.Hex("#1B4965");
        var trackRect = RectTransform.Of(track.SceneObject);
        var fill = Add<Image>(trackRect, "Fill", Vector2.Zero, Vector2.Zero);
        RectTransform.Of(fill.SceneObject).Stretch();
        fill.Shape = ImageShape.RoundedRect;
        fill.CornerRadius = 22;
        fill.Color = Color.Hex("#8CD867");
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = RectTransform.Of(fill.SceneObject);
        slider.Value = 0.65f;

        Label(box, "English", "Throw the hook!", 58, new Vector2(0, -150), Color.White);
        Label(box, "Russian", "Бросай крюк!", 58, new Vector2(0, -240), Color.White);
        // This line alone passes through the shaper before it becomes a text value; the English
        // and Russian strings go in as typed.
        Label(box, "Arabic", ArabicShaper.Shape("ارمِ الخطاف!"), 58, new Vector2(0, -330), Color.White);
    }

    private static T Add<T>(RectTransform parent, string name, Vector2 position, Vector2 size) where T : Component, new()
    {
        // The rectangle is sized and placed first, so the component is added to an object that
        // already has its geometry.
        var rect = parent.CreateChild(name);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect.SceneObject.AddComponent<T>();
    }

    private static void Label(RectTransform parent, string name, string value, float size, Vector2 position, Color color)
    {
        // The box height follows the font size: 58 gives 81.2, which fits the 90 units between the
        // three language lines. The width stays 860 even inside the 560-wide button, where
        // centring keeps the word in the middle.
        var text = Add<Text>(parent, name, position, new Vector2(860, size * 1.4f));
        text.Value = value;
        text.FontSize = size;
        text.Alignment = TextAlignment.MiddleCenter;
        text.Color = color;
        text.OutlineColor = new Color(0.05f, 0.2f, 0.35f);
        text.OutlineWidth = 4;
    }
}
