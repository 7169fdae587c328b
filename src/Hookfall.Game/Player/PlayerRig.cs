using Hookfall.Engine.Core;

namespace Hookfall.Game.Player;

/// <summary>
/// The joints of the skin on show, for the animator's poses. Every skin is built on the same skeleton:
/// Hips / Torso / Head, Torso / ArmL, Torso / ArmR / Hand, Hips / LegL, Hips / LegR.
/// </summary>
public sealed class PlayerRig : Component
{
    public const string HipsPath = "Hips";
    public const string TorsoPath = "Hips/Torso";
    public const string HeadPath = "Hips/Torso/Head";
    public const string ArmLPath = "Hips/Torso/ArmL";
    public const string ArmRPath = "Hips/Torso/ArmR";
    public const string HandPath = "Hips/Torso/ArmR/Hand";
    public const string LegLPath = "Hips/LegL";
    public const string LegRPath = "Hips/LegR";

    public Transform? Hips { get; private set; }

    public Transform? Torso { get; private set; }

    public Transform? Head { get; private set; }

    public Transform? ArmL { get; private set; }

    public Transform? ArmR { get; private set; }

    /// <summary>The right hand, which holds the hook's rod.</summary>
    public Transform? Hand { get; private set; }

    public Transform? LegL { get; private set; }

    public Transform? LegR { get; private set; }

    /// <summary>Where the hips rest, so poses can offset from it.</summary>
    public System.Numerics.Vector3 HipsRest { get; private set; }

    public bool IsBound => Hips is not null;

    /// <summary>Binds <paramref name="skin"/> and puts the rod holder <paramref name="hub"/> in its right hand.</summary>
    public void Dress(SceneObject skin, SceneObject? hub)
    {
        Bind(skin);
        if (hub is not null && hub.IsAlive() && Hand is { } hand)
        {
            hub.Transform.SetParent(hand, worldPositionStays: false);
        }
    }

    public void Bind(SceneObject skin)
    {
        var t = skin.Transform;
        Hips = t.Find(HipsPath);
        Torso = t.Find(TorsoPath);
        Head = t.Find(HeadPath);
        ArmL = t.Find(ArmLPath);
        ArmR = t.Find(ArmRPath);
        Hand = t.Find(HandPath);
        LegL = t.Find(LegLPath);
        LegR = t.Find(LegRPath);
        HipsRest = Hips?.LocalPosition ?? default;
    }
}
