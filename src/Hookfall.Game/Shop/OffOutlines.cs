using Hookfall.Engine.Core;
using Hookfall.Game.Core;

namespace Hookfall.Game.Shop;

/// <summary>The selection outlines of a row of cards: one shows at a time.</summary>
public sealed class OffOutlines : MyBehaviour
{
    internal SceneObject[] _outlines = [];

    public void HideEnotherOutlines(int index)
    {
        for (var i = 0; i < _outlines.Length; i++)
        {
            _outlines[i].SetActive(i == index);
        }
    }
}
