/*
 * Builds a cartoon bust by stacking flat Image shapes under one root. Create lays down body,
 * collar and head, then the beard, the face and finally the headgear; later shapes cover earlier
 * ones, so the order of calls is the depth order. Positions are offsets within the root, with x =
 * 0 as the line of symmetry and y growing upwards. Every piece goes through Shape, which places it
 * and sets its look.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Level;
using Hookfall.Game.UI.Kit;

namespace Hookfall.Game.Ads;

/// <summary>A big flat portrait of a character skin, built from interface shapes, for the house ad.</summary>
public static class SkinPortrait
{
    /// <summary>
    /// These four colours are shared between skins or parts; colours belonging to one skin's outfit
    /// are created where they are used.
    /// </summary>
    private static readonly Color s_skinTone = Color.Hex("#FFD0A1");
    private static readonly Color s_cheek = Color.Hex("#FF9C8C");
    private static readonly Color s_ink = Color.Hex("#2A1E1A");
    private static readonly Color s_white = Color.Hex("#FFFFFF");

    /// <summary>A portrait in a 560 × 640 box, its hat or helmet telling the skin.</summary>
    public static RectTransform Create(RectTransform parent, SkinName skin)
    {
        var root = KitLayout.Place(parent, skin.ToString(), new Vector2(560f, 640f), Vector2.Zero);
        // The default arm dresses the viking and any skin without an arm of its own. Hat falls
        // back to the viking too, but Beard tests for him by name, so such a skin would get his
        // helmet without his beard.
        var (shirt, trim) = skin switch
        {
            SkinName.Pirate => (Color.Hex("#D9463B"), Color.Hex("#FFF4E0")),
            SkinName.Sherif => (Color.Hex("#C98A4B"), Color.Hex("#8A5428")),
            SkinName.Santa => (Color.Hex("#DA2B2F"), s_white),
            _ => (Color.Hex("#8B5B36"), Color.Hex("#D9C29A")),
        };

        Shape(root, "Body", new Vector2(400f, 300f), new Vector2(0f, -200f), shirt, ImageShape.RoundedRect, 130f, shadow: true);
        // A radius of half the height, here 35 of 70, gives fully rounded ends; many of the bands
        // below keep this ratio, so change both numbers together.
        Shape(root, "Collar", new Vector2(240f, 70f), new Vector2(0f, -80f), trim, ImageShape.RoundedRect, 35f);
        Shape(root, "Head", new Vector2(310f, 310f), new Vector2(0f, 60f), s_skinTone, ImageShape.Circle, shadow: true);
        // Goes between head and face: Santa's beard spans y from -160 to 60, and the smile at y =
        // 6 would vanish beneath it if drawn earlier.
        Beard(root, skin);
        // The sign mirrors x only, so the eyes land at -62 and 62 at the same height.
        foreach (var side in new[] { -1f, 1f })
        {
            Shape(root, side < 0 ? "CheekL" : "CheekR", new Vector2(56f, 36f), new Vector2(side * 88f, 22f), s_cheek.WithAlpha(0.7f), ImageShape.Circle);
            Shape(root, side < 0 ? "EyeL" : "EyeR", new Vector2(40f, 48f), new Vector2(side * 62f, 78f), s_ink, ImageShape.Circle);
            // The 8 is added after mirroring, so both glints sit to the right of their eye's
            // centre (-54 and 70), as if lit from one side.
            Shape(root, side < 0 ? "GlintL" : "GlintR", new Vector2(14f, 14f), new Vector2((side * 62f) + 8f, 90f), s_white, ImageShape.Circle);
        }

        Shape(root, "Smile", new Vector2(100f, 50f), new Vector2(0f, 6f), s_ink, ImageShape.RoundedRect, 25f);
        // Spans y from -17 to 5, inside the smile's -19 to 31, so a dark edge remains around it.
        Shape(root, "Tongue", new Vector2(54f, 22f), new Vector2(0f, -6f), s_cheek, ImageShape.RoundedRect, 11f);
        // Last, because headgear must cover the top of the head, and the pirate's patch must cover
        // an eye already drawn.
        Hat(root, skin);
        return root;
    }

    /// <summary>What grows under the face: Santa's white beard, the viking's red one.</summary>
    private static void Beard(RectTransform root, SkinName skin)
    {
        if (skin == SkinName.Santa)
        {
            Shape(root, "Beard", new Vector2(290f, 220f), new Vector2(0f, -50f), s_white, ImageShape.Circle, shadow: true);
        }
        else if (skin == SkinName.Viking)
        {
            // The fur is laid first so that the beard, reaching down to y = -145, hangs over it.
            Shape(root, "Fur", new Vector2(430f, 90f), new Vector2(0f, -120f), Color.Hex("#D9C29A"), ImageShape.RoundedRect, 45f, shadow: true);
            Shape(root, "Beard", new Vector2(250f, 170f), new Vector2(0f, -60f), Color.Hex("#E9853A"), ImageShape.RoundedRect, 80f);
        }
    }

    private static void Hat(RectTransform root, SkinName skin)
    {
        switch (skin)
        {
            case SkinName.Pirate: Pirate(root); break;
            case SkinName.Sherif: Sheriff(root); break;
            case SkinName.Santa: Santa(root); break;
            default: Viking(root); break;
        }
    }

    private static void Pirate(RectTransform root)
    {
        var black = Color.Hex("#23202B");
        Shape(root, "Strap", new Vector2(300f, 16f), new Vector2(0f, 112f), black, ImageShape.RoundedRect, 8f);
        // Centred on the right eye at (62, 78) and larger than it, so eye and glint are both
        // hidden; move it together with the eye in Create.
        Shape(root, "Patch", new Vector2(80f, 72f), new Vector2(62f, 78f), black, ImageShape.Circle);
        Shape(root, "Brim", new Vector2(440f, 70f), new Vector2(0f, 190f), black, ImageShape.RoundedRect, 35f, shadow: true);
        Shape(root, "Crown", new Vector2(300f, 150f), new Vector2(0f, 250f), black, ImageShape.RoundedRect, 60f);
        // Drawn after brim and crown, which share one black and merge into a single outline; the
        // band separates them again.
        Shape(root, "Band", new Vector2(300f, 26f), new Vector2(0f, 205f), Color.Hex("#FFC928"), ImageShape.RoundedRect, 13f);
        Shape(root, "Skull", new Vector2(66f, 60f), new Vector2(0f, 262f), s_white, ImageShape.Circle);
        Shape(root, "SkullEyeL", new Vector2(16f, 18f), new Vector2(-13f, 262f), black, ImageShape.Circle);
        Shape(root, "SkullEyeR", new Vector2(16f, 18f), new Vector2(13f, 262f), black, ImageShape.Circle);
        var stripe = Color.Hex("#FFF4E0");
        for (var i = 0; i < 2; i++)
        {
            // Stripes lie at y = -170 and -240 on the shirt; 380 wide against the body's 400, they
            // leave 10 of shirt showing at each side.
            Shape(root, $"Stripe{i}", new Vector2(380f, 30f), new Vector2(0f, -170f - (i * 70f)), stripe, ImageShape.RoundedRect, 15f);
        }
    }

    private static void Sheriff(RectTransform root)
    {
        // The same brown as the sheriff's collar trim in Create.
        var hat = Color.Hex("#8A5428");
        Shape(root, "Brim", new Vector2(500f, 64f), new Vector2(0f, 175f), hat, ImageShape.RoundedRect, 32f, shadow: true);
        Shape(root, "Crown", new Vector2(250f, 170f), new Vector2(0f, 245f), hat, ImageShape.RoundedRect, 70f);
        Shape(root, "Band", new Vector2(250f, 28f), new Vector2(0f, 195f), Color.Hex("#3B2414"), ImageShape.RoundedRect, 14f);
        var star = Shape(root, "Badge", new Vector2(120f, 120f), new Vector2(-90f, -190f), Color.Hex("#FFC928"), ImageShape.Icon);
        // Shape has no parameter for the icon, so it is set on the returned image; the other calls
        // ignore that return value.
        star.Icon = UiIcon.Star;
        Shape(root, "Moustache", new Vector2(140f, 30f), new Vector2(0f, 44f), Color.Hex("#5A3418"), ImageShape.RoundedRect, 15f);
    }

    private static void Santa(RectTransform root)
    {
        var red = Color.Hex("#DA2B2F");
        // Slightly greyer than the beard's pure white, so that it stands out against it.
        Shape(root, "Moustache", new Vector2(170f, 48f), new Vector2(0f, 40f), Color.Hex("#F2F2F2"), ImageShape.RoundedRect, 24f);
        Shape(root, "Cap", new Vector2(290f, 220f), new Vector2(0f, 232f), red, ImageShape.Circle);
        // Comes after the cap to cover its lower part, as the pompom then covers the cap's top at
        // y = 342.
        Shape(root, "Trim", new Vector2(340f, 74f), new Vector2(0f, 175f), s_white, ImageShape.RoundedRect, 37f, shadow: true);
        Shape(root, "Pompom", new Vector2(96f, 96f), new Vector2(0f, 336f), s_white, ImageShape.Circle, shadow: true);
        Shape(root, "Belt", new Vector2(400f, 50f), new Vector2(0f, -250f), Color.Hex("#23202B"), ImageShape.Rect);
        Shape(root, "Buckle", new Vector2(80f, 60f), new Vector2(0f, -250f), Color.Hex("#FFC928"), ImageShape.RoundedRect, 10f);
    }

    private static void Viking(RectTransform root)
    {
        var horn = Color.Hex("#F4E7C6");
        var hornRim = Color.Hex("#B89F6B");
        // Horns go in before the helmet, which hides their roots: the first disc is centred at x =
        // 150, within the helmet's half width of 165.
        foreach (var side in new[] { -1f, 1f })
        {
            // A horn is a chain of overlapping discs along a curve, thinning to its tip: first the rim, then the fill.
            Horn(root, side, hornRim, 10f, side < 0 ? "HornRimL" : "HornRimR");
            Horn(root, side, horn, 0f, side < 0 ? "HornL" : "HornR");
        }

        var steel = Color.Hex("#A7B4C2");
        Shape(root, "Helmet", new Vector2(330f, 190f), new Vector2(0f, 200f), steel, ImageShape.RoundedRect, 95f, shadow: true);
        Shape(root, "Rim", new Vector2(350f, 44f), new Vector2(0f, 130f), Color.Hex("#7D8B99"), ImageShape.RoundedRect, 22f);
        // Overlaps the rim in the same colour, so the two read as one piece, and comes down
        // between the eyes.
        Shape(root, "Nose", new Vector2(36f, 90f), new Vector2(0f, 110f), Color.Hex("#7D8B99"), ImageShape.RoundedRect, 18f);
        Shape(root, "Moustache", new Vector2(170f, 40f), new Vector2(0f, 42f), Color.Hex("#D2702A"), ImageShape.RoundedRect, 20f);
    }

    /// <summary>
    /// Places discs along a quadratic Bézier curve from p0 to p2, with p1 pulling the bend outwards
    /// without lying on it. The points describe the right horn; side = -1 mirrors x for the left.
    /// </summary>
    private static void Horn(RectTransform root, float side, Color color, float grow, string name)
    {
        const int discs = 16;
        var (p0, p1, p2) = (new Vector2(150f, 190f), new Vector2(245f, 205f), new Vector2(222f, 335f));
        for (var i = 0; i < discs; i++)
        {
            // Dividing by discs - 1 makes t run from exactly 0 to exactly 1, so the last disc sits
            // on the tip; the cast prevents integer division.
            var t = i / (float)(discs - 1);
            var at = ((1f - t) * (1f - t) * p0) + (2f * (1f - t) * t * p1) + (t * t * p2);
            // Diameter shrinks from 86 at the root to 22 at the tip. The rim's grow of 10 makes
            // that 96 to 32, an even outline of 5 all round.
            var size = 86f - (64f * t) + grow;
            Shape(root, $"{name}{i}", new Vector2(size), new Vector2(side * at.X, at.Y), color, ImageShape.Circle);
        }
    }

    private static Image Shape(RectTransform parent, string name, Vector2 size, Vector2 position, Color color, ImageShape shape, float radius = 0f, bool shadow = false)
    {
        var image = KitLayout.Place(parent, name, size, position).SceneObject.AddComponent<Image>();
        image.Shape = shape;
        image.CornerRadius = radius;
        image.Color = color;
        // The portrait is decoration, so its shapes must not catch pointer input meant for the
        // interface around it.
        image.RaycastTarget = false;
        if (shadow)
        {
            // Falls 10 units straight down; without the flag the image keeps its own shadow
            // defaults.
            image.ShadowColor = KitPalette.Shadow;
            image.ShadowOffset = new Vector2(0f, -10f);
        }

        return image;
    }
}
