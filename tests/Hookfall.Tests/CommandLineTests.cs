/*
 * Feeds argument lists to the command line parser and the launcher and checks what comes out.
 * Accepted rows go straight to CommandLine.Parse, because only the resulting options matter there.
 * Refused rows, help and the data folder cases go through Start, which captures both output
 * streams and the exit code and replaces the game with a callback that records its options. One
 * more test checks how a window size is fitted to the screen.
 */
using System.Numerics;
using Hookfall.Engine.Hosting;
using Hookfall.Game.Level;

namespace Hookfall.Tests;

/// <summary>Every option of the README, accepted and refused, through the launcher as the executable runs it.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has its own folder and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("hookfall-cli-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// Pairs an argument line with the check its options must pass. The first row, with no
    /// arguments, pins the defaults. Others pin effects one option has on another: --autoplay 3
    /// also turns Headless on, adding --watch leaves it off, and --screenshot without --after waits
    /// 3 seconds.
    /// </summary>
    public static TheoryData<string, Action<RunOptions>> Accepted => new()
    {
        { "", o => Assert.Equal((false, 0, null, null, false, null, false, new Vector2(540, 960)), (o.Headless, o.Autoplay, o.Seed, o.ScreenshotFile, o.Reset, o.StartLevel, o.Debug, o.WindowSize)) },
        { "--headless", o => Assert.True(o.Headless) },
        { "--autoplay 3", o => Assert.Equal((3, true), (o.Autoplay, o.Headless)) },
        { "--autoplay 3 --watch --screenshot shot.png", o => Assert.Equal((3, false, true, "shot.png"), (o.Autoplay, o.Headless, o.Watch, o.ScreenshotFile)) },
        { "--screenshot shot.png", o => Assert.Equal(("shot.png", 3f), (o.ScreenshotFile, o.ScreenshotAfterSeconds)) },
        { "--screenshot shot.png --after 6.5", o => Assert.Equal(6.5f, o.ScreenshotAfterSeconds) },
        { "--seed -2147483648", o => Assert.Equal(int.MinValue, o.Seed) },
        { "--seed 2147483647", o => Assert.Equal(int.MaxValue, o.Seed) },
        { "--data-dir saves", o => Assert.Equal("saves", o.DataDirectory) },
        { "--reset", o => Assert.True(o.Reset) },
        { "--level 1", o => Assert.Equal(1, o.StartLevel) },
        { $"--level {LevelCadence.MaxLevel}", o => Assert.Equal(LevelCadence.MaxLevel, o.StartLevel) },
        { "--debug", o => Assert.True(o.Debug) },
        { "--window 720X1280", o => Assert.Equal(new Vector2(720, 1280), o.WindowSize) },
        { "--record run.replay", o => Assert.Equal("run.replay", o.RecordFile) },
        { "--write-icon icon.png", o => Assert.Equal("icon.png", o.IconFile) },
        { "--replay run.replay --headless", o => Assert.Equal(("run.replay", true), (o.ReplayFile, o.Headless)) },
        { "--debug --reset --level 8 --seed 5 --window 200x200", o => Assert.Equal((true, true, 8, 5, new Vector2(200, 200)), (o.Debug, o.Reset, o.StartLevel, o.Seed, o.WindowSize)) },
    };

    /// <summary>Arguments, and the option the one error line must name.</summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "--bogus", "'--bogus'" },
        { "--headless --headless", "--headless is given twice" },
        { "--autoplay", "--autoplay needs a value" },
        { "--autoplay 0", "--autoplay" },
        { "--autoplay ten", "--autoplay" },
        { "--screenshot", "--screenshot needs a value" },
        { "--screenshot --after 3", "--screenshot needs a value (FILE), not the option --after" },
        { "--headless --screenshot shot.png", "--screenshot" },
        { "--autoplay 2 --screenshot shot.png", "--autoplay" },
        { "--after 2", "--after" },
        { "--watch", "--watch" },
        { "--autoplay 2 --watch --headless", "--watch" },
        { "--screenshot s.png --after NaN", "--after" },
        { "--screenshot s.png --after 1e40", "--after" },
        { "--screenshot s.png --after -1", "--after" },
        { "--screenshot s.png --after abc", "--after" },
        { "--seed 2147483648", "--seed" },
        { "--seed x", "--seed" },
        { "--seed 1 --seed 2", "--seed is given twice" },
        { "--data-dir", "--data-dir needs a value" },
        { "--data-dir=", "'--data-dir='" },
        { "--reset --reset", "--reset" },
        { "--level -1", "--level" },
        { "--level 2147483647", "--level" },
        { $"--level {LevelCadence.MaxLevel + 1}", "--level" },
        { "--debug --debug", "--debug" },
        { "--window 99999x99999", "--window" },
        { "--window 199x400", "--window" },
        { "--window 540", "--window" },
        { "--window 540x960x2", "--window" },
        { "--window -540x960", "--window" },
        { "--record", "--record needs a value" },
        { "--write-icon", "--write-icon needs a value" },
        { "--replay a.replay --record b.replay", "--replay" },
        { "--replay a.replay --autoplay 2", "--replay" },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Accepted_options_set_the_run(string args, Action<RunOptions> check)
    {
        var options = CommandLine.Parse(Split(args), out var error, out var help);

        // Compared together, so that a parse which sets an error or asks for help fails here
        // before the row's own check runs.
        Assert.Equal((null, false), (error, help));
        check(Assert.IsType<RunOptions>(options));
    }

    /// <summary>
    /// The rows cover unknown, repeated and missing values, numbers just past a limit (seed
    /// 2147483648, window side 199), and options that clash or need a partner, such as --after
    /// without --screenshot.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refused))]
    public void A_bad_argument_gives_one_line_naming_the_option_then_the_usage_and_exit_code_2(string args, string named)
    {
        var (code, output, errors, options) = Start(Split(args));

        Assert.Equal(Launcher.BadArguments, code);
        // Null means the launcher never reached the callback, so no game would have started.
        Assert.Null(options);
        Assert.Equal("", output);
        // TrimEnd drops the closing line break, so the lines after the first can be compared with
        // the usage text one for one.
        var lines = errors.TrimEnd().Split('\n');
        Assert.StartsWith("Hookfall: ", lines[0]);
        Assert.Contains(named, lines[0]);
        Assert.Equal(CommandLine.Usage.Split('\n'), lines[1..]);
    }

    [Fact]
    public void An_empty_data_folder_is_refused_and_help_prints_every_option_and_exits_0()
    {
        // Passed as an array because Split discards empty entries and could not express an empty
        // value.
        Assert.Equal(Launcher.BadArguments, Start(["--data-dir", ""]).Code);

        var (code, output, errors, options) = Start(["--help"]);
        // Help goes to the output stream, leaves the error stream empty and does not start the
        // game.
        Assert.Equal((0, "", (RunOptions?)null), (code, errors, options));
        foreach (var option in CommandLine.Options)
        {
            // An option without a value is a plain flag and is looked for by name alone; the
            // others must appear with their value's placeholder.
            Assert.Contains(option.Value is null ? option.Name : $"{option.Name} {option.Value}", output);
        }
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_is_one_line_and_the_game_runs_without_saving()
    {
        // A plain file stands where the parent folder should be, so creating "saves" beneath it
        // fails without relying on permissions.
        var blocked = Path.Combine(_data, "a-file");
        File.WriteAllText(blocked, "");

        var (code, _, errors, options) = Start(["--headless", "--data-dir", Path.Combine(blocked, "saves")]);

        // The run still goes ahead: the code is the callback's 0, and the options read below exist
        // only because the callback was called.
        Assert.Equal(0, code);
        var line = Assert.Single(errors.TrimEnd().Split('\n'));
        Assert.StartsWith("Hookfall: cannot use the data folder", line);
        Assert.Contains("playing without saving", line);
        Assert.Equal("", options!.DataDirectory);
    }

    /// <summary>
    /// Each side is limited on its own, so proportions may change: 16384 × 600 on a 1920 × 1080
    /// screen becomes 1920 × 600. A screen reported as 0 × 0 sets no limit and the size stays as
    /// asked.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1280, 1024, 540, 960)]
    [InlineData(3000, 3000, 1280, 1024, 1280, 1024)]
    [InlineData(16384, 600, 1920, 1080, 1920, 600)]
    [InlineData(800, 800, 0, 0, 800, 800)]
    public void A_window_larger_than_the_screen_is_shrunk_to_it(int w, int h, int screenW, int screenH, int fitW, int fitH) =>
        Assert.Equal((fitW, fitH), Hookfall.Raylib.RaylibWindow.FitToScreen(w, h, screenW, screenH));

    /// <summary>
    /// Runs the launcher with a callback in place of the game. Options stays null if the launcher
    /// returns without calling it.
    /// </summary>
    private (int Code, string Output, string Errors, RunOptions? Options) Start(string[] args)
    {
        // A fixed line break keeps the tests' splitting on '\n' the same on each platform.
        var output = new StringWriter { NewLine = "\n" };
        var errors = new StringWriter { NewLine = "\n" };
        RunOptions? ran = null;
        var cwd = Environment.CurrentDirectory;
        var code = Launcher.Start(args, output, errors, o =>
        {
            ran = o;
            return 0;
        });
        // Checked on each use of the helper: the launcher must leave the process's current
        // directory as it found it.
        Assert.Equal(cwd, Environment.CurrentDirectory);
        return (code, output.ToString(), errors.ToString(), ran);
    }

    /// <summary>
    /// Splits on spaces only, with no quoting, so a row cannot hold a value that contains a space.
    /// </summary>
    private static string[] Split(string args) => args.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
