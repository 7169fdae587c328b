/*
 * Builds a static lobby picture under one canvas, from back to front: sky, sun, clouds, sea,
 * platforms and then HUD pieces with sample values. WindowPreview creates it when the active level
 * scene has no main camera, and remembers that scene so it is not built twice. The private helpers
 * put an Image straight on a placed rectangle and turn its RaycastTarget off, so the scenery takes
 * no presses. Nothing here updates after creation.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Localization;
using Hookfall.Game.UI.Dialogs;
using Hookfall.Game.UI.Kit;

namespace Hookfall.Game.UI.Preview;

/// <summary>A flat stand-in lobby (sky, sea, platforms, the kit's HUD pieces) to judge windows against while the level scene is empty.</summary>
public static class PreviewBackdrop
{
    public static SceneObject Create(World world)
    {
        var root = world.CreateObject("PreviewBackdrop");
        // Has to run before the next line, which relies on the root having a RectTransform and
        // would pass on null without one.
        DialogContainer.AddCanvas(root, 0);
        var rect = root.GetComponent<RectTransform>()!;

        Gradient(KitLayout.Fill(rect, "Sky"), Color.Hex("#8ED8FF"), Color.Hex("#E3F6FF"));
        // Shares its centre with the sun made after it; with diameters of 330 and 210 a ring 60
        // units wide shows around the disc.
        Circle(KitLayout.Place(rect, "SunGlow", new Vector2(330f), new Vector2(-210f, -330f), KitLayout.TopRight), new Color(1f, 0.95f, 0.7f, 0.35f));
        Circle(KitLayout.Place(rect, "Sun", new Vector2(210f), new Vector2(-210f, -330f), KitLayout.TopRight), Color.Hex("#FFE27A"));
        Cloud(rect, new Vector2(-260f, 520f), 1f);
        Cloud(rect, new Vector2(250f, 380f), 0.7f);

        // The y of 550 is half the height, so the lower edge meets the screen's bottom. The width
        // of 1400 exceeds the 1080 reference canvas, which leaves 160 to spare on each side.
        var sea = KitLayout.Place(rect, "Sea", new Vector2(1400f, 1100f), new Vector2(0f, 550f), KitLayout.Bottom);
        Gradient(sea, Color.Hex("#3DB4EA"), Color.Hex("#0B4F8F"));
        Platform(rect, new Vector2(-220f, 60f), new Vector2(300f, 70f));
        Platform(rect, new Vector2(240f, -40f), new Vector2(340f, 80f));
        Platform(rect, new Vector2(0f, -330f), new Vector2(620f, 150f));

        KitCoinBadge.Create(rect, "Coins", new Vector2(200f, -110f), new Vector2(0f, 1f)).Value = Core.Utils.GetGivenValue(12500, ",");
        var level = KitLayout.Place(rect, "LevelLabel", new Vector2(420f, 80f), new Vector2(0f, -90f), KitLayout.Top);
        // The empty key stops Outlined from adding its own TextInitializer; the one added below is
        // needed because this text also takes a parameter.
        KitText.Outlined(level, "", 58f, KitPalette.TextOutline);
        var filler = level.SceneObject.AddComponent<TextInitializer>();
        filler.key = "str_lobby_level";
        filler.parameters = ["4"];
        KitProgressBar.Create(rect, "Progress", new Vector2(420f, 56f), new Vector2(0f, -170f), KitLayout.Top).FillAmount = 0.62f;
        KitButton.Primary(rect, "PlayButton", "str_lobby_play", new Vector2(560f, 180f), new Vector2(0f, 300f), KitLayout.Bottom);
        return root;
    }

    /// <summary>
    /// Sets the corner radius to 0 because sky and sea are areas with square corners, not rounded
    /// panels.
    /// </summary>
    private static void Gradient(RectTransform rect, Color top, Color bottom)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Shape = ImageShape.Gradient;
        image.CornerRadius = 0f;
        image.Color = top;
        image.GradientColor = bottom;
        image.RaycastTarget = false;
    }

    private static void Circle(RectTransform rect, Color color)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Shape = ImageShape.Circle;
        image.Color = color;
        image.RaycastTarget = false;
    }

    /// <summary>
    /// Scale applies to the holder, the puff offsets and the diameters alike, so the shape keeps
    /// its proportions: at 0.7 the middle puff shrinks from 170 to 119.
    /// </summary>
    private static void Cloud(RectTransform parent, Vector2 position, float scale)
    {
        var cloud = KitLayout.Place(parent, "Cloud", new Vector2(360f, 160f) * scale, position);
        (float X, float Y, float D)[] puffs = [(-100f, -20f, 130f), (0f, 15f, 170f), (100f, -15f, 140f)];
        foreach (var (x, y, d) in puffs)
        {
            Circle(KitLayout.Place(cloud, "Puff", new Vector2(d * scale), new Vector2(x, y) * scale), new Color(1f, 1f, 1f, 0.92f));
        }
    }

    /// <summary>
    /// Corner and shadow scale with the height, so thin and thick platforms look alike: a height of
    /// 80 gives a radius of 32 and a shadow 28 units down.
    /// </summary>
    private static void Platform(RectTransform parent, Vector2 position, Vector2 size)
    {
        var platform = KitLayout.Place(parent, "Platform", size, position);
        var image = platform.SceneObject.AddComponent<Image>();
        image.Shape = ImageShape.RoundedRect;
        image.CornerRadius = size.Y * 0.4f;
        image.Color = Color.Hex("#C98A4B");
        image.OutlineColor = Color.Hex("#6E4220");
        image.OutlineWidth = 5f;
        image.ShadowColor = new Color(0.02f, 0.15f, 0.3f, 0.4f);
        image.ShadowOffset = new Vector2(0f, -size.Y * 0.35f);
        image.RaycastTarget = false;
    }
}
