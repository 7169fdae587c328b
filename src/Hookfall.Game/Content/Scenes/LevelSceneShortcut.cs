using Hookfall.Engine.Core;
using Hookfall.Game.Core;
using Hookfall.Game.Startup;

namespace Hookfall.Game.Content.Scenes;

/// <summary>
/// For runs started with a level asked for (<c>--level N</c>): once the data components are loaded, goes
/// straight from the start-up scene to the level scene. The start-up loader takes this road itself once it
/// plays its logos and checks; until then this is how a run reaches the level.
/// </summary>
internal sealed class LevelSceneShortcut : IWorldSystem
{
    private bool _done;

    public FramePhase Phase => FramePhase.EndOfFrame;

    public void Tick(World world, float deltaTime)
    {
        if (_done || GameCore.Instance is not { ComponentsLoaded: true } || world.Scenes.ActiveSceneName != GameBootstrap.FirstScene)
        {
            return;
        }

        _done = true;
        world.Scenes.LoadSceneAsync(LevelScene.Name);
    }
}
