namespace Hookfall.Game.UI.Windows;

/// <summary>
/// The dialog's record of one window: its state, the caller's options and the behaviour the cache handed out.
/// It turns the behaviour's events (shown, closed, escape, submit, cancel, corrupted) into state changes and the
/// caller's callbacks.
/// </summary>
public sealed class Window : IWindow
{
    private Window(string name, WindowOptions windowOptions)
    {
        Name = name;
        WindowOptions = windowOptions;
        State = WindowState.ADDED;
    }

    public string Name { get; }

    public int SkipUpdate { get; set; }

    public WindowBehaviour? Behaviour { get; set; }

    public WindowState State { get; private set; }

    public WindowOptions WindowOptions { get; }

    public static Window CreateWindow(string name, WindowOptions windowOptions) => new(name, windowOptions);

    public void SetState(WindowState state)
    {
        State = state;
        switch (state)
        {
            case WindowState.CORRUPTED:
                Corrupt();
                break;
            case WindowState.INITIALIZED:
                AddEventActions();
                Behaviour?.Initialize(WindowOptions.Data);
                break;
            case WindowState.SHOWING:
                Behaviour?.Show();
                break;
            case WindowState.HIDDEN:
                Behaviour?.Hide(null);
                break;
        }
    }

    public void ClickBlackout() => Behaviour?.ClickBlackout();

    public void Clear() => ClearEventActions();

    /// <summary>Closes the window with <paramref name="closeAction"/> run as the close starts.</summary>
    public void Close(Action? closeAction)
    {
        State = WindowState.CLOSING;
        Behaviour?.Close(closeAction);
    }

    private void AddEventActions()
    {
        if (Behaviour is not { } b)
        {
            return;
        }

        b.onShowed += Showed;
        b.onClosed += Closed;
        b.onEscape += Escape;
        b.onSubmit += Submit;
        b.onCancel += Cancel;
        b.onCorrupted += Corrupted;
    }

    private void ClearEventActions()
    {
        if (Behaviour is not { } b)
        {
            return;
        }

        b.onShowed -= Showed;
        b.onClosed -= Closed;
        b.onEscape -= Escape;
        b.onSubmit -= Submit;
        b.onCancel -= Cancel;
        b.onCorrupted -= Corrupted;
    }

    private void Showed() => State = WindowState.SHOWED;

    private void Closed()
    {
        State = WindowState.CLOSED;
        WindowOptions.OnCloseCallback?.Invoke();
        ClearEventActions();
    }

    private void Submit() => Close(WindowOptions.OnSubmitCallback);

    private void Cancel() => Close(WindowOptions.OnCancelCallback);

    private void Escape() => Cancel();

    // Only a window that is still being set up can reject its data; a shown one keeps its record.
    private void Corrupted()
    {
        if (State is WindowState.INSTATIATED or WindowState.INITIALIZED)
        {
            State = WindowState.CORRUPTED;
            Corrupt();
        }
    }

    private void Corrupt()
    {
        WindowOptions.OnCancelCallback?.Invoke();
        if (Behaviour is { } b)
        {
            b.IsActive = false;
            b.MakeWorkedOut();
        }

        WindowOptions.OnCloseCallback?.Invoke();
        ClearEventActions();
    }
}
