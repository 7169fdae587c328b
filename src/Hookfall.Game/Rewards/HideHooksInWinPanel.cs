using Hookfall.Engine.Core;
using Hookfall.Game.Core;
using Hookfall.Game.Data;

namespace Hookfall.Game.Rewards;

/// <summary>
/// Picks the hook image of the hook-progress window: entry j is the image of hook j + 1 (hook 0 is every
/// player's from the start and has none).
/// </summary>
public sealed class HideHooksInWinPanel : MyBehaviour
{
    internal SceneObject?[] _hooks = [];

    /// <summary>Shows the hook being worked toward; every image when all are owned.</summary>
    public void HideHooks()
    {
        ShowAll();
        if (Game.Items is not { } items)
        {
            return;
        }

        var n = HookItems.Count;
        for (var i = 1; i < n; i++)
        {
            if (!HookItems.IsOwned(items, i))
            {
                ShowOnly(i - 1);
                return;
            }
        }
    }

    /// <summary>Shows the hook this win has just unlocked.</summary>
    public void HookTaking()
    {
        ShowAll();
        if (Game.Items is not { } items)
        {
            return;
        }

        var n = HookItems.Count;
        for (var i = 1; i < n; i++)
        {
            if (HookItems.IsOwned(items, n - 1))
            {
                ShowOnly(_hooks.Length - 1);
                return;
            }

            if (!HookItems.IsOwned(items, i))
            {
                ShowOnly(i - 2);
                return;
            }
        }
    }

    private void ShowAll()
    {
        foreach (var hook in _hooks)
        {
            hook?.SetActive(true);
        }
    }

    private void ShowOnly(int entry)
    {
        for (var j = 0; j < _hooks.Length; j++)
        {
            _hooks[j]?.SetActive(j == entry);
        }
    }
}
