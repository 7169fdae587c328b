namespace Hookfall.Game.Tutorial;

/// <summary>A tutorial: which events unlock, start and complete it, and what it does when it shows and hides.</summary>
public interface ITutorial
{
    List<TutorialEventData> UnlockEvents { get; }

    List<TutorialEventData> StartEvents { get; }

    List<TutorialEventData> CompleteEvents { get; }

    bool IsCanceled { get; }

    void Show();

    void Hide();

    /// <summary>The completion event at <paramref name="eventIndex"/> has been fully counted.</summary>
    void CompleteEvent(int eventIndex);

    /// <summary>Whether an event of this type may count toward completion.</summary>
    bool IsAllow(TutorialEvent eventName);
}
