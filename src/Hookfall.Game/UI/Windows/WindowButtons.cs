/*
 * Finds marker components under a root object and adds or removes a click action on the button
 * beside each one. WindowBehaviour adds its pair in Initialize and removes it in MakeWorkedOut. No
 * list of wired buttons is kept, so each call searches the hierarchy again.
 */
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;

namespace Hookfall.Game.UI.Windows;

/// <summary>Wires the buttons a window template marks as submit or cancel, active or not, to the window's actions.</summary>
public static class WindowButtons
{
    public static void AddSubmitButtons(SceneObject root, Action action) => ForEach<SubmitButton>(root, b => b.OnClick.AddListener(action));

    public static void AddCancelButtons(SceneObject root, Action action) => ForEach<CancelButton>(root, b => b.OnClick.AddListener(action));

    public static void ClearSubmitButtons(SceneObject root, Action action) => ForEach<SubmitButton>(root, b => b.OnClick.RemoveListener(action));

    public static void ClearCancelButtons(SceneObject root, Action action) => ForEach<CancelButton>(root, b => b.OnClick.RemoveListener(action));

    public static void AddActions(SceneObject root, Action submit, Action cancel)
    {
        AddSubmitButtons(root, submit);
        AddCancelButtons(root, cancel);
    }

    /// <summary>
    /// Pass the same root and methods as were given to AddActions; a button moved out from under
    /// the root in between is not reached.
    /// </summary>
    public static void RemoveActions(SceneObject root, Action submit, Action cancel)
    {
        ClearSubmitButtons(root, submit);
        ClearCancelButtons(root, cancel);
    }

    private static void ForEach<TMarker>(SceneObject root, Action<Button> apply) where TMarker : Component
    {
        // A window may already be deactivated by Hide when its listeners are removed, so a search
        // of active objects alone would miss them.
        foreach (var marker in root.GetComponentsInChildren<TMarker>(includeInactive: true))
        {
            // A marker whose own object has no Button is skipped silently.
            if (marker.GetComponent<Button>() is { } button)
            {
                apply(button);
            }
        }
    }
}
