using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Platform;
using Hookfall.Engine.Rendering;
using Hookfall.Engine.UI;
using Hookfall.Game.Content.Templates.Player;
using Hookfall.Game.Core;
using Hookfall.Game.Player;

namespace Hookfall.Game.Tests.Player;

/// <summary>
/// The booted game with a small stage of its own: the player's deck with its three stops, a far wall for the
/// aiming ray, a camera "MainCamera" carrying a stand-in for the level, the input panels, and the character
/// spawned where a level puts it and handed control as the camera flight would.
/// </summary>
internal sealed class PlayerArena : IDisposable
{
    public static readonly Vector3 Spawn = new(0f, -0.28f, -2f);

    private readonly List<(string Key, bool Single)> _sounds = new();

    public PlayerArena(int levelNumber = 5, Action<PlayerArena>? beforeSpawn = null)
    {
        Vibrator = new RecordingVibrator();
        Game = new GameFixture(configure: w => w.Services.Set<IVibrator>(Vibrator)).Boot();
        PlayerFeedback.SoundPlayed += OnSound;

        var camera = World.CreateObject(GameNames.MainCamera);
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 7f, -10f);
        camera.Transform.EulerAngles = new Vector3(24f, 0f, 0f);
        Camera = camera.AddComponent<Camera>();
        Level = camera.AddComponent<LevelStandIn>();
        Level.LevelNumber = levelNumber;
        var bar = World.CreateObject("HpBar");
        RectTransform.Of(bar);
        HealthSlider = bar.AddComponent<Slider>();
        HealthSlider.MaxValue = 100f;
        HealthSlider.Value = 100f;
        Level.HpBar = bar;

        Solid("Deck", new Vector3(0f, -0.53f, -2f), new Vector3(6f, 0.5f, 4f));
        Stop(GameNames.ForwardStop, new Vector3(0f, 0.7f, 0f), new Vector3(6f, 2f, 0.2f));
        Stop(GameNames.LeftStop, new Vector3(-3f, 0.7f, -2f), new Vector3(0.2f, 2f, 4f));
        Stop(GameNames.RightStop, new Vector3(3f, 0.7f, -2f), new Vector3(0.2f, 2f, 4f));
        Solid("Water", new Vector3(0f, -1.6f, 50f), new Vector3(400f, 0.2f, 400f));
        Solid("FarWall", new Vector3(0f, 0f, 100f), new Vector3(400f, 60f, 1f));

        var canvas = World.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        Panels = PlayerPanels.Build(RectTransform.Of(canvas));

        beforeSpawn?.Invoke(this);
        var template = World.Resources.Load<Engine.Content.Template>(PlayerTemplate.ResourcePath)!;
        Root = World.Instantiate(template, Spawn, Quaternion.Identity);
        Control = Root.GetComponent<PlayerControl>()!;
        Cone = World.Find(GameNames.PlayersCone)!;
        Shooting = Cone.GetComponent<Shooting>()!;

        // Let the entrance clip play out, then hand over as the camera flight does on arrival.
        Host.RunFor(1f);
        Control.Enabled = true;
        Panels.ShootingPanel.SetActive(true);
        Panels.ControllerPanel.SetActive(true);
        Host.RunFrames(2);
    }

    public GameFixture Game { get; }

    public Engine.Hosting.GameHost Host => Game.Host;

    public World World => Game.World;

    public RecordingVibrator Vibrator { get; }

    public Camera Camera { get; }

    public LevelStandIn Level { get; }

    public Slider HealthSlider { get; }

    public PlayerPanelSet Panels { get; }

    public SceneObject Root { get; }

    public PlayerControl Control { get; }

    public SceneObject Cone { get; }

    public Shooting Shooting { get; }

    public IReadOnlyList<(string Key, bool Single)> Sounds => _sounds;

    /// <summary>The raised start of the aiming line.</summary>
    public Vector3 LineStart => Root.Transform.Position + new Vector3(0f, ClickRegistration.LineLift, 0f);

    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A finger put down and held over the world point.</summary>
    public void PressAt(Vector3 world)
    {
        var s = ScreenOf(world);
        Host.Pointer.Press(s.X, s.Y);
        Host.RunFrames(2);
    }

    public void Release()
    {
        Host.Pointer.Release();
        Host.RunFrames(1);
    }

    /// <summary>A tap-and-release over a world point: a throw if it lies ahead.</summary>
    public void ThrowAt(Vector3 world)
    {
        PressAt(world);
        Release();
    }

    public BoxCollider Solid(string name, Vector3 centre, Vector3 size, string? tag = null, bool trigger = false)
    {
        var o = World.CreateObject(name);
        if (tag is not null)
        {
            o.Tag = tag;
        }

        o.Transform.Position = centre;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public void Dispose()
    {
        PlayerFeedback.SoundPlayed -= OnSound;
        Game.Dispose();
    }

    // The deck's walls keep the character in but let the aiming ray and the hook through.
    private void Stop(string name, Vector3 centre, Vector3 size) =>
        Solid(name, centre, size).SceneObject.Layer = Physics.IgnoreRaycastLayer;

    private void OnSound(string key, bool single) => _sounds.Add((key, single));
}
