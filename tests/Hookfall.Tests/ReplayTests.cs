/*
 * Runs the recorder and the player against each other through a real replay file in a temporary
 * folder. Record plays a seeded bot run headless and leaves its replay at ReplayFile; Play opens a
 * file and returns exit code, output and errors for the tests to compare. The drift test edits a
 * good recording, the damaged-file test writes its own text, and the last test skips files and
 * checks the line format alone. A recording has to exist before Play can succeed.
 */
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Replay;
using Hookfall.Replays;

namespace Hookfall.Tests;

/// <summary>A bot run recorded and played back headless, a replay that no longer matches, and files that are no replays.</summary>
public sealed class ReplayTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hookfall-replay-test-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string ReplayFile => Path.Combine(_folder, "run.replay");

    [Fact]
    public void A_recorded_bot_run_of_three_levels_plays_back_headless_to_the_same_results()
    {
        var recorded = Record();

        var (code, output, errors) = Play(ReplayFile);

        Assert.Equal(0, code);
        Assert.Equal("", errors);
        Assert.Contains("replay: the same results", output, StringComparison.Ordinal);
        // Three levels played from level 1 end on level 4; the trailing space keeps a level such
        // as 40 from matching.
        Assert.StartsWith("level 4 ", recorded.EndSummary, StringComparison.Ordinal);
        Assert.Contains("replay: played    " + recorded.EndSummary, output, StringComparison.Ordinal);
        Assert.True(new FileInfo(ReplayFile).Length < 16 * 1024, "a replay of three levels stays small");
    }

    [Fact]
    public void A_replay_from_another_build_that_plays_out_differently_says_where_it_drifted()
    {
        Record();
        var lines = File.ReadAllLines(ReplayFile);
        // FindIndex gives -1 when the recording holds no check for frame 600, and the indexing
        // below then throws, so the run must last at least that long.
        var check = Array.FindIndex(lines, l => l.StartsWith("c 600 ", StringComparison.Ordinal));
        // Only the expected coins change, not the recorded input, so the replay still plays as
        // before and first disagrees at this check.
        lines[check] = lines[check].Replace("coins 0", "coins 999", StringComparison.Ordinal);
        // The second line names the build. A different one is reported on errors but does not stop
        // playback, which still reaches frame 600.
        lines[1] = "build 0.0.1+0000000000000000";
        File.WriteAllLines(ReplayFile, lines);

        var (code, output, errors) = Play(ReplayFile);

        Assert.Equal(1, code);
        Assert.Contains("made on build 0.0.1+0000000000000000", errors, StringComparison.Ordinal);
        Assert.Contains("replay: drifted at frame 600", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each text is well formed up to the fault it is meant to show, and the messages count lines
    /// from 1: in the third-line case, "seed x" follows the header and the build.
    /// </summary>
    [Theory]
    [InlineData("", "not a Hookfall replay")]
    [InlineData("\u0089PNG\r\n", "not a Hookfall replay")]
    [InlineData("hookfall-replay 9\n", "version '9'")]
    [InlineData("hookfall-replay 1\nbuild b\nseed x\n", "line 3: the seed 'x'")]
    [InlineData("hookfall-replay 1\nbuild b\nseed 1\nstart 1\nf abc\n", "line 5: a frame must start with its seconds")]
    [InlineData("hookfall-replay 1\nbuild b\nseed 1\nstart 1\nf 0.016 +NoSuchKey\n", "line 5: '+NoSuchKey' is no input change")]
    [InlineData("hookfall-replay 1\nbuild b\nseed 1\nstart 1\nr 3\n", "line 5: a repeat needs a frame")]
    [InlineData("hookfall-replay 1\nbuild b\nseed 1\nstart 1\nf 0.016\nend 7 x\n", "the end line counts 7 frames, the file holds 1")]
    [InlineData("hookfall-replay 1\nbuild b\nseed 1\nstart 1\nwhat now\n", "line 5: 'what' is no kind of replay line")]
    [InlineData("hookfall-replay 1\nseed 1\nstart 1\n", "names no build")]
    public void A_damaged_or_foreign_file_gets_a_clear_error(string text, string message)
    {
        File.WriteAllText(ReplayFile, text);

        var (code, output, errors) = Play(ReplayFile);

        // Output stays empty because the file is refused before anything is played; the complaint
        // goes to errors alone.
        Assert.Equal((1, ""), (code, output));
        Assert.Contains($"cannot play the replay {ReplayFile}: ", errors, StringComparison.Ordinal);
        Assert.Contains(message, errors, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_input_change_survives_the_trip_through_a_line()
    {
        var before = new Engine.Input.InputFrame();
        var now = new Engine.Input.InputFrame
        {
            PointerPosition = new(12.5f, 900.25f),
            PointerDown = true,
            HasFocus = false,
            QuitRequested = true,
            ScreenSize = new(900, 600),
            GamepadConnected = true,
        };
        now.KeysDown[(int)Engine.Input.Key.Escape] = true;
        now.GamepadButtonsDown[(int)Engine.Input.GamepadButton.B] = true;
        now.GamepadAxes[(int)Engine.Input.GamepadAxis.LeftX] = -0.75f;
        var line = new System.Text.StringBuilder();

        // Writes the differences from a default frame to the one above as tokens separated by
        // spaces; applying them to another default frame should rebuild it.
        ReplayFormat.AppendChanges(line, before, now);
        var back = new Engine.Input.InputFrame();
        foreach (var token in line.ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Assert.True(ReplayFormat.ApplyChange(token, back), token);
        }

        // Compares the frames by asking for their differences again: an empty line means
        // AppendChanges finds nothing left to change.
        var again = new System.Text.StringBuilder();
        ReplayFormat.AppendChanges(again, back, now);
        Assert.Equal("", again.ToString());
    }

    /// <summary>
    /// Seed, level and bot are fixed so that runs repeat. The exit code is checked first, so a
    /// failed run is not mistaken for a bad replay file.
    /// </summary>
    private Replay Record()
    {
        var options = new RunOptions
        {
            Autoplay = 3,
            Headless = true,
            Seed = 7,
            StartLevel = 1,
            DataDirectory = Path.Combine(_folder, "data"),
            RecordFile = ReplayFile,
            Arguments = ["--autoplay", "3", "--level", "1", "--seed", "7", "--record", ReplayFile],
        };
        Directory.CreateDirectory(options.DataDirectory);
        Assert.Equal(0, HeadlessRunner.Run(options));
        return Replay.Load(ReplayFile);
    }

    private static (int Code, string Output, string Errors) Play(string file)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // Open returns null for a file it cannot play, having written the reason to errors; that
        // counts as exit code 1, the same code a drifted replay gives.
        using var playback = Playback.Open(new RunOptions { ReplayFile = file, Headless = true }, errors);
        var code = playback?.RunHeadless(output) ?? 1;
        return (code, output.ToString(), errors.ToString());
    }
}
