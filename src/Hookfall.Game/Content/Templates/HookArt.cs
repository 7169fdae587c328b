/*
 * Assembles a flat picture of a hook from UI images. Build picks a drawing method by slot; that
 * method fills the parent with a root and adds its shapes through Part, and Build can then
 * recolour the finished tree into a silhouette. Positions and sizes are fixed numbers that fit one
 * another, so moving one shape usually means moving its neighbours too. Shapes are added from back
 * to front, as with the chameleon's head, eye and pupil.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Content.Templates.Player;
using Hookfall.Game.UI.Kit;

namespace Hookfall.Game.Content.Templates;

/// <summary>
/// The flat pictures of the four hooks, in slot order (0 the plunger, 1 the chameleon, 2 the steel hook, 3 the
/// glove), drawn from shapes in a 320 × 320 box. A silhouette is the same picture in one dark colour.
/// </summary>
internal static class HookArt
{
    private static readonly Color Outline = Color.Hex("#123C66");

    /// <summary>The picture of hook <paramref name="slot"/>, named "Hook" + slot, filling <paramref name="parent"/>.</summary>
    public static SceneObject Build(RectTransform parent, int slot, Color? silhouette = null)
    {
        // A slot outside 1 to 3, negative ones included, falls through to the plunger instead of
        // throwing.
        var o = slot switch
        {
            1 => Chameleon(parent),
            2 => SteelHook(parent),
            3 => Glove(parent),
            _ => Plunger(parent),
        };
        if (silhouette is { } dark)
        {
            foreach (var image in o.GetComponentsInChildren<Image>(includeInactive: true))
            {
                // Clear fills stay clear. The steel hook's ring is only an outline, and a dark
                // fill would turn its bend into a solid half disc.
                image.Color = image.Color.A <= 0f ? image.Color : dark;
                image.OutlineColor = dark;
            }
        }

        return o;
    }

    /// <summary>A red rubber cup on a wooden handle.</summary>
    private static SceneObject Plunger(RectTransform parent)
    {
        var root = KitLayout.Fill(parent, "Hook0");
        Part(root, "Handle", ImageShape.RoundedRect, new Vector2(0f, 40f), new Vector2(40f, 190f), Palette.Wood, 18f);
        Part(root, "Knob", ImageShape.Circle, new Vector2(0f, 140f), new Vector2(64f), Palette.DarkWood);
        Part(root, "Cup", ImageShape.RoundedRect, new Vector2(0f, -80f), new Vector2(200f, 110f), Palette.Plunger, 50f);
        // The rim is 230 wide against the cup's 200, so it stands out 15 on each side.
        Part(root, "Rim", ImageShape.RoundedRect, new Vector2(0f, -130f), new Vector2(230f, 34f), Palette.Plunger * 0.75f, 17f);
        return root.SceneObject;
    }

    /// <summary>A steel "J": the eye, the shank, the bend (a ring clipped to its lower half) and the barb.</summary>
    private static SceneObject SteelHook(RectTransform parent)
    {
        var root = KitLayout.Fill(parent, "Hook2");
        Part(root, "Eye", ImageShape.Circle, new Vector2(40f, 110f), new Vector2(62f), Palette.DarkSteel);
        Part(root, "Shank", ImageShape.RoundedRect, new Vector2(40f, 20f), new Vector2(34f, 170f), Palette.Steel, 17f);
        // The window is 86 high around y -73, so its top edge is at -30. The ring sits 43 higher
        // inside it, which puts the ring's centre on that edge and leaves the lower half showing.
        var lower = KitLayout.Place(root, "Bend", new Vector2(160f, 86f), new Vector2(-23f, -73f));
        lower.SceneObject.AddComponent<Mask>();
        var ring = Part(lower, "Ring", ImageShape.Circle, new Vector2(0f, 43f), new Vector2(160f), Color.Clear);
        ring.OutlineColor = Palette.Steel;
        // The outline is as wide as the shank and the tip. The ring spans x -103 to 57, the shank
        // ends at 57 and the tip starts at -103, so the outer edges meet; change these numbers
        // together.
        ring.OutlineWidth = 34f;
        Part(root, "Tip", ImageShape.RoundedRect, new Vector2(-86f, -34f), new Vector2(34f, 80f), Palette.Steel, 17f);
        var barb = Part(root, "Barb", ImageShape.RoundedRect, new Vector2(-70f, -30f), new Vector2(20f, 58f), Palette.Steel, 10f);
        barb.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        return root.SceneObject;
    }

    private static SceneObject Glove(RectTransform parent)
    {
        var root = KitLayout.Fill(parent, "Hook3");
        Part(root, "Cuff", ImageShape.RoundedRect, new Vector2(0f, -95f), new Vector2(150f, 60f), Palette.GloveCuff, 20f);
        for (var i = 0; i < 4; i++)
        {
            // The centres fall at x -57, -19, 19 and 57, so fingers 36 wide leave gaps of 2. The
            // middle two sit at y 74, the outer two at 62.
            Part(root, "Finger" + i, ImageShape.RoundedRect, new Vector2(-57f + (38f * i), 62f + (i is 1 or 2 ? 12f : 0f)), new Vector2(36f, 100f), Palette.Glove, 18f);
        }

        // Added after the fingers to cover their lower ends: they start at y 12 and the palm
        // reaches up to 65.
        Part(root, "Palm", ImageShape.RoundedRect, new Vector2(0f, -10f), new Vector2(160f, 150f), Palette.Glove, 50f);
        var thumb = Part(root, "Thumb", ImageShape.RoundedRect, new Vector2(-95f, -5f), new Vector2(44f, 96f), Palette.Glove, 22f);
        thumb.Transform.LocalEulerAngles = new Vector3(0f, 0f, 35f);
        return root.SceneObject;
    }

    private static SceneObject Chameleon(RectTransform parent)
    {
        var root = KitLayout.Fill(parent, "Hook1");
        // The tongue spans x 10 to 160. Its near end lies within the head, which reaches x 85 and
        // is added later, and the tip circle is centred on its far end.
        Part(root, "Tongue", ImageShape.RoundedRect, new Vector2(85f, -40f), new Vector2(150f, 26f), Color.Hex("#FF7FA8"), 13f);
        Part(root, "TongueTip", ImageShape.Circle, new Vector2(160f, -40f), new Vector2(54f), Color.Hex("#FF5C8F"));
        Part(root, "Head", ImageShape.Circle, new Vector2(-20f, 0f), new Vector2(210f, 180f), Palette.Lizard);
        Part(root, "Crest", ImageShape.RoundedRect, new Vector2(-40f, 85f), new Vector2(120f, 40f), Palette.LizardDark, 20f);
        Part(root, "Eye", ImageShape.Circle, new Vector2(10f, 30f), new Vector2(80f), Palette.Gold);
        Part(root, "Pupil", ImageShape.Circle, new Vector2(20f, 32f), new Vector2(34f), Palette.Pupil);
        return root.SceneObject;
    }

    /// <summary>
    /// Adds one outlined image under the root. The common outline is set here, so a caller wanting
    /// another, like the steel hook's ring, must change it on the returned image.
    /// </summary>
    private static Image Part(RectTransform root, string name, ImageShape shape, Vector2 position, Vector2 size, Color color, float corner = 0f)
    {
        // Place takes the size before the position, the reverse of this method's own order; both
        // are Vector2, so the compiler will not catch a swap.
        var rect = KitLayout.Place(root, name, size, position);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Shape = shape;
        image.CornerRadius = corner;
        image.Color = color;
        image.OutlineColor = Outline;
        image.OutlineWidth = 6f;
        image.RaycastTarget = false;
        return image;
    }
}
