using System.Globalization;
using System.Text;
using Hookfall.Engine.Core;
using Hookfall.Engine.Input;

namespace Hookfall.Engine.Replay;

/// <summary>
/// Records a run: it stands between the world and its input source and writes every frame's seconds and what
/// changed in the input, with a checkpoint of the game's state every <see cref="CheckEvery"/> frames.
/// </summary>
public sealed class ReplayRecorder : IInputSource, IDisposable
{
    public const int CheckEvery = 300;

    private const int FlushEvery = 600;

    private readonly World _world;
    private readonly IInputSource _inner;
    private readonly TextWriter _writer;
    private readonly Func<string>? _digest;
    private readonly InputFrame _previous = new();
    private readonly StringBuilder _line = new();
    private int _frames;
    private int _repeats;
    private float _lastDelta = float.NaN;
    private bool _finished;

    public ReplayRecorder(World world, IInputSource inner, TextWriter writer, ReplayHeader header, Func<string>? digest)
    {
        ArgumentNullException.ThrowIfNull(header);
        _world = world;
        _inner = inner;
        _writer = writer;
        _digest = digest;
        WriteHeader(header);
    }

    public int Frames => _frames;

    public void Poll(InputFrame frame)
    {
        _inner.Poll(frame);
        if (_finished)
        {
            return;
        }

        // State at the start of frame k is the state after k frames: the replay checks it at the same poll.
        if (_digest is not null && _frames > 0 && _frames % CheckEvery == 0)
        {
            FlushRepeats();
            _writer.Write("c ");
            _writer.Write(_frames.ToString(CultureInfo.InvariantCulture));
            _writer.Write(' ');
            _writer.WriteLine(_digest());
        }

        var dt = _world.StepDeltaTime;
        _line.Clear();
        ReplayFormat.AppendChanges(_line, _previous, frame);
        if (_line.Length == 0 && dt == _lastDelta)
        {
            _repeats++;
        }
        else
        {
            FlushRepeats();
            _writer.Write("f ");
            _writer.Write(ReplayFormat.Number(dt));
            _writer.WriteLine(_line);
            _lastDelta = dt;
        }

        frame.CopyTo(_previous);
        _frames++;
        if (_frames % FlushEvery == 0)
        {
            _writer.Flush();
        }
    }

    /// <summary>Ends the recording with the number of frames and how the run ended (the replay compares it).</summary>
    public void Finish(string summary)
    {
        if (_finished)
        {
            return;
        }

        FlushRepeats();
        _writer.Write("end ");
        _writer.Write(_frames.ToString(CultureInfo.InvariantCulture));
        _writer.Write(' ');
        _writer.WriteLine(summary);
        _writer.Flush();
        _finished = true;
    }

    public void Dispose()
    {
        FlushRepeats();
        _writer.Dispose();
    }

    private void WriteHeader(ReplayHeader header)
    {
        var invariant = CultureInfo.InvariantCulture;
        _writer.WriteLine($"{ReplayFormat.Magic} {ReplayFormat.Version}");
        _writer.WriteLine("build " + header.Build);
        _writer.WriteLine("seed " + header.Seed.ToString(invariant));
        _writer.WriteLine("start " + header.Start.Ticks.ToString(invariant));
        foreach (var argument in header.Arguments)
        {
            _writer.WriteLine("arg " + argument);
        }

        _writer.WriteLine($"screen {ReplayFormat.Number(header.ScreenSize.X)} {ReplayFormat.Number(header.ScreenSize.Y)}");
        if (header.Prefs is { } prefs)
        {
            // The save is one JSON object; written on one line, its own line breaks are escaped by JSON already.
            _writer.WriteLine("prefs " + prefs.ReplaceLineEndings(" "));
        }
    }

    private void FlushRepeats()
    {
        if (_repeats > 0)
        {
            _writer.Write("r ");
            _writer.WriteLine(_repeats.ToString(CultureInfo.InvariantCulture));
            _repeats = 0;
        }
    }
}
