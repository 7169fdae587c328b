/*
 * Reads a recorded run from line-based text into an object whose properties have no setters. Load
 * checks the file on disk and hands a strict UTF-8 reader to Parse, which requires the magic line
 * first and then takes one line at a time, choosing a case by its first word. Values gather in
 * locals, and the private constructor is reached only after the whole text has passed and build,
 * seed and start were found. Malformed content surfaces as ReplayFormatException, usually with the
 * line number added by Bad.
 */
using System.Globalization;
using System.Numerics;

namespace Hookfall.Engine.Replay;

/// <summary>A replay read back: its header, its frames in order, its checkpoints and how the recorded run ended.</summary>
public sealed class Replay
{
    /// <summary>A replay larger than this is not one this game wrote.</summary>
    public const long MaxBytes = 64L * 1024 * 1024;

    private Replay(ReplayHeader header, List<ReplayFrame> frames, Dictionary<int, string> checks, int? endFrames, string? endSummary)
    {
        Header = header;
        Frames = frames;
        Checks = checks;
        EndFrames = endFrames;
        EndSummary = endSummary;
    }

    public ReplayHeader Header { get; }

    /// <summary>
    /// An entry can stand for several frames through its Count, so an index here is not a frame
    /// number; add up the counts to find one.
    /// </summary>
    public IReadOnlyList<ReplayFrame> Frames { get; }

    /// <summary>The game's state digest at the start of a frame, by frame number.</summary>
    public IReadOnlyDictionary<int, string> Checks { get; }

    /// <summary>
    /// Counts frames with repeats expanded, not entries in Frames; null when the text had no end
    /// line.
    /// </summary>
    public int? EndFrames { get; }

    /// <summary>How the recorded run ended; none when the recording was cut off.</summary>
    public string? EndSummary { get; }

