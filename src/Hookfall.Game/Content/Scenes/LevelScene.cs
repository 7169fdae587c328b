using System.Numerics;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Core;
using Hookfall.Game.Content.Templates.Biomes;
using Hookfall.Game.Content.Templates.Enemies;
using Hookfall.Game.Level;

namespace Hookfall.Game.Content.Scenes;

/// <summary>
/// The "Level" scene: the camera that owns the level, the player's walking bounds and the interface. The level
/// itself is built by <see cref="LevelController"/> on its first frame.
/// </summary>
public static class LevelScene
{
    public const string Name = "Level";

    /// <summary>Where the camera looks at the level from while the lobby shows.</summary>
    public static readonly Vector3 LobbyPosition = new(0f, 19f, -22f);
    public static readonly Vector3 LobbyEuler = new(28f, 0f, 0f);

    /// <summary>The play pose the camera flies to when a level starts.</summary>
    public static readonly Vector3 PlayPosition = new(0f, 12f, -16f);
    public static readonly Vector3 PlayEuler = new(23f, 0f, 0f);
    public const float FlightSpeed = 12f;
    public const float FieldOfView = 52f;

    public static void Register(World world)
    {
        world.Scenes.Register(Name, Build);
        BiomeTemplates.Register(world);
    }

    private static void Build(World world)
    {
        var ui = LevelSceneInterface.Build(world);

        var cameraObject = world.CreateObject(GameNames.MainCamera);
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = LobbyPosition;
        cameraObject.Transform.Rotation = EulerAngles.ToQuaternion(LobbyEuler);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.FarClip = 220f;

        cameraObject.AddComponent<EnemyShootingController>();
        cameraObject.AddComponent<SaveTargetData>();
        cameraObject.AddComponent<CameraDistance>();

        var moving = cameraObject.AddComponent<CameraMoving>();
        moving.Enabled = false;
        moving._targetPosition = PlayPosition;
        moving._eulerR = PlayEuler;
        moving._moveSpeed = FlightSpeed;
        moving._controllerPanel = ui.ControllerPanel;
        moving._shootingPanel = ui.ShootingPanel;
        moving._hpBar = ui.HpBar;

        var controller = cameraObject.AddComponent<LevelController>();
        controller._shootingPanel = ui.ShootingPanel;
        controller._controllerPanel = ui.ControllerPanel;
        controller._playButton = ui.PlayButton;
        controller._tutorialShooting = ui.TutorialShooting;
        controller._tutorialRun = ui.TutorialRun;
        controller._homeButton = ui.HomeButton;
        controller.lobbyHub = ui.LobbyHub;
        controller.hpBar = ui.HpBar;
        controller.lavaBossHPBar = ui.LavaBossHpBar;
        controller._moneyTextInLobby = ui.CoinText;
        controller._lobbyAnimator = ui.LobbyAnimator;
        controller._homeAnimator = ui.HomeAnimator;
        controller._justLoaderAnimator = ui.Loader;
        controller._levelSaga = ui.Saga;
        controller._justMob = world.Resources.Load<Template>(EnemyTemplates.JustMob);
        controller._onlyMoveMob = world.Resources.Load<Template>(EnemyTemplates.OnlyMoveMob);
        controller._buttonMethods = ui.Buttons;
        ui.Curtain._levelController = controller;
        ui.PlayControl.OnClick.AddListener(controller.SpawnCharacters);
        ui.PlayControl.OnClick.AddListener(controller.StartEvents);
        ui.HomeControl.OnClick.AddListener(controller.ReplayLevel);

        WalkingBounds(world);
        AimSurfaces(world);
        if (GlobalSettings.Instance?.Config.DebugComponentsEnabled == true)
        {
            CheatHooks(world, ui);
        }
    }

    /// <summary>In debug runs the cheat panel reaches the level through these: the curtain, the coin text, the biome.</summary>
    private static void CheatHooks(World world, LevelSceneInterface ui)
    {
        var cheats = world.CreateObject("Cheats");
        cheats.AddComponent<Debug.Cheats.CheaterLoader>()._loaderAnimator = ui.Loader;
        cheats.AddComponent<Debug.Cheats.BiomSkip>();
        ui.CoinText.SceneObject.AddComponent<Debug.Cheats.CheaterMoney>();
    }

    /// <summary>
    /// The aim follows two rays: from the camera through the finger onto the water, then level from the player
    /// toward that point until it meets something. These invisible triggers give both rays a surface past the
    /// platforms; their layer touches nothing, so no body ever reports them.
    /// </summary>
    private static void AimSurfaces(World world)
    {
        AimSurface(world, "AimWater", new Vector3(0f, LevelWater.SurfaceY, 10f), new Vector3(120f, 0.1f, 120f));
        AimSurface(world, "AimBackdrop", new Vector3(0f, 0f, 45f), new Vector3(160f, 16f, 0.5f));
    }

    private static void AimSurface(World world, string name, Vector3 position, Vector3 size)
    {
        var surface = world.CreateObject(name);
        surface.Layer = GameLayers.Aim;
        surface.Transform.Position = position;
        var box = surface.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
    }

    /// <summary>Walls that keep the player on its platform; the player's hook flies through them.</summary>
    private static void WalkingBounds(World world)
    {
        Wall(world, GameNames.ForwardStop, new Vector3(0f, 0.7f, 1.1f), new Vector3(9f, 2f, 0.3f));
        Wall(world, GameNames.LeftStop, new Vector3(-4.1f, 0.7f, -2f), new Vector3(0.3f, 2f, 7f));
        Wall(world, GameNames.RightStop, new Vector3(4.1f, 0.7f, -2f), new Vector3(0.3f, 2f, 7f));
    }

    private static void Wall(World world, string name, Vector3 position, Vector3 size)
    {
        var wall = world.CreateObject(name);
        // The aim rays pass the walls, so the line does not end at the deck's edge.
        wall.Layer = GameLayers.WalkingBounds;
        wall.Transform.Position = position;
        wall.AddComponent<BoxCollider>().Size = size;
    }
}
