using Hookfall.Engine.Core;

namespace Hookfall.Engine.Scenes;

/// <summary>A named recipe that fills a fresh scene with its objects.</summary>
public sealed class SceneRecipe
{
    public SceneRecipe(string name, Action<World> build)
    {
        Name = name;
        Build = build;
    }

    public string Name { get; }

    public Action<World> Build { get; }
}
