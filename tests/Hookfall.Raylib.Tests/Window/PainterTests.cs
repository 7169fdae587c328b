/*
 * Checks the overlay painter, the font atlas, the icon picture and the timed screenshot run
 * against a real window. Drawing tests register a painter callback while their world is built, let
 * the fixture draw a few frames on the window thread, then read the saved PNG and compare its
 * pixels with what the callback measured. Tests of fonts and icons call the backend directly,
 * inside work queued to that same thread. Those that change files, environment variables or the
 * shared app's options put them back in a finally block.
 */
using System.Numerics;
using Hookfall.Engine.Rendering;
using Hookfall.Raylib.Diagnostics;
using Hookfall.TestSupport.Scenes;
using Raylib_cs;
using EngineColor = Hookfall.Engine.Core.Color;
using Rect = Hookfall.Engine.Core.Rect;

namespace Hookfall.Raylib.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class PainterTests
{
    private const string Word = "Hookfall";

    private readonly WindowFixture _window;

    public PainterTests(WindowFixture window) => _window = window;

    [WindowFact]
    public void Clips_hold_edges_are_smooth_and_text_ends_where_it_was_measured()
    {
        // Written by the callback on the window thread at each frame; reading it later is sound
        // because Frames returns only after its work is done.
        float measured = 0;
        var world = _window.NewWorld(w =>
        {
            RenderSettings.Of(w).SkyBottomColor = EngineColor.Black;
            OverlayPainters.Of(w).Add(p =>
            {
                p.PushClip(new Rect(0, 0, 270, 960));
                // Nested clips must intersect: x 0 to 270 from the first and y 300 to 960 from
                // this one leave 270 × 660 = 178,200 red pixels. Were this clip to replace the
                // first, twice as many would be red.
                p.PushClip(new Rect(0, 300, 540, 660));
                p.FillRect(new Rect(0, 0, 540, 960), new EngineColor(1, 0, 0));
                p.PopClip();
                p.PopClip();
                // The circle and the text both lie right of x = 270, so a clip left behind by the
                // pops would cut them away.
                p.FillCircle(new Vector2(400, 700), 50, EngineColor.White);
                p.DrawText(Word, new Vector2(300, 100), 48, EngineColor.White);
                measured = p.MeasureText(Word, 48).X;
            });
        });
        var png = Screenshot.OutputPath("painter.png");
        _window.Frames(world, 2, png);
        var shot = Screenshot.Load(png);

        static bool Red(Color c) => c.R > 200 && c.G < 40;
        Assert.Equal(270 * 660, shot.Find(Red).Count);
        Assert.Equal(0, shot.Find(Red, 0, 0, 540, 300).Count);

        Assert.Equal(255, shot[400, 700].R);
        // The box holds the whole circle with 10 pixels to spare. Its edge is about 2π × 50 = 314
        // pixels long, so a smooth rim gives grey pixels in the hundreds, a hard one gives next to
        // none and a blurred one too many.
        var rim = shot.Find(c => c.R is > 30 and < 225 && c.G == c.R, 340, 640, 460, 760).Count;
        Assert.InRange(rim, 100, 700);

        var text = shot.Find(c => c.R > 128, 280, 90, 540, 160);
        Assert.True(text.Count > 300, "no text drawn");
        var right = 0;
        // Walks columns from the right edge inwards. The break leaves only the inner loop; a
        // non-zero right is what ends the outer one.
        for (var x = 539; x >= 280 && right == 0; x--)
        {
            for (var y = 90; y < 160; y++)
            {
                if (shot[x, y].R > 128)
                {
                    right = x;
                    break;
                }
            }
        }

        // The text starts at x = 300. Its ink may stop up to 8 pixels short of the measured width,
        // but may pass it by no more than 1.
        Assert.InRange(right, 300 + measured - 8, 300 + measured + 1);
    }

