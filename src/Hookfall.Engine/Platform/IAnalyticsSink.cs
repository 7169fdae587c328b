namespace Hookfall.Engine.Platform;

/// <summary>Receives analytics and app events.</summary>
public interface IAnalyticsSink
{
    void Send(string eventName, IReadOnlyDictionary<string, object?> fields);
}
