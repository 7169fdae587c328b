/*
 * Moves each tutorial from waiting, to in progress, to completed as game events are reported. Init
 * loads the saved state and must run before Start, which creates the panel, listens for scene
 * changes and sorts the tutorial types into the two maps. ProcessEvent then feeds both maps:
 * SetInProgress shows a tutorial whose start events have come, and Complete records, saves and
 * hides one that is done. The entries in the maps are the tutorials' own event objects, and their
 * Count fields hold the progress.
 */
using Hookfall.Game.Core;
using Hookfall.Game.Startup;
using Hookfall.Game.UI.Helpers;

namespace Hookfall.Game.Tutorial;

/// <summary>
/// The tutorial engine (key "tutorial"): it counts the game events it is told about, starts a tutorial when its
/// start events have come, completes it when its completion events have, and remembers the completed ones.
/// The game ships no tutorial (<see cref="TutorialsList"/>), so the registry does not create it; a list of
/// tutorial types can be handed in.
/// </summary>
public sealed class CTutorial : SaveController<TutorialState>
{
    private readonly IReadOnlyList<Type> _types;
    /// <summary>
    /// Holds the tutorials not yet completed, and the two maps below look up their IDs here.
    /// Insertion order makes reports reach them in the order of the type list.
    /// </summary>
    private readonly OrderedDictionary<string, ITutorial> _tutorials = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, List<TutorialEventData>> _waitingToStartState = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, List<TutorialEventData>> _inProgressState = new(StringComparer.Ordinal);

    // The start counts a tutorial was declared with: it starts once every start event has matched at least once.
    private readonly Dictionary<TutorialEventData, int> _declaredStart = [];
    private TutorialPanel? _tutorialPanel;
    private ISceneLoader? _loader;

    public CTutorial()
        : this(TutorialsList.Get)
    {
    }

    public CTutorial(IReadOnlyList<Type> tutorialTypes) => _types = tutorialTypes;

    /// <summary>
    /// A destroyed panel reads as null, which lets CreatePanel build a new one.
    /// </summary>
    public TutorialPanel? Panel => _tutorialPanel is { } panel && panel.IsAlive() ? panel : null;

    protected override string ComponentName => "tutorial";

    public void Init()
    {
        WorldSingleton<CTutorial>.Set(Engine.Core.World.Current, this);
        Initialize();
    }

    public void Start()
    {
        // The panel comes before LoadTutorials, because a tutorial without start events is shown
        // during the load and may need it.
        CreatePanel();
        _loader = SceneLoader.Instance;
        if (_loader is not null)
        {
            _loader.OnSceneBeforeAnimation += OnSceneBeforeAnimation;
        }

        LoadTutorials();
    }

    public bool IsCompleted(string tutorialID) => State.CompletedTutorials.Contains(tutorialID);

    public bool IsInProgress(string tutorialID) => _inProgressState.ContainsKey(tutorialID);

    public TutorialPanel.Builder? CreateBuilder() => Panel?.CreateBuilder();

    /// <summary>Hides the panel and ends any block a hint left behind.</summary>
    public void Hide() => Panel?.Hide(endBlock: true);

    /// <summary>Reports <paramref name="count"/> occurrences of an event aimed at <paramref name="target"/>.</summary>
    public void ProcessEvent(TutorialEvent type, string? target = null, int count = 1)
    {
        // Completion first, so an event that starts a tutorial does not also count toward finishing it.
        ProgressInProgress(type, target, count);
        ProgressWaiting(type, target, count);
    }

    protected override TutorialState CreateDefaultState() => new();

    protected override void PrepareClearComponent()
    {
        if (_loader is not null)
        {
            // Detaches from the loader kept at Start, the same object that was subscribed to.
            _loader.OnSceneBeforeAnimation -= OnSceneBeforeAnimation;
            _loader = null;
        }
    }

    protected override void ClearComponent() => WorldSingleton<CTutorial>.Release(Engine.Core.World.Current, this);

    /// <summary>
    /// Does nothing while the current panel is still alive.
    /// </summary>
    private void OnSceneBeforeAnimation(string sceneName) => CreatePanel();

    private void CreatePanel()
    {
        if (Panel is not null)
        {
            return;
        }

        var world = Engine.Core.World.Current;
        // The panel is placed under the canvas, so without one an error is logged and the panel
        // stays absent until a later call.
        if (world.FindObjectOfType<CanvasIdentifier>() is not { } canvas)
        {
            world.Log.Error("CanvasIdentifier is not exists on scene");
            return;
        }

        if (TutorialSettings.Instance?.TutorialPanel is not { } template)
        {
            return;
        }

        _tutorialPanel = MyBehaviour.Instantiate<TutorialPanel>(template, canvas.Transform, TutorialPanelTemplate.Path);
    }

