using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.UI.Kit;

namespace Hookfall.Game.Startup;

/// <summary>
/// The game's icon, drawn with the logo's own art: the golden hook on its rope over the logo's sky and sea, on a
/// rounded tile. It is built as a canvas in a world of its own, 256 units square, for the backend to draw into a
/// picture (window icon, desktop entry).
/// </summary>
public static class GameIconArt
{
    public const int Size = 256;

    public static void Build(World world)
    {
        var root = world.CreateObject("GameIcon");
        var canvas = root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.Mode = CanvasScalerMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(Size);
        var rect = canvas.RectTransform.Stretch();

        var tile = KitLayout.Fill(rect, "Tile", 8f).SceneObject.AddComponent<Image>();
        tile.Shape = ImageShape.Gradient;
        tile.CornerRadius = 52f;
        tile.Color = LoaderScene.s_skyTop;
        tile.GradientColor = LoaderScene.s_skyBottom;
        tile.OutlineColor = LoaderScene.s_seaNear;
        tile.OutlineWidth = 6f;

        var sea = KitLayout.Place(rect, "Sea", new Vector2(220f, 56f), new Vector2(0f, 44f), KitLayout.Bottom).SceneObject.AddComponent<Image>();
        sea.Shape = ImageShape.RoundedRect;
        sea.CornerRadius = 40f;
        sea.Color = KitPalette.Wave;

        var rope = KitLayout.Place(rect, "Rope", new Vector2(10f, 64f), new Vector2(30f, -40f), KitLayout.Top).SceneObject.AddComponent<Image>();
        rope.Color = LoaderScene.s_rope;

        var hook = KitLayout.Place(rect, "Hook", new Vector2(170f), new Vector2(0f, -10f)).SceneObject.AddComponent<Image>();
        hook.Shape = ImageShape.Icon;
        hook.Icon = GameIcons.Hook;
        hook.Color = LoaderScene.s_hook;
        hook.ShadowColor = KitPalette.Shadow;
        hook.ShadowOffset = new Vector2(0f, -6f);
    }
}
