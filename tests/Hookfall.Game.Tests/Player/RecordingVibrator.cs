/*
 * Records each requested vibration length in call order, so tests can compare count and durations.
 */
using Hookfall.Engine.Platform;

namespace Hookfall.Game.Tests.Player;

internal sealed class RecordingVibrator : IVibrator
{
    public List<long> Calls { get; } = new();

    public bool HasVibrator => true;

    public void Vibrate(long milliseconds) => Calls.Add(milliseconds);
}
