/*
 * Draws the lobby's level map and hands its pieces to a LevelSaga component, which does the
 * updating from then on. Build creates the path, plates, stars, current-level markers, boss badge
 * and biome discs, back to front, then fills in the component's fields. Positions along the row
 * come from LevelSaga's own constants, so the drawing and the behaviour agree on where a plate is.
 * Pieces that depend on progress start hidden, either as disabled images or as inactive objects.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Level;
using Hookfall.Game.UI.Kit;

namespace Hookfall.Game.Content.Scenes;

/// <summary>
/// The lobby's level map. Its parts are laid out in the map's own small units (plates 38 apart) and the whole map
/// is scaled up to the lobby's size, so the plate positions the map behaviour writes stay as they are.
/// </summary>
internal static class LevelSceneSaga
{
    /// <summary>
    /// Turns the 360 by 70 map into about 1044 by 203 on the canvas. Sizes, corners and outlines
    /// below are in the units before scaling.
    /// </summary>
    private const float MapScale = 2.9f;
    /// <summary>
    /// Diameter of plates 1 to 6; the first plate is 14 and the boss plate 28.
    /// </summary>
    private const float PlateSize = 22f;

    /// <summary>
    /// Also passed to LevelSaga, so the plates are built in the same colour that it uses for levels
    /// not yet done.
    /// </summary>
    private static readonly Color NotComplete = Color.Hex("#E4ECF7");
    private static readonly Color Complete = Color.Hex("#4CD964");
    private static readonly Color Boss = Color.Hex("#E8413C");

    /// <summary>A label that shrinks to fit its box (down to a third of its size) rather than spill out of it.</summary>
    private static Text FittedLabel(RectTransform rect, string key, float size, bool wrap)
    {
        var text = Label(rect, key, size);
        text.Wrap = wrap;
        text.BestFit = true;
        text.MaxSize = size;
        // The floor of 3 matters only for sizes below 9: size 22 may shrink to about 7.3, while
        // size 8 stops at 3 instead of 2.7.
        text.MinSize = MathF.Max(3f, size / 3f);
        return text;
    }

    public static LevelSaga Build(RectTransform hub)
    {
        var map = KitLayout.Place(hub, "LevelMap", new Vector2(360f, 70f), new Vector2(0f, -330f), KitLayout.Top);
        map.Transform.LocalScale = new Vector3(MapScale, MapScale, 1f);

        var path = KitLayout.Place(map, "Path", new Vector2(272f, 7f), new Vector2(-10f, 0f));
        KitDecor.Shape(path, new Color(1f, 1f, 1f, 0.55f), corner: 3.5f);

        // Index 0 is a small plate ahead of the row and has no Done icon, 1 to 6 are ordinary
        // levels and 7 is the boss. LevelSaga receives the array in this order.
        var plates = new Image[8];
        plates[0] = Plate(map, "Plate0", new Vector2(-142f, 0f), 14f, NotComplete);
        for (var k = 1; k <= 7; k++)
        {
            var color = k == 7 ? Boss : NotComplete;
            // Plate 1 stands at FirstPlateX and each next one a spacing further: with 38 apart,
            // plate 7 lies 6 * 38 = 228 to the right of plate 1.
            plates[k] = Plate(map, "Plate" + k, new Vector2((LevelSaga.PlateSpacing * (k - 1)) + LevelSaga.FirstPlateX, 0f), k == 7 ? 28f : PlateSize, color);
            var done = KitDecor.Icon(plates[k].RectTransform, "Done", UiIcon.Check, Color.White, new Vector2(PlateSize * 0.7f), Vector2.Zero);
            // Only the image is disabled, not its object, so it is shown again through the Enabled
            // flag; the stars below work the same way.
            done.Enabled = false;
        }

        var ticks = new Image[7];
        for (var i = 0; i < ticks.Length; i++)
        {
            // Star i belongs to plate i + 1: it takes that plate's position, moved left by
            // CompleteShift. Seven stars therefore match plates 1 to 7, and plate 0 has none.
            var x = (LevelSaga.PlateSpacing * i) + LevelSaga.FirstPlateX - LevelSaga.CompleteShift;
            ticks[i] = KitDecor.Icon(map, "Tick" + i, UiIcon.Star, KitPalette.Star, new Vector2(12f), new Vector2(x, 19f));
            ticks[i].Enabled = false;
        }

        // The holder fills the map, so positions inside it are measured as they are for the
        // plates. LevelSaga gets both the holder, to show or hide the marker, and the pin's image.
        var marker = KitLayout.Fill(map, "ThisLevel");
        var pin = KitLayout.Place(marker, "Marker", new Vector2(38f), Vector2.Zero);
        var pinImage = KitDecor.Shape(pin, KitPalette.Coin, ImageShape.Circle, shadowDrop: 3f, blocksPresses: true);
        pinImage.OutlineColor = Color.White;
        pinImage.OutlineWidth = 3f;
        var number = FittedLabel(KitLayout.Place(pin, "Number", new Vector2(32f, 30f), Vector2.Zero), "", 22f, wrap: false);
        number.Value = "1";

        var bossMarker = KitLayout.Fill(map, "ThisLevelBoss");
        // The factor 6 is the boss plate's k - 1, which puts the pin, and the badge below, exactly
        // on plate 7. Both follow a change of spacing, but the path, plate 0 and the biome discs
        // have fixed positions and would need moving by hand.
        var bossPin = KitLayout.Place(bossMarker, "Marker", new Vector2(46f), new Vector2((LevelSaga.PlateSpacing * 6) + LevelSaga.FirstPlateX, 0f));
        var bossImage = KitDecor.Shape(bossPin, Boss, ImageShape.Circle, blocksPresses: true);
        bossImage.OutlineColor = Color.White;
        bossImage.OutlineWidth = 3f;
        // Inside the square the circle holds, so no letter reaches past the rim.
        FittedLabel(KitLayout.Place(bossPin, "Text", new Vector2(34f, 30f), Vector2.Zero), "str_lobby_boss", 8f, wrap: true);
        bossMarker.SceneObject.SetActive(false);

        var skull = KitLayout.Place(map, "BossBadge", new Vector2(74f, 16f), new Vector2((LevelSaga.PlateSpacing * 6) + LevelSaga.FirstPlateX, 26f));
        KitDecor.Shape(skull, Boss, corner: 8f, blocksPresses: true);
        FittedLabel(KitLayout.Place(skull, "Text", new Vector2(68f, 14f), Vector2.Zero), "str_lobby_boss", 9f, wrap: false);
        skull.SceneObject.SetActive(false);

        // Added last, when all the pieces exist; the fields are set straight after, before Build
        // returns.
        var saga = map.SceneObject.AddComponent<LevelSaga>();
        saga._notCompleteColor = NotComplete;
        saga._completeColor = Complete;
        saga._levelText = number;
        saga._thisLevel = pinImage;
        saga._thisLevelObject = marker.SceneObject;
        saga._thisLevelBossObject = bossMarker.SceneObject;
        saga._thisScullIconObject = skull.SceneObject;
        saga._levelPlate = plates;
        saga._levelPlateComplete = ticks;
        saga._biomStart = BiomeIcons(map, "BiomStart", -168f);
        saga._biomEnd = BiomeIcons(map, "BiomEnd", 158f);
        return saga;
    }

    /// <summary>The map's outlined text, drawn small and scaled up with the map, so its outline scales with it.</summary>
    private static Text Label(RectTransform rect, string key, float fontSize) =>
        KitText.Outlined(rect, key, fontSize, KitPalette.TextOutline, outlineWidth: fontSize / 14f);

    private static Image Plate(RectTransform map, string name, Vector2 position, float size, Color color)
    {
        var image = KitDecor.Shape(KitLayout.Place(map, name, new Vector2(size), position), color, ImageShape.Circle);
        image.OutlineColor = KitPalette.TextOutline;
        image.OutlineWidth = 2f;
        return image;
    }

    /// <summary>A white disc holding the three biome icons; only the one for the biome in question is enabled.</summary>
    private static Image[] BiomeIcons(RectTransform map, string name, float x)
    {
        var holder = KitLayout.Place(map, name, new Vector2(34f), new Vector2(x, 0f));
        var disc = KitDecor.Shape(holder, Color.White, ImageShape.Circle);
        disc.OutlineColor = KitPalette.TextOutline;
        disc.OutlineWidth = 2f;
        // The order is the biome order: a position in this list becomes the index in the array
        // LevelSaga receives. The icons share one spot on the disc, so two enabled together would
        // overlap.
        var looks = new (UiIcon Icon, Color Color)[]
        {
            (UiIcon.Star, Color.Hex("#FFB000")),
            (UiIcon.Star, Color.Hex("#49B6FF")),
            (UiIcon.Heart, Color.Hex("#FF4A1C")),
        };
        var icons = new Image[looks.Length];
        for (var i = 0; i < looks.Length; i++)
        {
            icons[i] = KitDecor.Icon(holder, "Biom" + i, looks[i].Icon, looks[i].Color, new Vector2(24f), Vector2.Zero);
        }

        return icons;
    }
}
