using Hookfall.Engine.Core;
using Hookfall.Game.Player;

namespace Hookfall.Game.Content.Templates.Player;

/// <summary>The rods in the character's fist and the four hook heads, modelled with +z as the flight direction.</summary>
public static class HookModels
{
    public static void BuildPen(SceneObject pen)
    {
    }

    public static void BuildHameleonPen(SceneObject pen)
    {
    }

    /// <summary>The heads in slot order (Sucker, Hameleon, Hook, Hand), inactive; the Hand's animator goes to the hook.</summary>
    public static SceneObject[] BuildHeads(SceneObject visual, Shooting shooting)
    {
        var heads = new SceneObject[4];
        string[] names = ["Sucker", "Hameleon", "Hook", "Hand"];
        for (var i = 0; i < heads.Length; i++)
        {
            heads[i] = visual.CreateChild(names[i]);
            heads[i].SetActive(false);
        }

        return heads;
    }
}