    private void LoadTutorials()
    {
        _tutorials.Clear();
        _waitingToStartState.Clear();
        _inProgressState.Clear();
        _declaredStart.Clear();
        foreach (var type in _types)
        {
            // The class name is the saved ID, so renaming a tutorial class makes players who
            // finished it get it again.
            var id = type.Name;
            if (IsCompleted(id))
            {
                continue;
            }

            // A tutorial needs at least one completion event and at least one start or unlock
            // event; otherwise it is logged and skipped, and the rest still load.
            if (Activator.CreateInstance(type) is not ITutorial tutorial
                || (tutorial.StartEvents.Count == 0 && tutorial.UnlockEvents.Count == 0)
                || tutorial.CompleteEvents.Count == 0)
            {
                Engine.Core.World.Current.Log.Error("Incorrect tutorial " + id + "!");
                continue;
            }

            _tutorials[id] = tutorial;
            // With unlock events only, the tutorial begins at once.
            if (tutorial.StartEvents.Count == 0)
            {
                SetInProgress(id, tutorial);
            }
            else
            {
                // The list is copied but its entries are not, so counting changes the tutorial's
                // own objects.
                _waitingToStartState[id] = [.. tutorial.StartEvents];
                foreach (var start in tutorial.StartEvents)
                {
                    _declaredStart[start] = start.Count;
                }
            }
        }
    }

    private void ProgressInProgress(TutorialEvent type, string? target, int count)
    {
        List<string>? done = null;

        // Walk a copy: completing a tutorial changes the maps.
        foreach (var (id, entries) in _inProgressState.ToArray())
        {
            var tutorial = _tutorials[id];
            // One report credits one entry per tutorial, the first open match. The index is also
            // the position in CompleteEvents, which CompleteEvent relies on.
            var index = entries.FindIndex(e => e.Count > 0 && e.Matches(type, target) && tutorial.IsAllow(type));
            if (index < 0)
            {
                continue;
            }

            // With a count of 3, two reports of 2 leave 1 and then -1. The surplus does not carry
            // over to another entry.
            entries[index].Count -= count;
            if (entries[index].Count <= 0)
            {
                tutorial.CompleteEvent(index);
            }

            // Cancelling is noticed only when a matching event arrives, and a cancelled tutorial
            // is then recorded as completed like a finished one.
            if (tutorial.IsCanceled || entries.TrueForAll(e => e.Count <= 0))
            {
                (done ??= []).Add(id);
            }
        }

        foreach (var id in done ?? [])
        {
            Complete(id);
        }
    }

    private void ProgressWaiting(TutorialEvent type, string? target, int count)
    {
        List<string>? touched = null;
        foreach (var (id, entries) in _waitingToStartState)
        {
            foreach (var entry in entries)
            {
                if (entry.Matches(type, target))
                {
                    // Start counts rise from the declared value, and each matching entry is
                    // credited, unlike in the completion walk.
                    entry.Count += count;
                    touched ??= [];
                    if (!touched.Contains(id))
                    {
                        touched.Add(id);
                    }
                }
            }
        }

        foreach (var id in touched ?? [])
        {
            // An entry declared with 3 stands at 4 after one report of 1, and 4 > 3 meets its
            // condition.
            if (_waitingToStartState[id].TrueForAll(e => e.Count > _declaredStart[e]))
            {
                // Done after the walk above, since removing from the map while it is enumerated
                // would throw.
                _waitingToStartState.Remove(id);
                SetInProgress(id, _tutorials[id]);
            }
        }
    }

    private void SetInProgress(string id, ITutorial tutorial)
    {
        // Entered in the map before Show, so an event reported from within Show can already count
        // toward completion.
        _inProgressState[id] = [.. tutorial.CompleteEvents];
        tutorial.Show();
    }

    private void Complete(string id)
    {
        // Taken out of progress and saved before Hide runs, so an event reported from Hide cannot
        // complete it a second time.
        _inProgressState.Remove(id);
        State.CompletedTutorials.Add(id);
        Save(true);
        var tutorial = _tutorials[id];
        tutorial.Hide();
        _tutorials.Remove(id);
    }
}
