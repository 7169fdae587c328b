/*
 * Creates the joint tree a player model is posed through: torso and legs under the hips, head and
 * arms under the torso, and one hand under the right arm. Each offset is local to its parent
 * joint, so turning a joint carries everything below it. Build makes parents before children,
 * since each child is created through its parent, and returns the transforms that SkinModels hangs
 * its meshes on.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Game.Player;

namespace Hookfall.Game.Content.Templates.Player;

/// <summary>The joints every skin hangs its parts on, in the character's own space (+z ahead, feet at 0).</summary>
public static class Skeleton
{
    public static readonly Vector3 HipsRest = new(0f, 0.62f, 0f);
    public static readonly Vector3 TorsoOffset = new(0f, 0.04f, 0f);
    public static readonly Vector3 HeadOffset = new(0f, 0.66f, 0f);
    /// <summary>
    /// Given for the +x side, which Build uses as it is for ArmR; ArmL gets the same offset with X
    /// negated, so one edit moves both shoulders.
    /// </summary>
    public static readonly Vector3 ShoulderOffset = new(0.34f, 0.5f, 0f);
    public static readonly Vector3 HipOffset = new(0.14f, 0f, 0f);

    public const float ArmLength = 0.46f;
    public const float LegLength = 0.6f;

    /// <summary>Builds the joints under <paramref name="skin"/> and returns them in rig order.</summary>
    public static Joints Build(SceneObject skin)
    {
        var hips = Joint(skin.Transform, "Hips", HipsRest);
        var torso = Joint(hips, "Torso", TorsoOffset);
        var head = Joint(torso, "Head", HeadOffset);
        var armL = Joint(torso, "ArmL", ShoulderOffset with { X = -ShoulderOffset.X });
        var armR = Joint(torso, "ArmR", ShoulderOffset);
        var hand = Joint(armR, "Hand", new Vector3(0f, -ArmLength, 0f));
        var legL = Joint(hips, "LegL", HipOffset with { X = -HipOffset.X });
        var legR = Joint(hips, "LegR", HipOffset);
        return new Joints(hips, torso, head, armL, armR, hand, legL, legR);
    }

    private static Transform Joint(Transform parent, string name, Vector3 offset)
    {
        var o = parent.SceneObject.CreateChild(name);
        o.Transform.LocalPosition = offset;
        return o.Transform;
    }

    public readonly record struct Joints(Transform Hips, Transform Torso, Transform Head, Transform ArmL, Transform ArmR, Transform Hand, Transform LegL, Transform LegR);
}
