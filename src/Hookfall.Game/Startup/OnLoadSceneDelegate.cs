namespace Hookfall.Game.Startup;

/// <summary>A handler of a scene loader event; it receives the scene name.</summary>
public delegate void OnLoadSceneDelegate(string sceneName);