    public static Replay Load(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
        {
            throw new ReplayFormatException($"{path}: no such file");
        }

        if (info.Length > MaxBytes)
        {
            throw new ReplayFormatException($"{path}: {info.Length} bytes is larger than any replay ({MaxBytes} at most)");
        }

        // Strict decoding makes invalid bytes throw instead of turning into replacement
        // characters. Decoding happens as lines are read, which is why the catch surrounds Parse
        // and not this constructor.
        using var reader = new StreamReader(path, new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true));
        try
        {
            return Parse(reader);
        }
        catch (System.Text.DecoderFallbackException e)
        {
            throw new ReplayFormatException($"{path}: not a Hookfall replay (not UTF-8 text)", e);
        }
    }

    public static Replay Parse(TextReader reader)
    {
        // Starts at 1 because the magic line is read before the loop; blank lines are counted too,
        // so error messages match what an editor shows.
        var lineNumber = 1;
        var first = reader.ReadLine();
        var magic = first?.Split(' ');
        // The pattern wants exactly two space-separated parts, so empty input (null), a missing
        // version or a trailing extra word all fail here.
        if (magic is not [ReplayFormat.Magic, var version])
        {
            throw new ReplayFormatException($"not a Hookfall replay (it does not start with '{ReplayFormat.Magic}')");
        }

        if (!int.TryParse(version, NumberStyles.None, CultureInfo.InvariantCulture, out var v) || v != ReplayFormat.Version)
        {
            throw new ReplayFormatException($"replay format version '{version}' is not one this build reads (it reads {ReplayFormat.Version})");
        }

        string? build = null;
        int? seed = null;
        DateTime? start = null;
        var arguments = new List<string>();
        string? prefs = null;
        var screen = new Vector2(540, 960);
        var frames = new List<ReplayFrame>();
        var checks = new Dictionary<int, string>();
        int? endFrames = null;
        string? endSummary = null;
        // Running total of frames with repeats expanded, compared with the number on the end line.
        var counted = 0;

        while (reader.ReadLine() is { } line)
        {
            lineNumber++;
            if (line.Length == 0)
            {
                continue;
            }

            // Blank lines are skipped before this check, so they may still follow the end line.
            if (endFrames is not null)
            {
                throw Bad(lineNumber, "there is more after the end line");
            }

            // Only the first space splits the line, so the remainder keeps its own spaces, as
            // arguments, prefs and summaries may need.
            var space = line.IndexOf(' ', StringComparison.Ordinal);
            var kind = space < 0 ? line : line[..space];
            var rest = space < 0 ? "" : line[(space + 1)..];
            switch (kind)
            {
                case "build":
                    build = rest;
                    break;
                case "seed":
                    seed = int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s) ? s : throw Bad(lineNumber, $"the seed '{rest}' is not a whole number");
                    break;
                case "start":
                    // NumberStyles.None refuses a sign, so ticks cannot be negative, and the upper
                    // bound keeps the DateTime constructor from throwing.
                    start = long.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) && ticks <= DateTime.MaxValue.Ticks
                        ? new DateTime(ticks, DateTimeKind.Local)
                        : throw Bad(lineNumber, $"the start '{rest}' is not a time");
                    break;
                case "arg":
                    arguments.Add(rest);
                    break;
                case "screen":
                    var size = rest.Split(' ');
                    screen = size.Length == 2 && ReplayFormat.TryNumber(size[0], out var w) && ReplayFormat.TryNumber(size[1], out var h) && w > 0 && h > 0
                        ? new Vector2(w, h)
                        : throw Bad(lineNumber, $"the screen '{rest}' is not WIDTH HEIGHT");
                    break;
                case "prefs":
                    prefs = rest;
                    break;
                case "f":
                    var tokens = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                    if (tokens.Length == 0 || !ReplayFormat.TryNumber(tokens[0], out var dt) || dt < 0f || dt > 10f)
                    {
                        throw Bad(lineNumber, "a frame must start with its seconds");
                    }

                    // A scratch input frame used only to validate the tokens; it is discarded, and
                    // the stored entry keeps the raw change strings to be applied later.
                    var probe = new Input.InputFrame();
                    for (var i = 1; i < tokens.Length; i++)
                    {
                        if (!ReplayFormat.ApplyChange(tokens[i], probe))
                        {
                            throw Bad(lineNumber, $"'{tokens[i]}' is no input change");
                        }
                    }

                    frames.Add(new ReplayFrame(dt, tokens[1..], 1));
                    counted++;
                    break;
                case "r":
                    if (frames.Count == 0 || !int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var repeats) || repeats < 1)
                    {
                        throw Bad(lineNumber, "a repeat needs a frame before it and a count of 1 or more");
                    }

                    // A repeat becomes an entry of its own with the previous entry's seconds and
                    // no input changes, so changes are not applied again. An f line followed by "r
                    // 3" leaves two entries but raises counted by 4.
                    frames.Add(new ReplayFrame(frames[^1].Seconds, [], repeats));
                    counted += repeats;
                    break;
                case "c":
                    var split = rest.IndexOf(' ', StringComparison.Ordinal);
                    // A split of 0 means the frame number is empty and -1 means there is no
                    // digest. "c 120 ab" stores "ab" under 120; a later line for the same frame
                    // replaces it.
                    if (split <= 0 || !int.TryParse(rest[..split], NumberStyles.None, CultureInfo.InvariantCulture, out var at))
                    {
                        throw Bad(lineNumber, "a checkpoint needs a frame number and a digest");
                    }

                    checks[at] = rest[(split + 1)..];
                    break;
                case "end":
                    var cut = rest.IndexOf(' ', StringComparison.Ordinal);
                    var count = cut < 0 ? rest : rest[..cut];
                    // The stated count must equal the running total, which exposes lost or added
                    // frames: after one f line and "r 3", only "end 4" passes.
                    endFrames = int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out var e) && e == counted
                        ? e
                        : throw Bad(lineNumber, $"the end line counts {count} frames, the file holds {counted}");
                    // An end line without a summary gives an empty string, which keeps it distinct
                    // from the null of a recording that has no end line.
                    endSummary = cut < 0 ? "" : rest[(cut + 1)..];
                    break;
                default:
                    throw Bad(lineNumber, $"'{kind}' is no kind of replay line");
            }
        }

        // Required values are checked only now because their lines may come in any order; prefs
        // may stay null and screen keeps its default.
        var header = new ReplayHeader(
            build ?? throw new ReplayFormatException("the replay names no build"),
            seed ?? throw new ReplayFormatException("the replay names no seed"),
            start ?? throw new ReplayFormatException("the replay names no start time"),
            arguments,
            prefs,
            screen);
        return new Replay(header, frames, checks, endFrames, endSummary);
    }

    private static ReplayFormatException Bad(int line, string what) => new($"line {line}: {what}");
}

/// <summary>One recorded frame (or a run of <see cref="Count"/> identical ones): its seconds and the input changes.</summary>
public sealed record ReplayFrame(float Seconds, string[] Changes, int Count);
