using Hookfall.Engine.Hosting;
using Hookfall.Game.Content.Scenes;
using Hookfall.TestSupport;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Bench.Cases;

/// <summary>A steady game frame with the settings window open over the level scene: the dialog step, switches and buttons.</summary>
public sealed class DialogFrameBench : BenchCase
{
    private GameHost _host = null!;

    public override string Name => "windows: game frame with a dialog open";

    // The audio manager, made by the settings window's sound switch, allocates one music wait a second (~1.6 B a frame).
    public override string Target => "<= 0.2 ms, 0 B from the dialog";

    public override void Setup()
    {
        _host = ReadyGame.NewHost();
        ReadyGame.RunToComponents(_host);
        ReadyGame.RunUntilDialogsReady(_host);
        ReadyGame.LoadThroughSceneLoader(_host, LevelScene.Name);
        Game.Game.Settings!.ShowWindow();
        _host.RunUntil(() => _host.World.FindObjectOfType<SettingsWindow>() is { IsActive: true, IsBusy: false }, 5f);
        _host.RunFor(1f);
    }

    public override void Iterate() => _host.RunFrames(1);

    public override void Teardown() => _host.Dispose();
}
