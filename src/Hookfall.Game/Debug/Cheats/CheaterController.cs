using Hookfall.Engine.Content;
using Hookfall.Game.Core;
using Hookfall.Game.Startup;
using Hookfall.Game.UI.Helpers;

namespace Hookfall.Game.Debug.Cheats;

/// <summary>
/// On "[MainCore]" in debug runs: puts the cheat panel under the main canvas of the scene that is showing, and of
/// every scene loaded after it. A scene without a canvas marker gets none.
/// </summary>
public sealed class CheaterController : MyBehaviour
{
    private ISceneLoader? _loader;

    protected override void Start()
    {
        _loader = SceneLoader.Instance;
        if (_loader is not null)
        {
            _loader.OnSceneLoaded += OnSceneLoaded;
        }

        AddPanel();
    }

    protected override void OnDestroy()
    {
        if (_loader is not null)
        {
            _loader.OnSceneLoaded -= OnSceneLoaded;
        }
    }

    private void OnSceneLoaded(string sceneName) => AddPanel();

    private void AddPanel()
    {
        if (World.FindObjectOfType<CanvasIdentifier>() is not { } canvas || canvas.SceneObject.GetComponentInChildren<Cheater>(includeInactive: true) is not null)
        {
            return;
        }

        InstantiateSceneObject(World.Resources.Load<Template>(Cheater.TemplatePath), canvas.Transform);
    }
}