    [WindowFact]
    public void The_system_font_loads_as_a_distance_field_and_measures_like_the_headless_estimate()
    {
        var (sdf, system, width) = _window.Run(app => (app.Font.IsSdf, app.Font.IsSystemFont, app.Painter.MeasureText("Hookfall 1 250 Привет", 32f).X));
        // On a machine with no system font only the flag can be checked.
        if (FontLocator.Find() is null)
        {
            Assert.False(system);
            return;
        }

        Assert.True(sdf && system);
        // The log belongs to the shared fixture, so it also holds what was logged when the window
        // opened and by window tests that ran earlier.
        Assert.DoesNotContain(_window.Log.Captured, e => e.Level >= Engine.Diagnostics.LogLevel.Warning);
        var estimate = ApproximateTextMeasurer.Instance.MeasureText("Hookfall 1 250 Привет", 32f).X;
        // The estimate runs a little wide (narrow letters like f and l); layouts made headless must still fit.
        Assert.InRange(width, estimate * 0.75f, estimate * 1.05f);
    }

    [WindowFact]
    public void An_arabic_mark_sits_on_its_letter_with_no_advance_as_the_headless_measure_says()
    {
        const string Letter = "\uFE91\uFE8E";
        // The same two letter forms as above with U+064E, a combining vowel mark, set between
        // them.
        const string Marked = "\uFE91\u064E\uFE8E";
        var widths = (0f, 0f);
        var world = _window.NewWorld(w =>
        {
            RenderSettings.Of(w).SkyBottomColor = EngineColor.Black;
            RenderSettings.Of(w).SkyTopColor = EngineColor.Black;
            OverlayPainters.Of(w).Add(p =>
            {
                p.DrawText(Letter, new Vector2(100, 100), 64, EngineColor.White);
                p.DrawText(Marked, new Vector2(100, 300), 64, EngineColor.White);
                widths = (p.MeasureText(Letter, 64).X, p.MeasureText(Marked, 64).X);
            });
        });
        var png = Screenshot.OutputPath("harakat.png");
        _window.Frames(world, 2, png);
        // The built-in font is not held to these rules, so without a system font the test ends
        // here.
        if (FontLocator.Find() is null)
        {
            return;
        }

        var shot = Screenshot.Load(png);
        static bool Lit(Color c) => c.R > 128;
        // The lines are drawn at y = 100 and y = 300, so bands of 200 rows starting 20 above each
        // keep their ink apart.
        var (plainRight, markedRight) = (RightmostLit(shot, 80, 280), RightmostLit(shot, 280, 480));

        // The mark adds ink above the letters but no width: the line ends where the unmarked one does.
        Assert.Equal(widths.Item1, widths.Item2, 2);
        Assert.Equal(ApproximateTextMeasurer.Instance.MeasureText(Letter, 64).X, ApproximateTextMeasurer.Instance.MeasureText(Marked, 64).X, 2);
        Assert.InRange(markedRight, plainRight - 1, plainRight + 1);
        // More than 40 extra lit pixels prove that the mark was drawn; equal widths alone would
        // also hold if it had been dropped.
        Assert.True(shot.Find(Lit, 80, 280, 540, 480).Count > shot.Find(Lit, 80, 80, 540, 280).Count + 40, "no mark drawn");
    }

    /// <summary>
    /// Gives the largest x with a lit pixel in rows y0 to y1 − 1, or −1 when there is none. Two
    /// blank bands would agree at −1, but the caller's count of lit pixels then fails.
    /// </summary>
    private static int RightmostLit(Screenshot shot, int y0, int y1)
    {
        for (var x = shot.Width - 1; x >= 0; x--)
        {
            for (var y = y0; y < y1; y++)
            {
                if (shot[x, y].R > 128)
                {
                    return x;
                }
            }
        }

        return -1;
    }

    [WindowFact]
    public void A_missing_font_falls_back_to_the_built_in_one_with_one_warning()
    {
        // A logger of its own, so that the single warning is not counted together with those of
        // the shared window log.
        var log = new Engine.Diagnostics.Logger { Capture = true };
        var (system, width) = _window.Run(_ =>
        {
            // The atlas is loaded, measured and disposed inside the one piece of queued work,
            // because its texture belongs to the window thread.
            using var font = FontAtlas.Load(log, Path.Combine(Path.GetTempPath(), "no-such-font.ttf"));
            return (font.IsSystemFont, font.MeasureText(Word, 20f).X);
        });

        Assert.False(system);
        Assert.True(width > 40f);
        Assert.Single(log.Captured, e => e.Level == Engine.Diagnostics.LogLevel.Warning);
    }

