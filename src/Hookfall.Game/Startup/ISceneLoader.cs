namespace Hookfall.Game.Startup;

/// <summary>Every change of scene, behind the loading screen, and the four steps of one change.</summary>
public interface ISceneLoader
{
    /// <summary>A load was requested; the loading screen is about to show.</summary>
    event OnLoadSceneDelegate? OnSceneLoadStarted;

    /// <summary>The new scene is loaded and active (with the name the engine reports).</summary>
    event OnLoadSceneDelegate? OnSceneLoaded;

    /// <summary>The loading screen has animated out, after the load's completion action.</summary>
    event OnLoadSceneDelegate? OnSceneAnimationFinished;

    /// <summary>The new scene is active and the loading screen is about to animate out.</summary>
    event OnLoadSceneDelegate? OnSceneBeforeAnimation;

    /// <summary>The active scene when the last load was requested.</summary>
    string? PreviousSceneName { get; }

    /// <summary>True from a request until the loading screen has animated out.</summary>
    bool IsAnySceneLoading { get; }

    void LoadShop(Action? onFinish);

    void LoadLevel(Action? onFinish);

    void LoadLoader(Action? onFinish);

    /// <summary>Loads with no completion action; <paramref name="onNextSceneLoaded"/> runs once, when the next scene has loaded.</summary>
    void LoadScene(string name, OnLoadSceneDelegate? onNextSceneLoaded);
}
