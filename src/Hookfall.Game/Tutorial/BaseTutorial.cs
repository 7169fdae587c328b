using Hookfall.Engine.Core;
using Hookfall.Game.Core;

namespace Hookfall.Game.Tutorial;

/// <summary>Base of the tutorial classes, which fill the three event lists in their constructor.</summary>
public abstract class BaseTutorial : ITutorial
{
    /// <summary>Events that never count toward this tutorial's completion.</summary>
    protected readonly List<TutorialEvent> _deniedEventName = [];

    public List<TutorialEventData> UnlockEvents { get; } = [];

    public List<TutorialEventData> StartEvents { get; } = [];

    public List<TutorialEventData> CompleteEvents { get; } = [];

    public bool IsCanceled { get; protected set; }

    public virtual bool IsAllow(TutorialEvent eventName) => !_deniedEventName.Contains(eventName);

    public virtual void Show() => GameCore.Log("[TUTORIAL] : " + GetType().Name + " - Show");

    public virtual void Hide()
    {
        GameCore.Log("[TUTORIAL] : " + GetType().Name + " - Hide");
        Hookfall.Game.Game.Tutorial?.Hide();
    }

    public virtual void CompleteEvent(int eventIndex)
    {
    }

    /// <summary>The scene's indicator with that id, or none (with a log line).</summary>
    public static TutorialObjectIndicator? GetIndicator(string id)
    {
        foreach (var indicator in World.Current.FindObjectsOfType<TutorialObjectIndicator>())
        {
            if (string.Equals(indicator.ID, id, StringComparison.Ordinal))
            {
                return indicator;
            }
        }

        GameCore.Log("Indicator " + id + " is not exists on objects in scene");
        return null;
    }
}
