namespace Hookfall.Game.Tutorial;

/// <summary>
/// One event a tutorial waits for: its type (or any of the custom types), optionally only at some targets.
/// For a start event <see cref="Count"/> counts the matches seen (it grows); for a completion event it counts the
/// matches still needed (it shrinks).
/// </summary>
public sealed class TutorialEventData
{
    public TutorialEventData(TutorialEvent type, int count = 1, IReadOnlyList<TutorialEvent>? customTypes = null, IReadOnlyList<string>? targets = null)
    {
        Type = type;
        Count = count;
        CustomTypes = customTypes;
        Targets = targets;
    }

    public TutorialEvent Type { get; }

    public IReadOnlyList<TutorialEvent>? CustomTypes { get; }

    public IReadOnlyList<string>? Targets { get; }

    public int Count { get; set; }

    /// <summary>The type is this event's own or one of its custom ones, and the target is one of its targets when it names any.</summary>
    public bool Matches(TutorialEvent type, string? target)
    {
        var typeMatches = type == Type || (CustomTypes?.Contains(type) ?? false);
        if (!typeMatches)
        {
            return false;
        }

        return Targets is not { Count: > 0 } targets || (target is not null && targets.Contains(target, StringComparer.Ordinal));
    }
}
