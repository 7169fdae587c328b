using Hookfall.Engine.Core;

namespace Hookfall.Engine.Scenes;

/// <summary>Registered scene recipes, the active scene, the survivors' scene and asynchronous loads.</summary>
public sealed class SceneManager
{
    /// <summary>Frames a load spends before it reports 0.9 (ready to activate).</summary>
    public const int PrepareFrames = 2;

    private readonly World _world;
    private readonly Dictionary<string, SceneRecipe> _recipes = new(StringComparer.Ordinal);
    private readonly List<AsyncOperation> _unloads = new();
    private AsyncOperation? _pendingLoad;

    internal SceneManager(World world)
    {
        _world = world;
        Persistent = new Scene("DontDestroyOnLoad", isPersistent: true);
        ActiveScene = new Scene("Untitled");
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects marked to survive scene loads.</summary>
    public Scene Persistent { get; }

    public string ActiveSceneName => ActiveScene.Name;

    /// <summary>Raised once per completed load, after the new scene's objects awoke, with the scene.</summary>
    public event Action<Scene>? SceneLoaded;

    public IEnumerable<string> RegisteredNames => _recipes.Keys;

    public void Register(SceneRecipe recipe) => _recipes[recipe.Name] = recipe;

    public void Register(string name, Action<World> build) => Register(new SceneRecipe(name, build));

    public bool IsRegistered(string name) => _recipes.ContainsKey(name);

    /// <summary>True while an asynchronous load has not yet activated its scene.</summary>
    public bool IsLoading => _pendingLoad is not null;

    /// <summary>Replaces the active scene at once (used to boot the first scene).</summary>
    public void LoadScene(string name) => Activate(Recipe(name));

    /// <summary>Starts a load that prepares over a few frames and activates when allowed.</summary>
    public AsyncOperation LoadSceneAsync(string name)
    {
        Recipe(name);
        if (_pendingLoad is not null)
        {
            throw new InvalidOperationException($"Scene '{_pendingLoad.Name}' is still loading.");
        }

        _pendingLoad = new AsyncOperation(name);
        return _pendingLoad;
    }

    /// <summary>Frees assets no scene uses; nothing is cached here, so it completes on the next frame.</summary>
    public AsyncOperation UnloadUnusedAssets()
    {
        var op = new AsyncOperation("UnloadUnusedAssets");
        _unloads.Add(op);
        return op;
    }

    public void DontDestroyOnLoad(SceneObject root) => root.Transform.Root.SceneObject.MoveToScene(Persistent);

    /// <summary>Advances pending operations; runs at the start of every frame.</summary>
    internal void Tick()
    {
        if (_unloads.Count > 0)
        {
            var done = _unloads.ToArray();
            _unloads.Clear();
            foreach (var op in done)
            {
                op.Complete();
            }
        }

        var load = _pendingLoad;
        if (load is null)
        {
            return;
        }

        if (load.FramesWaited < PrepareFrames)
        {
            load.FramesWaited++;
            load.Progress = 0.9f * load.FramesWaited / PrepareFrames;
            return;
        }

        if (!load.AllowSceneActivation)
        {
            return;
        }

        _pendingLoad = null;
        Activate(Recipe(load.Name));
        load.Complete();
        SceneLoaded?.Invoke(ActiveScene);
    }

    private SceneRecipe Recipe(string name) =>
        _recipes.TryGetValue(name, out var recipe) ? recipe : throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));

    private void Activate(SceneRecipe recipe)
    {
        var old = ActiveScene;
        foreach (var root in old.Roots.ToArray())
        {
            _world.Destroy(root);
        }

        _world.FlushDestroyed();
        ActiveScene = new Scene(recipe.Name);
        _world.BuildSuspended(() => recipe.Build(_world), ActiveScene);
    }
}
