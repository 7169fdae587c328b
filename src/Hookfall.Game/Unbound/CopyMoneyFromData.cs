using System.Globalization;
using Hookfall.Engine.UI;
using Hookfall.Game.Core;
using Hookfall.Game.Rewards;

namespace Hookfall.Game.Unbound;

/// <summary>Shows the coin balance on its own text once, when it starts.</summary>
public sealed class CopyMoneyFromData : MyBehaviour
{
    protected override void Start()
    {
        if (GetComponent<Text>() is { } text && Game.Items is { } items)
        {
            text.Value = string.Format(CultureInfo.InvariantCulture, "{0}", HookItems.CountOf(items, HookItems.Coin));
        }
    }
}
