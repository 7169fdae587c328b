using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Content.Templates.Player;
using Hookfall.Game.Core;
using Hookfall.Game.Level;
using Hookfall.Game.Player;
using Hookfall.Game.Shop;

namespace Hookfall.Game.Content.Scenes;

/// <summary>
/// The shop's 3D preview: the real character on a round stand, each skin bought and not bought, with its rod
/// and the real hook heads (and their silhouettes) at the rod's tip, seen by a camera of its own that draws into
/// a picture for the interface. Everything sits on a layer only that camera draws.
/// </summary>
internal static class ShopPreview
{
    public const int Layer = 12;
    public const string RootName = "ShopPreview";
    public const string CameraName = "PreviewCamera";

    public static Parts Build(World world, ShopSettings settings)
    {
        var root = world.CreateObject(RootName);

        var cameraObject = root.CreateChild(CameraName);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = settings.fieldOfView;
        camera.NearClip = 0.1f;
        camera.FarClip = 30f;
        camera.TargetTexture = new RenderTarget(512, 512);
        camera.BackgroundColor = Color.Clear;
        camera.CullingMask = 1 << Layer;

        Stand(root);
        var parts = CharacterModel.Build(root);

        // The preview stands idle from the start: the level's entrance, and its end event, are not for the shop.
        parts.Animator.Play(PlayerAnimations.Idle);
        var notBought = new SceneObject[parts.Skins.Length];
        for (var slot = 0; slot < parts.Skins.Length; slot++)
        {
            var skin = (SkinName)slot;
            notBought[slot] = CharacterModel.Skin(parts.Model, skin, skin + "NotBought");
            Tint(notBought[slot], settings.notOwnedTint, emission: 0f);
            foreach (var model in new[] { parts.Skins[slot], notBought[slot] })
            {
                // Shown during the build so the pose is remembered; each hides itself once the scene is built.
                model.Transform.LocalRotation = EulerAngles.ToQuaternion(0f, settings.startYaw, 0f);
                model.SetActive(true);
                model.AddComponent<TakeFirstPosition>();
                model.AddComponent<PreviewTurn>()._speed = settings.turnDegreesPerSecond;
            }
        }

        var hideHooks = Hooks(parts, settings.silhouetteColor);
        SetLayer(root.Transform, Layer);
        return new Parts(root, camera, parts, notBought, hideHooks);
    }

    /// <summary>A wooden stand with a rim, the character's feet on its top.</summary>
    private static void Stand(SceneObject root)
    {
        var stand = root.CreateChild("Stand");
        ModelKit.Attach(stand.Transform, "ShopStand", b =>
        {
            b.Cylinder(new Vector3(0f, -0.12f, 0f), 1.5f, 0.24f, Palette.Wood, sides: 24);
            b.Cylinder(new Vector3(0f, -0.02f, 0f), 1.56f, 0.04f, Palette.DarkWood, sides: 24);
            b.Cylinder(new Vector3(0f, -0.3f, 0f), 1.3f, 0.16f, Palette.DarkWood, sides: 24);
        });
    }

    /// <summary>The hook head at the rod's tip with every hook and silhouette, and the silhouette rods next to the real ones.</summary>
    private static HideHooks Hooks(CharacterModel.Parts parts, Color silhouette)
    {
        var cone = parts.Rest.CreateChild(GameNames.PlayersCone);
        var visual = cone.CreateChild("Visual");
        // Larger than life, as in the level, so the hook reads at the rod's tip.
        visual.Transform.LocalScale = new Vector3(1.8f);
        var heads = HookModels.BuildHeads(visual, null);
        var hidden = HookModels.BuildHeads(visual.CreateChild("Silhouettes"), null);
        foreach (var head in hidden)
        {
            Tint(head, silhouette, emission: 1f);
        }

        var penHidden = parts.Hub.CreateChild(CharacterModel.PenName + "Hidden");
        HookModels.BuildPen(penHidden);
        Tint(penHidden, silhouette, emission: 1f);
        var hameleonPenHidden = parts.Hub.CreateChild(CharacterModel.HameleonPenName + "Hidden");
        HookModels.BuildHameleonPen(hameleonPenHidden);
        Tint(hameleonPenHidden, silhouette, emission: 1f);

        var hide = cone.AddComponent<HideHooks>();
        hide.hooks = heads;
        hide.hidenHooks = hidden;
        hide._hameleonHook = heads[1];
        hide._hameleonHookHidden = hidden[1];
        hide._justPen = parts.Pen;
        hide._hameleonPen = parts.HameleonPen;
        hide._justPenHiden = penHidden;
        hide._hameleonPenHiden = hameleonPenHidden;
        return hide;
    }

    /// <summary>Multiplies every part's colour under <paramref name="o"/> by <paramref name="tint"/>.</summary>
    private static void Tint(SceneObject o, Color tint, float emission)
    {
        foreach (var renderer in o.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            renderer.Color *= tint;
            renderer.Emission = emission;
        }
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.SceneObject.Layer = layer;
        foreach (var child in t.Children)
        {
            SetLayer(child, layer);
        }
    }

    public sealed record Parts(SceneObject Root, Camera Camera, CharacterModel.Parts Character, SceneObject[] NotBought, HideHooks HideHooks);
}