    [WindowFact]
    public void The_built_atlas_is_cached_read_back_the_same_and_rebuilt_when_the_file_is_damaged()
    {
        var cache = Path.Combine(Path.GetTempPath(), "hookfall-font-cache-" + Guid.NewGuid().ToString("N"));
        var before = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        // The variable holds for the whole process, so the window thread sees it too. A new folder
        // name makes the first load find no cache, and the finally block restores the old value.
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", cache);
        try
        {
            const string text = "Hook Ёж \uFEFB\u064E ÄÇ";
            var log = new Engine.Diagnostics.Logger { Capture = true };
            (float Width, int Texture, int Present) Load() => _window.Run(_ =>
            {
                using var font = FontAtlas.Load(log);
                // Sums the atlas up in three numbers: a text width, the texture's area, and how
                // many of the 65,536 UTF-16 code units have an advance unlike that of U+FFFF, a
                // code that is no character. The tuples are compared exactly, so a cached atlas
                // must give back the very same floats.
                return (font.MeasureText(text, 30f).X, font.Texture.Width * font.Texture.Height, Enumerable.Range(0, 0x10000).Count(c => font.CharAdvance((char)c, 30f) != font.CharAdvance('\uFFFF', 30f)));
            });

            var built = Load();
            var file = Assert.Single(Directory.GetFiles(Path.Combine(cache, "hookfall")));
            var cached = Load();
            // Keeps only the first 100 bytes, so the next load meets a file that is there but cut
            // short. A length above 100 afterwards shows that it was written anew.
            File.WriteAllBytes(file, File.ReadAllBytes(file)[..100]);
            var rebuilt = Load();

            Assert.Equal(built, cached);
            Assert.Equal(built, rebuilt);
            Assert.True(new FileInfo(file).Length > 100, "the damaged file is written again");
            Assert.DoesNotContain(log.Captured, e => e.Level >= Engine.Diagnostics.LogLevel.Warning);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", before);
            Directory.Delete(cache, recursive: true);
        }
    }

    [WindowFact]
    public void An_icon_picture_is_taken_back_only_as_a_whole_square_picture_of_its_size()
    {
        var folder = Directory.CreateTempSubdirectory("hookfall-icon-picture-").FullName;
        try
        {
            var good = Path.Combine(folder, "icon.png");
            var damaged = Path.Combine(folder, "damaged.png");
            var taken = _window.Run(app =>
            {
                var art = new Engine.Core.World(new Engine.Platform.ManualClock(DateTime.UnixEpoch), 1, new Engine.Diagnostics.Logger());
                // Writes the 64-pixel picture that the cases below read back. A failed assertion
                // here is caught on the window thread and thrown again in the test by Run.
                Assert.True(app.UseAsIcon(art, 64, good));
                File.WriteAllBytes(damaged, File.ReadAllBytes(good)[..40]);
                // In order: the right size, a size other than the one stored, a file cut to 40
                // bytes, and no file at all.
                return (RaylibApp.UseIconPicture(good, 64), RaylibApp.UseIconPicture(good, 32), RaylibApp.UseIconPicture(damaged, 64), RaylibApp.UseIconPicture(Path.Combine(folder, "none.png"), 64));
            });

            Assert.Equal((true, false, false, false), taken);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [WindowFact]
    public void A_screenshot_run_stops_after_its_game_time_and_writes_the_frame()
    {
        var png = Screenshot.OutputPath("run.png");
        // Pictures stay in the output folder between runs, so an old one could pass for this
        // run's.
        File.Delete(png);
        var world = _window.NewWorld(RenderTestScene.ColourBoxes);
        var result = _window.Run(app =>
        {
            app.Options.ScreenshotFile = png;
            app.Options.ScreenshotAfterSeconds = 0.5f;
            try
            {
                return app.Run(world);
            }
            finally
            {
                // The app is shared by the window tests, so the option must not outlive this one.
                app.Options.ScreenshotFile = null;
            }
        });

        Assert.Equal(0, result);
        // Half a second of game time at 1/60 s a frame is 30 frames.
        Assert.Equal(30, world.Time.FrameCount);
        Assert.Equal((540, 960), (Screenshot.Load(png).Width, Screenshot.Load(png).Height));
    }
}
