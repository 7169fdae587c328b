namespace Hookfall.Engine.Platform;

/// <summary>The wall clock in local time. Injected so tests can send the game to the background for an hour.</summary>
public interface IClock
{
    DateTime Now { get; }
}
