/*
 * Turns launcher arguments into run options by looking each one up in a table and running that
 * row's action. Parse walks the list once, then CheckTogether judges combinations on the finished
 * result. Helpers report bad input by throwing FormatException, which Parse turns into a null
 * result and an error line. The usage text comes from the same table, so a new row is both parsed
 * and documented.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Hookfall.Engine.Hosting;
using Hookfall.Game.Level;

namespace Hookfall;

/// <summary>
/// Parses the launcher's options into <see cref="RunOptions"/>. Each option is one row of <see cref="Options"/>:
/// its name, the name of its value (none for a switch), its help line and how it sets the run; the usage text is
/// made from the same rows. Every mistake is one line that names the option.
/// </summary>
public static class CommandLine
{
    /// <summary>The longest game time a screenshot may wait for.</summary>
    public const float MaxAfterSeconds = 3600f;

    public const int MinWindowSide = 200;

    /// <summary>Larger than any screen; a window larger than the screen it opens on is shrunk to fit.</summary>
    public const int MaxWindowSide = 16384;

    /// <summary>
    /// Row order is the order of the help lines. Apply runs in the order the user typed the
    /// options, so a row should not rely on another having run; rules between options belong in
    /// CheckTogether.
    /// </summary>
    public static readonly IReadOnlyList<Option> Options =
    [
        new("--headless", null, "run without a window", (o, _) => o.Headless = true),
        new("--autoplay", "N", "a bot plays N levels and prints a summary (implies --headless unless --watch)", (o, v) =>
        {
            o.Autoplay = Whole(v, 1, LevelCadence.MaxLevel);
            // Only implied here; CheckTogether turns it off again when --watch is present.
            o.Headless = true;
        }),
        new("--watch", null, "with --autoplay: show the bot's play in the window (and --screenshot takes a picture of it)", (o, _) => o.Watch = true),
        new("--screenshot", "FILE", "write a PNG of the window and exit", (o, v) => o.ScreenshotFile = v),
        new("--after", "SECONDS", "game time before the screenshot (default 3)", (o, v) => o.ScreenshotAfterSeconds = Seconds(v)),
        new("--seed", "N", "make the run reproducible", (o, v) => o.Seed = Whole(v, int.MinValue, int.MaxValue)),
        new("--data-dir", "DIR", "where saves live (default $XDG_DATA_HOME/hookfall)", (o, v) => o.DataDirectory = v),
        new("--reset", null, "wipe saved data first", (o, _) => o.Reset = true),
        new("--level", "N", "start at level N", (o, v) => o.StartLevel = Whole(v, 1, LevelCadence.MaxLevel)),
        new("--debug", null, "every log line on the console; debug components on (cheats, overlays)", (o, _) => o.Debug = true),
        new("--window", "WxH", "window size (default 540x960; shrunk to fit the screen)", (o, v) => o.WindowSize = Size(v)),
        new("--record", "FILE", "write a replay of this run (its seed, options, save and every input) to FILE", (o, v) => o.RecordFile = v),
        new("--replay", "FILE", "play a replay back (in the window, or with --headless without one) and check it ends the same", (o, v) => o.ReplayFile = v),
        new("--write-icon", "FILE", "write the game's icon as a PNG and exit (needs a display)", (o, v) => o.IconFile = v),
        new("--help", null, "this text", (_, _) => { }, "-h"),
    ];

    /// <summary>
    /// Must stay below Options: static initialisers run in textual order, and MakeUsage reads that
    /// table.
    /// </summary>
    public static string Usage { get; } = MakeUsage();

    /// <summary>Parses <paramref name="args"/>; returns none and an error line when an option is wrong.</summary>
    public static RunOptions? Parse(IReadOnlyList<string> args, out string? error, out bool help)
    {
        // Stands outside the try, so a null list throws to the caller instead of becoming an error
        // line.
        ArgumentNullException.ThrowIfNull(args);
        var o = new RunOptions { Arguments = args.ToArray() };
        // Holds table rows rather than typed text, so "-h --help" counts as the same option given
        // twice.
        var seen = new HashSet<Option>();
        error = null;
        help = false;
        try
        {
            for (var i = 0; i < args.Count; i++)
            {
                var arg = args[i];
                // The match is exact and case-sensitive: "--Seed" and "--seed=5" are both unknown.
                var option = Options.FirstOrDefault(x => x.Name == arg || x.Alias == arg)
                    ?? throw new FormatException($"unknown option '{arg}'");
                if (!seen.Add(option))
                {
                    throw new FormatException($"{option.Name} is given twice");
                }

                var value = "";
                if (option.Value is not null)
                {
                    // Advancing i consumes the value, so the loop does not read it as the next
                    // option.
                    value = i + 1 < args.Count ? args[++i] : throw new FormatException($"{option.Name} needs a value ({option.Value})");
                    // A leading "--" means the value was forgotten, as in "--record --debug". A
                    // single dash passes, so "--seed -5" works.
                    if (value.Length == 0 || value.StartsWith("--", StringComparison.Ordinal))
                    {
                        throw new FormatException($"{option.Name} needs a value ({option.Value}), not {(value.Length == 0 ? "an empty one" : $"the option {value}")}");
                    }
                }

                try
                {
                    option.Apply(o, value);
                }
                catch (FormatException e)
                {
                    // The value parsers do not know which option they serve, so its name is put in
                    // front here.
                    throw new FormatException($"{option.Name} {e.Message}");
                }

                // Help does not stop parsing: "--help --bogus" still returns an error, with help
                // left true.
                help |= option.Name == "--help";
            }

            // Waits until every argument is applied, so the order of options cannot change the
            // verdict.
            CheckTogether(o, seen);
        }
        catch (FormatException e)
        {
            error = e.Message;
            return null;
        }

        return o;
    }

    /// <summary>Options that make sense only with or without another.</summary>
    private static void CheckTogether(RunOptions o, HashSet<Option> seen)
    {
        // Asks what the user typed. The fields cannot tell: Headless is also set by --autoplay.
        bool Given(string name) => seen.Any(x => x.Name == name);
        if (o.Watch)
        {
            // Whole rejects counts below 1, so zero here means --autoplay was not given.
            if (o.Autoplay == 0)
            {
                throw new FormatException("--watch shows the bot's play; it needs --autoplay");
            }

            if (Given("--headless"))
            {
                throw new FormatException("--watch shows the window; it cannot go with --headless");
            }

            // Must come before the screenshot check, or "--autoplay 3 --watch --screenshot a.png"
            // would be refused as headless.
            o.Headless = false;
        }

        if (o.ScreenshotFile is not null && o.Headless)
        {
            // Names --autoplay when it was typed, since the user may never have written
            // --headless.
            throw new FormatException($"--screenshot needs the window; it cannot go with {(Given("--autoplay") ? "--autoplay" : "--headless")}");
        }

        if (o.ReplayFile is not null && (Given("--record") || Given("--autoplay")))
        {
            throw new FormatException($"--replay plays a recorded run; it cannot go with {(Given("--record") ? "--record" : "--autoplay")}");
        }

        // Checks the typed option because a wait of zero or the default would look no different in
        // the field.
        if (Given("--after") && o.ScreenshotFile is null)
        {
            throw new FormatException("--after is the wait before a screenshot; give --screenshot FILE too");
        }
    }

    private static int Whole(string text, int least, int most)
    {
        // Parsing as long lets 3000000000 reach the range check and makes the cast below lossless,
        // as both limits are ints. Spaces, decimals and thousands separators fail.
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) || n < least || n > most)
        {
            throw new FormatException($"needs a whole number from {least} to {most}, not '{text}'");
        }

        return (int)n;
    }

    private static float Seconds(string text)
    {
        // Invariant culture reads "2.5" alike on every system. NaN would slip past both
        // comparisons, so IsFinite has to reject it.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !float.IsFinite(s) || s < 0f || s > MaxAfterSeconds)
        {
            throw new FormatException($"needs a number of seconds from 0 to {MaxAfterSeconds:0}, not '{text}'");
        }

        return s;
    }

    private static Vector2 Size(string text)
    {
        // "540x960" gives two parts; "540" or "1x2x3" gives another count and fails.
        // NumberStyles.None also refuses signs and spaces.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= MinWindowSide and <= MaxWindowSide
            && h is >= MinWindowSide and <= MaxWindowSide)
        {
            return new Vector2(w, h);
        }

        throw new FormatException($"needs WIDTHxHEIGHT, each from {MinWindowSide} to {MaxWindowSide}, not '{text}'");
    }

    private static string MakeUsage()
    {
        var text = new StringBuilder("Usage: Hookfall [options]");
        foreach (var option in Options)
        {
            var left = option.Value is null ? option.Name : $"{option.Name} {option.Value}";
            // Pads the left column to 22 characters; a longer entry is not cut but pushes its help
            // text right. The leading newline leaves none at the end.
            text.Append(CultureInfo.InvariantCulture, $"\n  {left,-22}  {option.Help}");
        }

        return text.ToString();
    }

    /// <summary>One option: <see cref="Value"/> names its value, none for a switch; <see cref="Apply"/> throws <see cref="FormatException"/> on a bad value.</summary>
    public sealed record Option(string Name, string? Value, string Help, Action<RunOptions, string> Apply, string? Alias = null);
}
