using System.Numerics;
using Hookfall.Game.Core;

namespace Hookfall.Game.Shop;

/// <summary>On a preview model: remembers where it stands and hides it; puts it back there, hidden, when another model is shown.</summary>
public sealed class TakeFirstPosition : MyBehaviour
{
    private Vector3 _position;
    private Quaternion _rotation = Quaternion.Identity;

    public void TakeStartPositionAndOff()
    {
        Transform.LocalPosition = _position;
        Transform.LocalRotation = _rotation;
        SceneObject.SetActive(false);
    }

    // The scene recipe builds the models shown; they hide as soon as it is built, before the first frame.
    protected override void Awake()
    {
        _position = Transform.LocalPosition;
        _rotation = Transform.LocalRotation;
        SceneObject.SetActive(false);
    }
}
