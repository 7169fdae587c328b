using Hookfall.Engine.Core;

namespace Hookfall.Game.Level;

/// <summary>Registries of scene objects where a slot counts as empty when unset or when its object has been destroyed.</summary>
public static class SceneSlots
{
    public static bool IsFilled(SceneObject?[] slots, int index) => index >= 0 && index < slots.Length && slots[index] is { } o && o.IsAlive();

    /// <summary>The first empty slot; −1 when every slot is filled.</summary>
    public static int FirstEmpty(SceneObject?[] slots)
    {
        for (var i = 0; i < slots.Length; i++)
        {
            if (!IsFilled(slots, i))
            {
                return i;
            }
        }

        return -1;
    }
}
