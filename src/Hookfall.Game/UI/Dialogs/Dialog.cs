using Hookfall.Engine.Core;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.UI.Dialogs;

/// <summary>
/// One group of windows that share a blackout, newest last. Each frame step moves every window one state on
/// (a window just initialized skips three steps), then re-shows the window hidden under a closing one, removes
/// closed windows and finishes the dialog once none is left.
/// </summary>
public sealed class Dialog
{
    /// <summary>Frame steps a freshly initialized window waits before it is placed and shown.</summary>
    public const int InitializeSkipSteps = 3;

    private const float ShowFade = 0.5f;
    private const float HideFade = 0.2f;

    private readonly List<IWindow> _windows = new();
    private readonly IDialogManagerObjects? _dialogManager;
    private bool _started;

    /// <param name="baseWindowOptions">For a queued dialog, the options of its first window.</param>
    public Dialog(WindowOptions baseWindowOptions)
    {
        BaseWindowOptions = baseWindowOptions;
        _dialogManager = DialogManagerObjects.Instance;
        Blackout = _dialogManager?.Blackout;
    }

    public IBlackout? Blackout { get; }

    public WindowOptions BaseWindowOptions { get; }

    public bool Active => _started && _windows.Count > 0;

    public IReadOnlyList<IWindow> Windows => _windows;

    /// <summary>Some window is neither shown, hidden behind another nor closed.</summary>
    public bool IsWindowInProcess => _windows.Exists(w => w.State is not (WindowState.SHOWED or WindowState.HIDDEN or WindowState.CLOSED));

    private Cache.UiHub? Hub => _dialogManager?.CachingUiHub;

    /// <summary>True when the window cache is already handing out <paramref name="name"/>.</summary>
    public bool IsAdditionForbidden(string name) => Hub is not { } hub || !hub.IsAvailableForShowing(name);

    public void AddWindow(IWindow? window)
    {
        if (window is null)
        {
            World.Current.Log.Error("Window you want to add to dialog is null");
            return;
        }

        _windows.Add(window);
        ShowWindows();
    }

    public void Start()
    {
        _started = true;
        if (Blackout is { } blackout)
        {
            blackout.IsClear = BaseWindowOptions.IsClear;
            blackout.UpdateState();
            blackout.OnClicked += OnBlackOutClicked;
            blackout.Show(ShowFade);
        }

        ShowWindows();
    }

    public void Update()
    {
        for (var i = 0; i < _windows.Count; i++)
        {
            var window = _windows[i];
            if (window.SkipUpdate > 0)
            {
                window.SkipUpdate--;
                continue;
            }

            if (!Step(window))
            {
                return;
            }
        }

        CloseSteps();
    }

    public void Finish()
    {
        if (!_started)
        {
            return;
        }

        _started = false;
        if (Blackout is { } blackout)
        {
            blackout.OnClicked -= OnBlackOutClicked;
            blackout.Hide(HideFade);
        }

        foreach (var window in _windows)
        {
            window.Clear();
        }

        _windows.Clear();
    }

    // A newly added window pushes the shown one into the background.
    private void ShowWindows()
    {
        if (!_started)
        {
            return;
        }

        foreach (var window in _windows)
        {
            switch (window.State)
            {
                case WindowState.ADDED:
                    Hub?.LoadWindow(window.Name);
                    window.SetState(WindowState.INSTATIATED);
                    break;
                case WindowState.SHOWED:
                    window.SetState(WindowState.HIDING);
                    break;
            }
        }
    }

    /// <summary>One window's step; false ends the whole frame step at once.</summary>
    private bool Step(IWindow window)
    {
        switch (window.State)
        {
            case WindowState.CORRUPTED:
                HideInCache(window);
                window.SetState(WindowState.CLOSED);
                break;
            case WindowState.INSTATIATED:
                var behaviour = Hub?.Show(window.Name);
                if (behaviour is null)
                {
                    window.SetState(WindowState.CLOSED);
                    return false;
                }

                window.Behaviour = behaviour;
                window.SetState(WindowState.INITIALIZED);
                window.SkipUpdate = InitializeSkipSteps;
                break;
            case WindowState.INITIALIZED:
                if (window.Behaviour is { } b && _dialogManager?.Hub is { } hub)
                {
                    b.Transform.SetParent(hub.Transform, worldPositionStays: false);
                }

                window.SetState(WindowState.SHOWING);
                break;
            case WindowState.HIDING:
                window.SetState(WindowState.HIDDEN);
                break;
            case WindowState.CLOSED:
                HideInCache(window);
                break;
        }

        return true;
    }

    private void CloseSteps()
    {
        IWindow? lastHidden = null;
        var anyShown = false;
        var anyClosing = false;
        foreach (var window in _windows)
        {
            switch (window.State)
            {
                case WindowState.HIDDEN:
                    lastHidden = window;
                    break;
                case WindowState.SHOWING or WindowState.SHOWED:
                    anyShown = true;
                    break;
                case WindowState.CLOSING or WindowState.CLOSED:
                    anyClosing = true;
                    break;
            }
        }

        // The window below shows again as soon as the one above starts closing, so the two animations overlap.
        if (!anyShown && anyClosing && lastHidden is not null)
        {
            lastHidden.SetState(WindowState.SHOWING);
        }

        _windows.RemoveAll(w => w.State == WindowState.CLOSED);
        if (_windows.Count == 0)
        {
            Finish();
        }
    }

    private void HideInCache(IWindow window)
    {
        if (window.Behaviour is { } b && b.IsAlive())
        {
            Hub?.Hide(b.SceneObject.Name);
        }
    }

    private void OnBlackOutClicked()
    {
        if (!Active)
        {
            return;
        }

        foreach (var window in _windows.ToArray())
        {
            if (window.State == WindowState.SHOWED)
            {
                window.ClickBlackout();
            }
        }
    }
}
