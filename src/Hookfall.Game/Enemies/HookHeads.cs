using Hookfall.Engine.Core;

namespace Hookfall.Game.Enemies;

/// <summary>Finds the player's hook head "PlayersCone" as an <see cref="IHookHead"/>.</summary>
public static class HookHeads
{
    public static IHookHead? Of(SceneObject? cone)
    {
        if (cone is null || !cone.IsAlive())
        {
            return null;
        }

        foreach (var component in cone.Components)
        {
            if (component is IHookHead head)
            {
                return head;
            }
        }

        return null;
    }
}
