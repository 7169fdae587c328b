using System.Globalization;
using Hookfall.Engine.UI;
using Hookfall.Game.Core;

namespace Hookfall.Game.Debug.Cheats;

/// <summary>On the level scene's coin text: the cheat panel's coin buttons change the coins through it.</summary>
public sealed class CheaterMoney : MyBehaviour
{
    public static CheaterMoney? Instance => WorldSingleton<CheaterMoney>.Live();

    /// <summary>Adds <paramref name="value"/> coins (the items' own rules refuse going below zero) and shows the count.</summary>
    public void ChangeMoneyValues(int value)
    {
        Game.Items?.ChangeItemCount("coin", value);
        if (GetComponent<Text>() is { } text)
        {
            text.Value = (Game.Items?.GetItem("coin")?.Count ?? 0).ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Awake() => WorldSingleton<CheaterMoney>.Set(World, this);

    protected override void OnDestroy() => WorldSingleton<CheaterMoney>.Release(World, this);
}
