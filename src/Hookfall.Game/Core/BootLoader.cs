namespace Hookfall.Game.Core;

/// <summary>
/// A stand-in for the start-up loader: makes the core and loads the data components. It begins on the core's
/// OnStart, or, when the core raised that already and has no components (after a restart), on its own first frame.
/// </summary>
public sealed class BootLoader : MyBehaviour
{
    protected override void Awake() => GameCore.Create();

    protected override void Start()
    {
        if (GameCore.Instance is { IsStarted: true, ComponentsLoaded: false } core)
        {
            core.LoadComponents();
        }
    }

    protected override void SubscribeToEvents()
    {
        base.SubscribeToEvents();
        if (GameCore.Instance is { IsStarted: false } core)
        {
            core.OnStart += OnCoreStart;
        }
    }

    protected override void UnsubscribeFromEvents()
    {
        base.UnsubscribeFromEvents();
        if (GameCore.Instance is { } core)
        {
            core.OnStart -= OnCoreStart;
        }
    }

    private void OnCoreStart()
    {
        GameCore.Instance!.OnStart -= OnCoreStart;
        GameCore.Instance.LoadComponents();
    }
}
