/*
 * Builds two fixed scenes directly from primitives, without any game content. Both create their
 * objects through Spawn; Level also counts them against a mesh budget, fills what is left with
 * seeded scatter, and registers a Hud as an overlay painter. The Hud keeps a similar budget for
 * labels, reset at the start of each paint. OutlinedText and Shadow are public helpers that need
 * only an IPainter2D, and the Hud draws with them too.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;

namespace Hookfall.TestSupport.Scenes;

/// <summary>
/// Scenes for the backend's own rendering tests and benchmarks (never part of the game), shared by the backend tests and the bench: two coloured boxes
/// for the mirror check, and a level-like view of platforms, characters and water under a small interface.
/// </summary>
public static class RenderTestScene
{
    /// <summary>
    /// The two colours share no channel, so a picture with left and right exchanged cannot pass for
    /// the right one. They are public so that a test can compare pixels with the values used here.
    /// </summary>
    public static readonly Color BoxRed = new(1f, 0f, 0f);
    public static readonly Color BoxBlue = new(0f, 0f, 1f);

    /// <summary>A red box at x = +3 and a blue one at x = −3, ten units in front of a camera looking down +z, on grey.</summary>
    public static void ColourBoxes(World world)
    {
        var settings = RenderSettings.Of(world);
        // One grey for both ends of the sky and for the fog leaves no gradient behind the boxes
        // that could differ between the two sides.
        settings.SkyTopColor = settings.SkyBottomColor = settings.FogColor = new Color(0.5f, 0.5f, 0.5f);
        var camera = world.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().FieldOfView = 60f;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // Both boxes have the same size, depth and emission, so only side and colour tell them
        // apart.
        Spawn(world, null, PrimitiveShape.Box, new Vector3(3f, 0f, 0f), new Vector3(2f), BoxRed, emission: 1f);
        Spawn(world, null, PrimitiveShape.Box, new Vector3(-3f, 0f, 0f), new Vector3(2f), BoxBlue, emission: 1f);
    }

    /// <summary>
    /// The player's platform in front, enemy platforms across the water, characters, trees, rocks and coins:
    /// <paramref name="meshes"/> mesh renderers in all, with a HUD of <paramref name="texts"/> text labels.
    /// </summary>
    public static void Level(World world, int meshes = 120, int texts = 8)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().FieldOfView = 55f;
        camera.Transform.Position = new Vector3(0f, 8.5f, -17f);
        camera.Transform.EulerAngles = new Vector3(15f, 0f, 0f);

        var water = world.CreateObject("Water");
        water.AddComponent<WaterSurface>();

        // Shared by the local function below and the filler loop, and raised only when a mesh is
        // really spawned.
        var count = 0;
        // Requests beyond the budget are dropped silently, so the order of calls decides what
        // survives. Platforms take 6 × 4 = 24 meshes and characters 6 × 6 = 36; the default 120
        // therefore leaves 60 for the scatter, while a budget of 10 gives two whole platforms and
        // the two blocks of a third. Zero or less spawns none.
        void Add(Transform? parent, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, float yaw = 0f, float emission = 0f)
        {
            if (count < meshes)
            {
                Spawn(world, parent, shape, position, scale, color, yaw, emission);
                count++;
            }
        }

        var grass = Color.Hex("#7BC96F");
        var soil = Color.Hex("#B98A5E");
        var wood = Color.Hex("#8B5E3C");
        // The player's platform and the enemies' platforms: grass top on an earth block.
        Span<Vector3> platforms = stackalloc Vector3[] { new(0f, 0f, -5f), new(-4.5f, 0f, 13f), new(4f, 0f, 17f), new(-1f, 0f, 25f), new(6f, 0f, 31f), new(-7f, 0f, 34f) };
        // Index 0 is the player's platform, larger and nearest the camera; the others belong to
        // the enemies.
        for (var i = 0; i < platforms.Length; i++)
        {
            var p = platforms[i];
            var size = i == 0 ? new Vector3(7f, 1f, 5f) : new Vector3(4.5f, 1f, 4f);
            // The centre at 0.6 plus half the height of 1 puts the top at 1.1, the height at which
            // the characters' feet are placed below. Change one and the other has to follow.
            Add(null, PrimitiveShape.Box, p + new Vector3(0f, 0.6f, 0f), size, grass);
            Add(null, PrimitiveShape.Box, p + new Vector3(0f, -0.3f, 0f), size * new Vector3(0.92f, 1.2f, 0.92f), soil);
            // The two posts stand 0.4 in from the corners on the +z side. For the player's
            // platform that is 3.5 − 0.4 = 3.1 to either side and 2.5 − 0.4 = 2.1 beyond its
            // centre.
            Add(null, PrimitiveShape.Cylinder, p + new Vector3((size.X * 0.5f) - 0.4f, -0.8f, (size.Z * 0.5f) - 0.4f), new Vector3(0.35f, 0.9f, 0.35f), wood);
            Add(null, PrimitiveShape.Cylinder, p + new Vector3((-size.X * 0.5f) + 0.4f, -0.8f, (size.Z * 0.5f) - 0.4f), new Vector3(0.35f, 0.9f, 0.35f), wood);
        }

        // Yaw 0 faces +z, away from the camera and towards the enemies.
        Character(Add, new Vector3(0f, 1.1f, -5f), Color.Hex("#3D7DF2"), Color.Hex("#F2C230"), 0f);
        // Needs one colour for each platform after the first, since the loop reads index i − 1; a
        // longer platform list with no new colour would throw.
        Span<Color> enemyColours = stackalloc Color[] { Color.Hex("#E8483B"), Color.Hex("#9B59D0"), Color.Hex("#F28C28"), Color.Hex("#2BB673"), Color.Hex("#E84393") };
        for (var i = 1; i < platforms.Length; i++)
        {
            // Turns each enemy back towards the player with a little variety: 192 degrees for the
            // first and 240 for the fifth.
            Character(Add, platforms[i] + new Vector3(0.6f, 1.1f, 0f), enemyColours[i - 1], Color.Hex("#333A45"), 180f + (i * 12f));
        }

        // The fixed seed repeats the same scatter on each run. The number and order of draws
        // matter as well: one more Range call in any case shifts everything placed after it.
        var random = new RandomSource(7);
        // Ends because each case asks for at least one mesh and the count is below the budget on
        // entry. A tree asks for two, so when its trunk takes the last place the crown is left
        // out.
        while (count < meshes)
        {
            var kind = random.Range(0, 4);
            var x = random.Range(-9f, 9f);
            var z = random.Range(2f, 40f);
            switch (kind)
            {
                case 0:
                    Add(null, PrimitiveShape.Sphere, new Vector3(x, 0.1f, z), new Vector3(random.Range(0.6f, 1.4f), random.Range(0.4f, 0.8f), random.Range(0.6f, 1.2f)), Color.Hex("#9AA3AD"), random.Range(0f, 360f));
                    break;
                case 1:
                    Add(null, PrimitiveShape.Cylinder, new Vector3(x, 0.9f, z), new Vector3(0.25f, 0.5f, 0.25f), wood);
                    Add(null, PrimitiveShape.Cone, new Vector3(x, 2.2f, z), new Vector3(1.3f, 1.8f, 1.3f), Color.Hex("#3FA34D"));
                    break;
                case 2:
                    // The only pieces in this scene with emission, floating between 1.2 and 2.0.
                    Add(null, PrimitiveShape.Cylinder, new Vector3(x, 1.2f + random.Range(0f, 0.8f), z), new Vector3(0.6f, 0.06f, 0.6f), Color.Hex("#FFC93C"), 0f, 0.35f);
                    break;
                default:
                    Add(null, PrimitiveShape.Capsule, new Vector3(x, 0.2f, z), new Vector3(0.5f, 0.35f, 0.5f), Color.Hex("#F25F5C"), random.Range(0f, 360f));
                    break;
            }
        }

        // The delegate keeps this one Hud alive, so its prepared strings and its counters are
        // reused from paint to paint.
        OverlayPainters.Of(world).Add(new Hud(texts).Paint);
    }

    /// <summary>
    /// Builds a figure of six unparented pieces, placed in world space from the point between its
    /// feet. A delegate carries no default arguments, so yaw and emission are passed on each call.
    /// </summary>
    private static void Character(Action<Transform?, PrimitiveShape, Vector3, Vector3, Color, float, float> add, Vector3 feet, Color body, Color hat, float yaw)
    {
        var skin = Color.Hex("#FFD7B0");
        // Yaw 0 gives forward (0, 0, 1) and right (1, 0, 0); 180 turns both round. Only the eyes
        // need these directions, as the other pieces sit on the vertical axis.
        var forward = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromYawPitchRoll(yaw * EulerAngles.Deg2Rad, 0f, 0f));
        var right = Vector3.Cross(Vector3.UnitY, forward);
        add(null, PrimitiveShape.Capsule, feet + new Vector3(0f, 0.75f, 0f), new Vector3(0.8f, 0.6f, 0.8f), body, yaw, 0f);
        add(null, PrimitiveShape.Sphere, feet + new Vector3(0f, 1.75f, 0f), new Vector3(0.75f), skin, yaw, 0f);
        // The eye lies about 0.37 from the head's centre (0.1 up, 0.33 forward, 0.14 aside), close
        // to half the head's scale of 0.75, so it shows on the surface instead of sinking in.
        add(null, PrimitiveShape.Sphere, feet + new Vector3(0f, 1.85f, 0f) + (forward * 0.33f) + (right * 0.14f), new Vector3(0.12f), Color.Hex("#222222"), yaw, 0f);
        add(null, PrimitiveShape.Sphere, feet + new Vector3(0f, 1.85f, 0f) + (forward * 0.33f) - (right * 0.14f), new Vector3(0.12f), Color.Hex("#222222"), yaw, 0f);
        add(null, PrimitiveShape.Cone, feet + new Vector3(0f, 2.35f, 0f), new Vector3(0.7f, 0.6f, 0.7f), hat, yaw, 0f);
        add(null, PrimitiveShape.Cylinder, feet + new Vector3(0f, 2.08f, 0f), new Vector3(0.95f, 0.04f, 0.95f), hat, yaw, 0f);
    }

    /// <summary>
    /// Position is set in world space but scale is local, so the size is exactly the one given only
    /// without a scaled parent. Objects are named after their shape, so names repeat and cannot
    /// identify a piece.
    /// </summary>
    internal static void Spawn(World world, Transform? parent, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, float yaw = 0f, float emission = 0f)
    {
        var o = world.CreateObject(shape.ToString(), parent);
        o.Transform.Position = position;
        o.Transform.LocalScale = scale;
        o.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var r = o.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        r.Emission = emission;
    }

    /// <summary>The sort of interface the game shows over a level: coins, level, a play button, a few labels.</summary>
    private sealed class Hud
    {
        /// <summary>
        /// The layout uses fixed coordinates on this width: the play button at 120 with width 300
        /// is centred on 270, half of 540.
        /// </summary>
        private const float Width = 540f;

        private static readonly Color PanelTop = Color.Hex("#FFFFFF");
        private static readonly Color PanelBottom = Color.Hex("#DDE8F5");
        private static readonly Color CoinRim = Color.Hex("#E8A317");
        private static readonly Color Coin = Color.Hex("#FFD34D");
        private static readonly Color BlueTop = Color.Hex("#5AB8FF");
        private static readonly Color BlueBottom = Color.Hex("#2F7FE0");
        private static readonly Color Ink = Color.Hex("#1B2A41");
        private static readonly Color Shade = Color.Hex("#1B2A41").WithAlpha(0.55f);
        private static readonly Color Progress = Color.Hex("#7CE36B");
        private static readonly Color GreenTop = Color.Hex("#8EEA5B");
        private static readonly Color GreenBottom = Color.Hex("#3DBA3A");
        private static readonly Color GreenRim = Color.Hex("#2A8A2A");

        private readonly int _texts;
        private readonly string[] _extra;
        private IPainter2D _p = null!;
        /// <summary>
        /// Labels requested so far in the current paint, including those refused once the budget is
        /// spent.
        /// </summary>
        private int _drawn;

        public Hud(int texts)
        {
            _texts = texts;
            // A negative count gives an empty array instead of an exception.
            _extra = new string[Math.Max(texts, 0)];
            for (var i = 0; i < _extra.Length; i++)
            {
                // Made once here so that painting builds no strings. Index 1 gives "+37", and
                // index 14 wraps from 518 to "+18".
                _extra[i] = "+" + ((i * 37) % 500).ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        public void Paint(IPainter2D p)
        {
            _p = p;
            // Without this reset the second paint would find the budget used up and show no text.
            _drawn = 0;
            var bar = new Rect(20f, 24f, 230f, 64f);
            Shadow(p, bar, 22f);
            p.FillGradientRect(bar, 22f, PanelTop, PanelBottom);
            p.FillCircle(new Vector2(bar.X + 34f, bar.Y + 32f), 20f, CoinRim);
            p.FillCircle(new Vector2(bar.X + 34f, bar.Y + 32f), 14f, Coin);
            Label("1 250", new Vector2(bar.X + 66f, bar.Y + 12f), 40f, Coin, true);

            var level = new Rect(Width - 200f, 24f, 180f, 64f);
            Shadow(p, level, 22f);
            p.FillGradientRect(level, 22f, BlueTop, BlueBottom);
            p.StrokeRoundedRect(level, 22f, 3f, Color.White.WithAlpha(0.8f));
            const string levelText = "LEVEL 7";
            // Text is positioned by its left edge, so centring it means measuring first and
            // stepping back half the width.
            var m = p.MeasureText(levelText, 32f);
            Label(levelText, new Vector2(level.Center.X - (m.X * 0.5f), level.Y + 16f), 32f, Color.White, true);

            var progress = new Rect(60f, 108f, Width - 120f, 18f);
            p.FillRoundedRect(progress, 9f, Ink.WithAlpha(0.45f));
            // The filled part is 0.62 of the 420-wide track, about 260, drawn after the track so
            // that it lies on top.
            p.FillRoundedRect(progress with { Width = progress.Width * 0.62f }, 9f, Progress);
            p.FillSector(new Vector2(Width - 44f, 160f), 22f, 0f, 250f, Color.White.WithAlpha(0.9f));

            var button = new Rect(120f, 820f, 300f, 90f);
            Shadow(p, button, 36f);
            p.FillGradientRect(button, 36f, GreenTop, GreenBottom);
            p.StrokeRoundedRect(button, 36f, 4f, GreenRim);
            const string play = "PLAY";
            var pm = p.MeasureText(play, 52f);
            Label(play, new Vector2(button.Center.X - (pm.X * 0.5f), button.Y + 16f), 52f, Color.White, true);
            p.FillTriangle(new Vector2(button.X + 40f, button.Y + 28f), new Vector2(button.X + 72f, button.Y + 45f), new Vector2(button.X + 40f, button.Y + 62f), Color.White);

            Label("Привет, рыбак!", new Vector2(150f, 760f), 24f, Color.White, false);
            // Arabic goes in already shaped and in visual order: raylib lays glyphs out left to right.
            Label("\uFE8E\uFE92\uFEA3\uFEAE\uFEE3 \u2014 Ça va?", new Vector2(160f, 730f), 20f, Color.White, false);
            p.DrawLine(new Vector2(40f, 720f), new Vector2(500f, 700f), 3f, Color.White.WithAlpha(0.6f));
            // Five labels were requested above, so the default 8 adds indices 5, 6 and 7, and a
            // budget of 5 or less adds none. Label raises _drawn in step with i.
            for (var i = _drawn; i < _texts; i++)
            {
                // Remainders spread the labels the same way on each paint: index 5 lands at (455,
                // 435) with size 21. Positions stay within x 40 to 479 and y 200 to 579, sizes
                // within 18 to 33.
                Label(_extra[i], new Vector2(40f + ((i * 83) % 440), 200f + ((i * 47) % 380)), 18f + ((i * 7) % 16), Color.White, false);
            }
        }

        private void Label(string text, Vector2 at, float size, Color colour, bool outlined)
        {
            // Counts labels, not DrawText calls: an outlined label costs nine of those, so the
            // default 8 labels make 3 × 9 + 5 = 32.
            if (_drawn++ >= _texts)
            {
                return;
            }

            if (outlined)
            {
                OutlinedText(_p, text, at, size, colour, Ink);
            }
            else
            {
                _p.DrawText(text, at, size, colour);
            }
        }
    }

    /// <summary>Text with a dark rim, drawn from offset copies the way the interface toolkit can through <see cref="IPainter2D"/>.</summary>
    public static void OutlinedText(IPainter2D p, string text, Vector2 at, float size, Color colour, Color outline)
    {
        // The rim is 6% of the font size but at least 1.5, a floor that applies below size 25:
        // size 40 gives 2.4, size 20 gives 1.5.
        var w = MathF.Max(1.5f, size * 0.06f);
        for (var k = 0; k < 8; k++)
        {
            // Eight copies, 45 degrees apart, go down first; the coloured text has to come last to
            // cover their middle.
            var a = k * MathF.PI / 4f;
            p.DrawText(text, at + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * w), size, outline);
        }

        p.DrawText(text, at, size, colour);
    }

    /// <summary>A soft drop shadow under a panel: two widening, fading rounded rectangles.</summary>
    public static void Shadow(IPainter2D p, Rect r, float radius)
    {
        // Grows by 4 and then by 0, both moved 5 down. A panel at (20, 24) of 230 × 64 gets (16,
        // 25) of 238 × 72, then (20, 29) of 230 × 64. Where the two overlap the darkness adds up,
        // leaving a lighter edge.
        for (var k = 1; k >= 0; k--)
        {
            var grow = k * 4f;
            p.FillRoundedRect(new Rect(r.X - grow, r.Y + 5f - grow, r.Width + (2f * grow), r.Height + (2f * grow)), radius + grow, new Color(0.05f, 0.1f, 0.2f, 0.14f));
        }
    }
}
