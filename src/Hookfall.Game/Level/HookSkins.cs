/*
 * Holds one hook kind, which is Sucker (0) until set.
 */
namespace Hookfall.Game.Level;

public sealed class HookSkins
{
    public HookName skinName;
}
