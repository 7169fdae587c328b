using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Core;
using Hookfall.Game.Level;

namespace Hookfall.Game.Player;

/// <summary>Shows the hook chosen in the shop on the hook head, tells the head its kind and shows the matching rod.</summary>
public sealed class TakeHooksSettings : MyBehaviour
{
    /// <summary>The hook model of each slot: Sucker, Hameleon, Hook, Hand.</summary>
    internal SceneObject[] _hooks = [];

    internal SceneObject? _pen;
    internal SceneObject? _hameleonPen;

    /// <summary>The rope, which turns tongue pink for the chameleon.</summary>
    internal PolylineRenderer? _rope;

    internal Color _ropeColor = Color.Hex("#C8A26A");

    internal Color _tongueColor = Color.Hex("#F27BA0");

    public static HookName KindOfSlot(int slot) => slot switch
    {
        1 => HookName.Hameleon,
        2 => HookName.Hook,
        3 => HookName.Hand,
        _ => HookName.Sucker,
    };

    public void Show(int slot)
    {
        if (slot < 0 || slot > 3)
        {
            return;
        }

        for (var i = 0; i < _hooks.Length; i++)
        {
            _hooks[i].SetActive(i == slot);
        }

        var kind = KindOfSlot(slot);
        if (GetComponent<Shooting>() is { } shooting)
        {
            shooting.thisHookName = kind;
        }

        _pen?.SetActive(kind != HookName.Hameleon);
        _hameleonPen?.SetActive(kind == HookName.Hameleon);
        if (_rope is not null)
        {
            _rope.Color = kind == HookName.Hameleon ? _tongueColor : _ropeColor;
        }
    }

    protected override void Awake() => Show(ChosenItem.Resolve(ChosenItem.ThisHook));
}
