/*
 * Drives the dialog manager inside a booted game and checks which state each window record is in,
 * and in what order callbacks and manager events arrive. Each test builds its own WindowFixture
 * and loads the Level scene before it opens anything, then steps the host by frames, by time or
 * until a condition holds. Callbacks append to a list that is compared whole, so a repeated or
 * misplaced call fails as surely as a missing one.
 */
using Hookfall.Engine.Input;
using Hookfall.Engine.UI;
using Hookfall.Game.Services.RateUs;
using Hookfall.Game.UI.Dialogs;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Tests.UI;

public sealed class DialogManagerTests
{
    private const string Settings = SettingsWindow.WindowName;
    private const string RateUs = MRateUs.WindowName;

    [Fact]
    public void A_window_is_instantiated_in_the_frame_it_is_dequeued_and_starts_showing_on_the_fifth_frame()
    {
        using var w = new WindowFixture().Load("Level");
        Game.Settings!.ShowWindow();

        var states = new List<WindowState?>();
        // The state is read after every frame: index 0 is the frame that instantiates the window,
        // 1 to 4 are the waiting frames, and SHOWING appears at index 5, five frames after
        // instantiation.
        for (var i = 0; i < 6; i++)
        {
            w.Host.RunFrames(1);
            states.Add(w.Record(Settings)?.State);
        }

        Assert.Equal([WindowState.INSTATIATED, WindowState.INITIALIZED, WindowState.INITIALIZED, WindowState.INITIALIZED, WindowState.INITIALIZED, WindowState.SHOWING], states);
        w.RunUntilState(Settings, WindowState.SHOWED, 1f);
        Assert.Empty(w.Errors());
    }

    [Fact]
    public void Two_new_requests_in_one_frame_open_one_after_the_other_with_one_announcement_each_side()
    {
        using var w = new WindowFixture().Load("Level");
        var log = new List<string>();
        w.Manager.onDialogShowingStarted += () => log.Add("started");
        w.Manager.onAllDialogsClosed += () => log.Add("all closed");
        w.Open(Settings, new WindowOptions { Data = SettingsData(), OnCloseCallback = () => log.Add("settings closed") });
        w.Open(RateUs, new WindowOptions { OnCloseCallback = () => log.Add("rate-us closed") });

        w.RunUntilState(Settings, WindowState.SHOWED);
        // With the default NEW target the second request waits for a dialog of its own, so the
        // current dialog has no rate-us record yet.
        Assert.Null(w.Record(RateUs));
        w.Tap(w.Button(Settings, "Panel/CloseButton").RectTransform);

        // The second dialog opens only once the first has lost its last window.
        w.Host.RunUntil(() => w.Record(RateUs) is not null, 2f, "the rate-us dialog");
        Assert.Null(w.Record(Settings));
        w.RunUntilState(RateUs, WindowState.SHOWED);
        w.Tap(w.Button(RateUs, "Panel/LaterButton").RectTransform);
        w.Host.RunUntil(() => !w.Manager.HasActiveDialogs && log.Contains("all closed"), 2f, "all dialogs closed");
        // Extra frames give a late or repeated callback the chance to reach the log before it is
        // compared.
        w.Host.RunFrames(30);

        Assert.Equal(["started", "settings closed", "rate-us closed", "all closed"], log);
    }

    [Fact]
    public void A_current_request_hides_the_shown_window_and_shows_it_again_when_the_new_one_closes_under_one_blackout()
    {
        using var w = new WindowFixture().Load("Level");
        Game.Settings!.ShowWindow();
        w.RunUntilState(Settings, WindowState.SHOWED);
        // Single demands exactly one live blackout; the same object is checked to the end, which
        // shows that both windows share it.
        var blackout = w.World.Objects.Single(o => o.Name == "Blackout" && o.IsAlive());
        var fade = blackout.GetComponent<CanvasGroup>()!;
        w.Host.RunFor(0.1f);
        Assert.Equal(1f, fade.Alpha);

        w.Open(RateUs, target: TargetDialog.CURRENT);
        // No frame has run since the request, so the shown window must begin hiding inside the
        // Open call.
        Assert.Equal(WindowState.HIDING, w.Record(Settings)!.State);
        w.Host.RunFrames(1);
        Assert.Equal(WindowState.HIDDEN, w.Record(Settings)!.State);
        Assert.False(w.WindowObject(Settings).ActiveSelf);

        w.RunUntilState(RateUs, WindowState.SHOWED);
        w.Tap(w.Button(RateUs, "Panel/LaterButton").RectTransform);
        w.RunUntilState(Settings, WindowState.SHOWING, 1f);
        // The hidden window already returns while the other is still closing, so the two overlap.
        Assert.Equal(WindowState.CLOSING, w.Record(RateUs)!.State);
        w.RunUntilState(Settings, WindowState.SHOWED);
        w.Host.RunUntil(() => w.Record(RateUs) is null, 0.5f, "the closed window to leave the dialog");
        Assert.True(blackout.ActiveSelf);
        Assert.Equal(1f, fade.Alpha);

        w.Host.Keys.Press(Key.Escape);
        w.Host.RunUntil(() => !blackout.ActiveSelf, 2f, "the blackout to fade out");
        Assert.Equal(0f, fade.Alpha);
    }

    [Fact]
    public void Corrupt_data_runs_cancel_then_close_at_once_and_the_window_is_hidden_after_three_skipped_steps()
    {
        using var w = new WindowFixture().Load("Level");
        var log = new List<string>();
        // A string in place of SettingsWindow.Data is what makes the window corrupted.
        w.Open(Settings, new WindowOptions
        {
            Data = "not the settings data",
            OnCancelCallback = () => log.Add("cancel"),
            OnCloseCallback = () => log.Add("close"),
            OnSubmitCallback = () => log.Add("submit"),
        });

        // After 2 frames both callbacks have run, after 5 the record is still there, and after 6
        // it is gone. The submit callback is wired only to show that it stays out of the log.
        w.Host.RunFrames(2);
        Assert.Equal(["cancel", "close"], log);
        Assert.Equal(WindowState.CORRUPTED, w.Record(Settings)!.State);
        w.Host.RunFrames(3);
        Assert.NotNull(w.Record(Settings));
        w.Host.RunFrames(1);

        Assert.Null(w.Record(Settings));
        Assert.False(w.WindowObject(Settings).ActiveSelf);
        Assert.Equal(["cancel", "close"], log);
        Assert.Empty(w.Errors());
    }

    /// <summary>
    /// Valid data lets a test open the settings window by name with its own close callback.
    /// </summary>
    private static SettingsWindow.Data SettingsData() => new()
    {
        SoundEnabled = () => true,
        VibrationEnabled = () => true,
        onSwitchSoundState = () => { },
        onSwitchVibrationState = () => { },
    };
}
