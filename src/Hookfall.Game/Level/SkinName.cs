/*
 * Identifies the character skin of each priced PlayerSkins entry, which SkinsSettings validates as
 * a defined value.
 */
namespace Hookfall.Game.Level;

public enum SkinName
{
    Pirate = 0,
    Sherif = 1,
    Santa = 2,
    Viking = 3,
}
