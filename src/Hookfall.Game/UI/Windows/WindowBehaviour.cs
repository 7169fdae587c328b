using Hookfall.Engine.Core;
using Hookfall.Game.Core;
using Hookfall.Game.UI.Animations;
using Hookfall.Game.UI.Dialogs;

namespace Hookfall.Game.UI.Windows;

/// <summary>
/// The root behaviour of every window template: activation, the show and hide animation, the input-blocking
/// overlap while it animates, the back-key entry, blackout taps and the buttons marked submit or cancel.
/// The dialog talks to it only through its <see cref="Window"/> record. A window that needs data derives from
/// <see cref="WindowBehaviour{TData}"/>, which reports data of the wrong type as corrupted.
/// </summary>
public class WindowBehaviour : MyBehaviour
{
    /// <summary>The part that animates; the window's own object when none.</summary>
    public SceneObject? animationPartWindow;

    public WindowAnimationType windowAnimationType;

    /// <summary>The back key closes the window (as a cancel).</summary>
    public bool canEscape;

    /// <summary>A tap on the blackout closes the window (as a cancel).</summary>
    public bool canClickBlackout;

    public WindowResolutionAdaptationType resolutionAdaptationType;

    /// <summary>The button a gamepad's A presses while this window is on top; none for the one marked submit.</summary>
    public Engine.UI.Button? gamepadButton;

    public event Action? onShowed;

    public event Action? onClosed;

    public event Action? onEscape;

    public event Action? onSubmit;

    public event Action? onCancel;

    public event Action? onCorrupted;

    /// <summary>True except between <see cref="Initialize"/> and the end of that use of the window.</summary>
    public bool IsWorkedOut { get; private set; } = true;

    /// <summary>True from <see cref="Show"/> until it is hidden, closed or corrupted.</summary>
    public bool IsActive { get; internal set; }

    /// <summary>True while this window holds the overlap object (during its animations).</summary>
    public bool IsBusy { get; private set; }

    public IWindowAnimation WindowAnimation { get; private set; } = null!;

    public bool CanEscape => canEscape;

    private static List<Action>? EscapeActions => GameCore.Instance?.BackButton?.EscapeActions;

    public virtual void Initialize(object? data)
    {
        SceneObject.SetActive(true);
        EscapeActions?.Add(Escape);
        AddActionsWindowButtons();
        IsWorkedOut = false;
    }

    public virtual void Show()
    {
        if (IsBusy)
        {
            return;
        }

        IsActive = true;

        // Off and on again, so the enable hooks of everything inside run for this showing.
        if (SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(false);
        }

        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
        EnableOverlapWindowObject();
        WindowAnimation.Show(Showed);
    }

    public virtual void Hide(Action? onHide)
    {
        IsActive = false;
        SceneObject.SetActive(false);
        onHide?.Invoke();
    }

    /// <summary>Plays the hide animation; ignored while the window is animating.</summary>
    public virtual void Close(Action? onClose)
    {
        if (IsBusy)
        {
            return;
        }

        EnableOverlapWindowObject();
        onClose?.Invoke();
        WindowAnimation.Hide(Closed);
    }

    public void ClickBlackout()
    {
        if (canClickBlackout && IsActive && !IsBusy)
        {
            onEscape?.Invoke();
        }
    }

    public void Corrupt()
    {
        IsActive = false;
        MakeWorkedOut();
    }

    /// <summary>Ends this use of the window: the back-key entry, the button listeners and all event handlers go.</summary>
    internal void MakeWorkedOut()
    {
        if (IsWorkedOut)
        {
            return;
        }

        IsWorkedOut = true;
        EscapeActions?.Remove(Escape);
        WindowButtons.RemoveActions(SceneObject, Submit, Cancel);
        onShowed = null;
        onClosed = null;
        onEscape = null;
        onSubmit = null;
        onCancel = null;
        onCorrupted = null;
    }

    protected override void Awake()
    {
        IsWorkedOut = true;
        IsActive = false;
        IsBusy = false;
        WindowAnimation = WindowAnimationFabric.GetAnimation(windowAnimationType);
        WindowAnimation.Initialize(animationPartWindow ?? SceneObject, resolutionAdaptationType);
    }

    protected override void Update()
    {
        if (IsActive)
        {
            PressSubmitFromGamepad();
            UpdateMe();
        }
    }

    protected override void OnDestroy()
    {
        MakeWorkedOut();
        OnDestroyMe();
    }

    protected virtual void OnDestroyMe()
    {
    }

    protected virtual void UpdateMe()
    {
    }

    /// <summary>The show animation has ended. An override that runs its own entry animation calls the base first.</summary>
    protected virtual void Showed()
    {
        DisableOverlapWindowObject();
        onShowed?.Invoke();
    }

    /// <summary>The hide animation has ended.</summary>
    protected virtual void Closed()
    {
        IsActive = false;
        DisableOverlapWindowObject();
        var closed = onClosed;
        MakeWorkedOut();
        closed?.Invoke();
    }

    /// <summary>The back-key entry of this window.</summary>
    protected virtual void Escape()
    {
        if (canEscape && IsActive && !IsBusy)
        {
            onEscape?.Invoke();
        }
    }

    /// <summary>Reports data the window cannot use; the dialog closes it at once.</summary>
    protected void Corrupted() => onCorrupted?.Invoke();

    protected virtual void PlaySoundSubmit() => UiSound.Play(UiSound.MainClick, true);

    protected virtual void PlaySoundCancel() => UiSound.Play(UiSound.MainClick, true);

    protected void EnableOverlapWindowObject()
    {
        if (IsBusy)
        {
            World.Log.Warning("OverlapWindowObject already enable!");
            return;
        }

        IsBusy = true;
        DialogManagerObjects.Instance?.Show();
    }

    protected void DisableOverlapWindowObject()
    {
        if (!IsBusy)
        {
            World.Log.Warning("OverlapWindowObject already disable!");
            return;
        }

        IsBusy = false;
        DialogManagerObjects.Instance?.Hide();
    }

    private void AddActionsWindowButtons() => WindowButtons.AddActions(SceneObject, Submit, Cancel);

    // A gamepad's A presses the pad's button (by default the submit one) of the window on top, the one the back
    // key would reach.
    private void PressSubmitFromGamepad()
    {
        if (IsBusy || !Input.GetButtonDown(Engine.Input.GamepadButton.A) || EscapeActions is not { Count: > 0 } stack
            || stack[^1] != (Action)Escape)
        {
            return;
        }

        (gamepadButton ?? GetComponentInChildren<SubmitButton>()?.GetComponent<Engine.UI.Button>())?.Click();
    }

    private void Submit()
    {
        PlaySoundSubmit();
        onSubmit?.Invoke();
    }

    private void Cancel()
    {
        PlaySoundCancel();
        onCancel?.Invoke();
    }
}
