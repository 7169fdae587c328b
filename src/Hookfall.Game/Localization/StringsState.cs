namespace Hookfall.Game.Localization;

/// <summary>The locale the player's game uses (key "strings"); empty until one has been chosen.</summary>
public sealed class StringsState
{
    public string CurrentLocale = "";
}
