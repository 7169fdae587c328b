using Hookfall.Game.Startup;

namespace Hookfall.Game.UI.Back;

/// <summary>Holds the back key off from the start of a scene load until the loading screen has animated out.</summary>
public sealed class BackButtonCustom
{
    public BackButtonCustom()
    {
        if (SceneLoader.Instance is { } loader)
        {
            loader.OnSceneLoadStarted += _ => CanProcess = false;
            loader.OnSceneAnimationFinished += _ => CanProcess = true;
        }
    }

    public bool CanProcess { get; private set; } = true;
}
