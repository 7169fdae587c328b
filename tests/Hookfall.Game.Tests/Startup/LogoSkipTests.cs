/*
 * Measures how long the logos hold back the play scene, and whether a press shortens that.
 * TimeToPlayScene boots a fixture, marks the player as returning if asked, presses at about 0.3 s
 * and returns the moment the first scene load starts. The tests compare that time with the
 * durations in FeelSettings.
 */
using Hookfall.Engine.Input;
using Hookfall.Engine.Storage;
using Hookfall.Game.Feel;
using Hookfall.Game.Startup;

namespace Hookfall.Game.Tests.Startup;

public sealed class LogoSkipTests
{
    /// <summary>Game seconds from the start until the play scene begins to load, with an optional press at 0.3 s.</summary>
    private static float TimeToPlayScene(bool returning, Action<GameFixture>? press)
    {
        using var game = new GameFixture(configure: w =>
        {
            if (returning)
            {
                w.Services.Require<PreferencesStore>().SetString(Loader.ReturningPlayerKey, "{}");
            }
        });
        float? started = null;
        game.Host.RunUntil(() => SceneLoader.Instance is not null, 2f, "the scene loader");
        // Only the first load is kept, since ??= ignores later ones. The handler must be attached
        // before the press, which may start the load.
        SceneLoader.Instance!.OnSceneLoadStarted += _ => started ??= game.World.Time.UnscaledTime;
        game.Host.RunFor(0.3f);
        if (press is not null)
        {
            press(game);
        }

        game.Host.RunUntil(() => started is not null, 10f, "the play scene to start loading");
        return started!.Value;
    }

    [Fact]
    public void The_logos_take_under_three_seconds_and_a_first_run_cannot_skip_them()
    {
        var feel = new FeelSettings();
        var logoTime = feel.logoSeconds + feel.logoGapSeconds + feel.studioSeconds;
        Assert.InRange(logoTime, 2f, 3f);

        var plain = TimeToPlayScene(returning: false, press: null);
        var pressed = TimeToPlayScene(returning: false, press: g => g.Host.Pointer.Press(270f, 480f));

        Assert.InRange(plain, logoTime, logoTime + 0.5f);
        // The same range as without a press: the press gained nothing.
        Assert.InRange(pressed, logoTime, logoTime + 0.5f);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("key")]
    [InlineData("pad")]
    public void A_returning_player_skips_the_logos_with_a_click_a_key_or_a_pad_button(string how)
    {
        var skipped = TimeToPlayScene(returning: true, press: g =>
        {
            switch (how)
            {
                case "click": g.Host.Pointer.Press(270f, 480f); break;
                case "key": g.Host.Keys.Press(Key.Space); break;
                default: g.Host.Gamepad.Press(GamepadButton.A); break;
            }
        });

        // The load cannot start before the press at 0.3 s, and 0.8 s lies far below the two
        // seconds that the logos take at least.
        Assert.InRange(skipped, 0.3f, 0.8f);
    }
}
