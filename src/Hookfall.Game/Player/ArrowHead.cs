using Hookfall.Engine.Core;

namespace Hookfall.Game.Player;

/// <summary>The aiming line's arrow head: a flat triangle lying on the deck with its tip toward local −z.</summary>
public static class ArrowHead
{
    public static void Build(SceneObject arrow, Color color)
    {
    }
}
