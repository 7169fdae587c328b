using Hookfall.Engine.Core;
using Hookfall.Game.Level;

namespace Hookfall.Game.Content.Templates.Player;

/// <summary>The four skins, each hung on the shared skeleton.</summary>
public static class SkinModels
{
    public static void Build(SkinName skin, SceneObject root, Skeleton.Joints joints)
    {
    }
}
