using Hookfall.Engine.Core;
using Hookfall.Game.Level;

namespace Hookfall.Game.Enemies;

/// <summary>What the enemies ask of the registry's slots, beyond <see cref="SceneSlots"/>: counts, membership and the enemy of a body.</summary>
public static class EnemySlots
{
    public static int CountFilled(SceneObject?[] slots)
    {
        var n = 0;
        for (var i = 0; i < slots.Length; i++)
        {
            if (SceneSlots.IsFilled(slots, i))
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>Whether <paramref name="target"/> sits in one of the filled slots.</summary>
    public static bool Holds(SceneObject?[] slots, SceneObject? target)
    {
        if (target is null)
        {
            return false;
        }

        for (var i = 0; i < slots.Length; i++)
        {
            if (SceneSlots.IsFilled(slots, i) && slots[i] == target)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The <see cref="MoveEnemy"/> of a registered body: it sits on the body's catch trigger, child 0.</summary>
    public static MoveEnemy? MoveEnemyOf(SceneObject? body) =>
        body is { } b && b.IsAlive() && b.Transform.ChildCount > 0 ? b.Transform.GetChild(0).SceneObject.GetComponent<MoveEnemy>() : null;
}
