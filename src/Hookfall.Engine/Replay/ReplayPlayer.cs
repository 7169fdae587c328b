using Hookfall.Engine.Input;

namespace Hookfall.Engine.Replay;

/// <summary>
/// Plays a replay back as the world's input source: each poll gives the next recorded frame's input; the runner
/// steps the world by <see cref="NextSeconds"/>. At each checkpoint it compares the game's digest with the
/// recorded one and keeps the first difference.
/// </summary>
public sealed class ReplayPlayer : IInputSource
{
    private readonly Replay _replay;
    private readonly Func<string>? _digest;
    private readonly InputFrame _state = new();
    private int _entry;
    private int _inEntry;

    public ReplayPlayer(Replay replay, Func<string>? digest)
    {
        _replay = replay;
        _digest = digest;
        TotalFrames = replay.Frames.Sum(f => f.Count);
    }

    public int TotalFrames { get; }

    /// <summary>Frames given so far.</summary>
    public int Frame { get; private set; }

    public bool Finished => Frame >= TotalFrames;

    /// <summary>The seconds of the next frame to step.</summary>
    public float NextSeconds => _entry < _replay.Frames.Count ? _replay.Frames[_entry].Seconds : 1f / 60f;

    /// <summary>The first checkpoint the run did not match: frame, recorded digest, digest now; none while it matches.</summary>
    public (int Frame, string Recorded, string Now)? Drift { get; private set; }

    public void Poll(InputFrame frame)
    {
        if (_digest is not null && Drift is null && _replay.Checks.TryGetValue(Frame, out var recorded))
        {
            var now = _digest();
            if (!string.Equals(now, recorded, StringComparison.Ordinal))
            {
                Drift = (Frame, recorded, now);
            }
        }

        if (!Finished)
        {
            var entry = _replay.Frames[_entry];
            if (_inEntry == 0)
            {
                foreach (var change in entry.Changes)
                {
                    ReplayFormat.ApplyChange(change, _state);
                }
            }

            if (++_inEntry >= entry.Count)
            {
                _entry++;
                _inEntry = 0;
            }

            Frame++;
        }

        _state.CopyTo(frame);
    }
}
