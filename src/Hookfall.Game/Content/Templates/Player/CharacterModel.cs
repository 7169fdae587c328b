using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Game.Level;
using Hookfall.Game.Player;

namespace Hookfall.Game.Content.Templates.Player;

/// <summary>
/// The character's model, shared by the level's player and the shop's preview: "Model" with the animator and the
/// rig, the four skins on one skeleton each (inactive), and the rod holder "HookHub" with both rods and the
/// hook's rest point at the rod's tip.
/// </summary>
public static class CharacterModel
{
    public const string ModelName = "Model";
    public const string HubName = "HookHub";
    public const string PenName = "Pen";
    public const string HameleonPenName = "HameleonPen";
    public const string RestName = "HookRest";

    public static Parts Build(SceneObject parent)
    {
        var model = parent.CreateChild(ModelName);
        var animator = model.AddComponent<Animator>();
        animator.Controller = PlayerAnimations.Controller;
        var rig = model.AddComponent<PlayerRig>();

        var skins = new SceneObject[4];
        for (var slot = 0; slot < skins.Length; slot++)
        {
            skins[slot] = Skin(model, (SkinName)slot, ((SkinName)slot).ToString());
        }

        var hub = model.CreateChild(HubName);
        hub.Transform.LocalRotation = EulerAngles.LookRotation(PlayerTemplate.RodDirection);
        var pen = hub.CreateChild(PenName);
        HookModels.BuildPen(pen);
        var hameleonPen = hub.CreateChild(HameleonPenName);
        HookModels.BuildHameleonPen(hameleonPen);
        var rest = hub.CreateChild(RestName);
        rest.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, PlayerTemplate.RodLength);
        return new Parts(model, animator, rig, skins, hub, pen, hameleonPen, rest);
    }

    /// <summary>One skin on its own skeleton under <paramref name="model"/>, inactive.</summary>
    public static SceneObject Skin(SceneObject model, SkinName skin, string name)
    {
        var o = model.CreateChild(name);
        SkinModels.Build(skin, o, Skeleton.Build(o));
        o.SetActive(false);
        return o;
    }

    public sealed record Parts(
        SceneObject Model,
        Animator Animator,
        PlayerRig Rig,
        SceneObject[] Skins,
        SceneObject Hub,
        SceneObject Pen,
        SceneObject HameleonPen,
        SceneObject Rest);
}
