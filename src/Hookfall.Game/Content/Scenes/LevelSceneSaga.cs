using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Level;
using Hookfall.Game.Localization;

namespace Hookfall.Game.Content.Scenes;

/// <summary>
/// The lobby's level map. Its parts are laid out in the map's own small units (plates 38 apart) and the whole map
/// is scaled up to the lobby's size, so the plate positions the map behaviour writes stay as they are.
/// </summary>
internal static class LevelSceneSaga
{
    private const float MapScale = 2.9f;
    private const float PlateSize = 22f;

    private static readonly Color NotComplete = Color.Hex("#E4ECF7");
    private static readonly Color Complete = Color.Hex("#4CD964");
    private static readonly Color Boss = Color.Hex("#E8413C");

    /// <summary>A label that shrinks to fit its box (down to a third of its size) rather than spill out of it.</summary>
    private static Text FittedLabel(RectTransform rect, string value, float size, bool wrap)
    {
        var text = UiKit.Label(rect, value, size);
        text.Wrap = wrap;
        text.BestFit = true;
        text.MaxSize = size;
        text.MinSize = MathF.Max(3f, size / 3f);
        return text;
    }

    public static LevelSaga Build(RectTransform hub)
    {
        var map = UiKit.Rect(hub, "LevelMap", UiKit.Top, new Vector2(0f, -330f), new Vector2(360f, 70f));
        map.Transform.LocalScale = new Vector3(MapScale, MapScale, 1f);

        var path = UiKit.Rect(map, "Path", UiKit.Centre, new Vector2(-10f, 0f), new Vector2(272f, 7f));
        UiKit.Image(path, new Color(1f, 1f, 1f, 0.55f), corner: 3.5f).RaycastTarget = false;

        var plates = new Image[8];
        plates[0] = Plate(map, "Plate0", new Vector2(-142f, 0f), 14f, NotComplete);
        for (var k = 1; k <= 7; k++)
        {
            var color = k == 7 ? Boss : NotComplete;
            plates[k] = Plate(map, "Plate" + k, new Vector2((LevelSaga.PlateSpacing * (k - 1)) + LevelSaga.FirstPlateX, 0f), k == 7 ? 28f : PlateSize, color);
            var done = UiKit.Icon(plates[k].RectTransform, "Done", UiIcon.Check, Color.White, PlateSize * 0.7f);
            done.Enabled = false;
        }

        var ticks = new Image[7];
        for (var i = 0; i < ticks.Length; i++)
        {
            var x = (LevelSaga.PlateSpacing * i) + LevelSaga.FirstPlateX - LevelSaga.CompleteShift;
            ticks[i] = UiKit.Icon(map, "Tick" + i, UiIcon.Star, Color.Hex("#FFD84A"), 12f, new Vector2(x, 19f));
            ticks[i].Enabled = false;
        }

        var marker = UiKit.Full(map, "ThisLevel");
        var pin = UiKit.Rect(marker, "Marker", UiKit.Centre, Vector2.Zero, new Vector2(38f));
        var pinImage = UiKit.Image(pin, UiKit.PlayYellow, ImageShape.Circle);
        pinImage.OutlineColor = Color.White;
        pinImage.OutlineWidth = 3f;
        pinImage.ShadowColor = UiKit.Shadow;
        pinImage.ShadowOffset = new Vector2(0f, -3f);
        var number = FittedLabel(UiKit.Rect(pin, "Number", UiKit.Centre, Vector2.Zero, new Vector2(32f, 30f)), "1", 22f, wrap: false);

        var bossMarker = UiKit.Full(map, "ThisLevelBoss");
        var bossPin = UiKit.Rect(bossMarker, "Marker", UiKit.Centre, new Vector2((LevelSaga.PlateSpacing * 6) + LevelSaga.FirstPlateX, 0f), new Vector2(46f));
        var bossImage = UiKit.Image(bossPin, Boss, ImageShape.Circle);
        bossImage.OutlineColor = Color.White;
        bossImage.OutlineWidth = 3f;
        // Inside the square the circle holds, so no letter reaches past the rim.
        FittedLabel(UiKit.Rect(bossPin, "Text", UiKit.Centre, Vector2.Zero, new Vector2(34f, 30f)), Strings.Get("str_lobby_boss"), 8f, wrap: true);
        bossMarker.SceneObject.SetActive(false);

        var skull = UiKit.Rect(map, "BossBadge", UiKit.Centre, new Vector2((LevelSaga.PlateSpacing * 6) + LevelSaga.FirstPlateX, 26f), new Vector2(74f, 16f));
        UiKit.Image(skull, Boss, corner: 8f);
        FittedLabel(UiKit.Rect(skull, "Text", UiKit.Centre, Vector2.Zero, new Vector2(68f, 14f)), Strings.Get("str_lobby_boss"), 9f, wrap: false);
        skull.SceneObject.SetActive(false);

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

    private static Image Plate(RectTransform map, string name, Vector2 position, float size, Color color)
    {
        var rect = UiKit.Rect(map, name, UiKit.Centre, position, new Vector2(size));
        var image = UiKit.Image(rect, color, ImageShape.Circle);
        image.OutlineColor = UiKit.Ink;
        image.OutlineWidth = 2f;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A white disc holding the three biome icons; only the one for the biome in question is enabled.</summary>
    private static Image[] BiomeIcons(RectTransform map, string name, float x)
    {
        var holder = UiKit.Rect(map, name, UiKit.Centre, new Vector2(x, 0f), new Vector2(34f));
        var disc = UiKit.Image(holder, Color.White, ImageShape.Circle);
        disc.OutlineColor = UiKit.Ink;
        disc.OutlineWidth = 2f;
        disc.RaycastTarget = false;
        var looks = new (UiIcon Icon, Color Color)[]
        {
            (UiIcon.Star, Color.Hex("#FFB000")),
            (UiIcon.Star, Color.Hex("#49B6FF")),
            (UiIcon.Heart, Color.Hex("#FF4A1C")),
        };
        var icons = new Image[looks.Length];
        for (var i = 0; i < looks.Length; i++)
        {
            icons[i] = UiKit.Icon(holder, "Biom" + i, looks[i].Icon, looks[i].Color, 24f);
        }

        return icons;
    }
}
