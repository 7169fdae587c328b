namespace Hookfall.Game.Level;

/// <summary>The hook kinds; also what a thrown hook carries (the hand behaves on its own).</summary>
public enum HookName
{
    Sucker = 0,
    Hook = 1,
    Hand = 2,
    Hameleon = 3,
}
