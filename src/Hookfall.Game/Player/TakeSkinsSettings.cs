using Hookfall.Engine.Core;
using Hookfall.Game.Core;

namespace Hookfall.Game.Player;

/// <summary>Shows the skin chosen in the shop on the level's character and hands it the hook's rod.</summary>
public sealed class TakeSkinsSettings : MyBehaviour
{
    /// <summary>The model of each skin slot, inactive in the template.</summary>
    internal SceneObject[] _skins = [];

    /// <summary>The rod holder, which moves into the hand of the skin on show.</summary>
    internal SceneObject? _hub;

    internal PlayerRig? _rig;

    public int ShownSlot { get; private set; } = -1;

    public void Show(int slot)
    {
        if (slot < 0 || slot > 3 || slot >= _skins.Length)
        {
            return;
        }

        for (var i = 0; i < _skins.Length; i++)
        {
            _skins[i].SetActive(i == slot);
        }

        ShownSlot = slot;
        _rig?.Dress(_skins[slot], _hub);
    }

    // Before the first frame is drawn, so the character never shows up bare.
    protected override void Awake() => Show(ChosenItem.Resolve(ChosenItem.ThisSkin));
}
