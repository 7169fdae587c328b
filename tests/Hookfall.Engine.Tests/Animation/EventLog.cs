using Hookfall.Engine.Core;

namespace Hookfall.Engine.Tests.Animation;

/// <summary>Receives the animation events the tests use and notes each with the frame it came in.</summary>
internal sealed class EventLog : Behaviour
{
    public List<(string Name, int Frame)> Calls { get; } = new();

    public Action? OnComplete { get; set; }

    public int Count(string name) => Calls.Count(c => c.Name == name);

    public void Hit() => Calls.Add((nameof(Hit), World.Time.FrameCount));

    public void Begin() => Calls.Add((nameof(Begin), World.Time.FrameCount));

    public void CompleteAnim()
    {
        Calls.Add((nameof(CompleteAnim), World.Time.FrameCount));
        OnComplete?.Invoke();
    }
}
