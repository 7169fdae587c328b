using Hookfall.Engine.Core;

namespace Hookfall.Game.Enemies;

/// <summary>The registry's slot rules: a slot is empty when unset or when its object has been destroyed.</summary>
public static class EnemySlots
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

    public static int CountFilled(SceneObject?[] slots)
    {
        var n = 0;
        for (var i = 0; i < slots.Length; i++)
        {
            if (IsFilled(slots, i))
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
            if (IsFilled(slots, i) && slots[i] == target)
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
