using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Navigation;
using Hookfall.Engine.Physics;
using Hookfall.Game.Core;
using Hookfall.Game.Data;
using Hookfall.Game.Enemies;
using Hookfall.Game.Level;
using Hookfall.Game.Player;

namespace Hookfall.Game.Tests.Enemies;

/// <summary>
/// The booted game with a small play field of its own: "MainCamera" with a stand-in level owner and the enemy
/// registry, one or two walking areas, a "Player" and a bare hook head "PlayersCone" (its <see cref="Shooting"/>
/// without a rope or a character) that can be moved into an enemy to catch it. Enemies are made from the real templates.
/// </summary>
internal sealed class EnemyScene : IDisposable
{
    public static readonly Vector3 BigArea = new(0f, -0.25f, 28f);
    public static readonly Vector2 BigSize = new(15f, 5f);

    private readonly List<(string Key, bool Single)> _sounds = new();

    public EnemyScene(int levelNum, int countEnemys = 1, int islands = 1, int typeSharky = 3)
    {
        Game = new GameFixture().Boot();
        Data = Hookfall.Game.Game.Level!.GetLevelData();
        Data.levelNum = levelNum;
        Data.countEnemys = countEnemys;
        Data.typeSharky = typeSharky;
        Data.prefabIslands = Enumerable.Range(0, islands).Select(_ => new ObjectLevel()).ToArray();
        EnemySounds.Played += OnSound;

        var camera = World.CreateObject(GameNames.MainCamera);
        camera.Tag = GameNames.MainCamera;
        camera.Transform.Position = new Vector3(0f, 14f, -12f);
        camera.Transform.Rotation = EulerAngles.ToQuaternion(45f, 0f, 0f);
        camera.AddComponent<Engine.Rendering.Camera>();
        Level = camera.AddComponent<StandInLevel>();
        Registry = camera.AddComponent<EnemyShootingController>();

        Player = World.CreateObject(GameNames.Player);
        Player.Transform.Position = new Vector3(0f, -0.28f, -2f);
        Registry.player = Player;

        Cone = World.CreateObject(GameNames.PlayersCone);
        Cone.Layer = GameLayers.PlayerHook;
        Cone.Transform.Position = new Vector3(0f, 0.5f, -40f);
        Hook = Cone.AddComponent<Shooting>();
        Hook.hookMoveSpeed = 16f;
        Cone.AddComponent<Rigidbody>().IsKinematic = true;
        var cone = Cone.AddComponent<BoxCollider>();
        cone.IsTrigger = true;
        cone.Size = new Vector3(0.4f, 0.4f, 0.4f);
    }

    public GameFixture Game { get; }

    public World World => Game.World;

    public LevelData Data { get; }

    public StandInLevel Level { get; }

    public EnemyShootingController Registry { get; }

    public SceneObject Player { get; }

    public SceneObject Cone { get; }

    public Shooting Hook { get; }

    public IReadOnlyList<(string Key, bool Single)> Sounds => _sounds;

    /// <summary>A walking area named for platform <paramref name="number"/>, its centre at <paramref name="centre"/>.</summary>
    public SceneObject Area(int number, Vector3 centre, Vector2 size)
    {
        var area = World.CreateObject(GameNames.WalkingAreaPrefix + number);
        area.Transform.Position = centre;
        area.Transform.LocalScale = new Vector3(size.X, 1f, size.Y);
        area.AddComponent<NavArea>();
        return area;
    }

    public SceneObject BigPlatform() => Area(1, BigArea, BigSize);

    /// <summary>An enemy from the template at <paramref name="position"/>; it starts on the next frame.</summary>
    public SceneObject Spawn(string template, Vector3 position)
    {
        var t = World.Resources.Load<Template>(template) ?? throw new InvalidOperationException($"No template '{template}'.");
        return World.Instantiate(t, position, Quaternion.Identity);
    }

    public SceneObject Spawn(Vector3 position) => Spawn("SummerMob", position);

    public static MoveEnemy Move(SceneObject body) => body.Transform.GetChild(0).SceneObject.GetComponent<MoveEnemy>()!;

    public static MobShooting Head(SceneObject body) => body.Transform.Find(GameNames.EnemysCone)!.SceneObject.GetComponent<MobShooting>()!;

    public static Animator AnimatorOf(SceneObject body) => body.GetComponent<Animator>()!;

    /// <summary>Moves the player's stand-in hook head into the enemy's catch trigger; then takes it away again.</summary>
    public void Catch(SceneObject body)
    {
        Cone.Transform.Position = body.Transform.GetChild(0).Position + new Vector3(0f, 0.4f, 0f);
        RunFrames(2);
        Cone.Transform.Position = new Vector3(0f, 0.5f, -40f);

        // A physics step with the head away ends the contact, so the next touch is a new one; a catch's hit-stop
        // is waited out first, since hardly any physics steps run during it.
        Game.Host.RunUntil(() => !Hookfall.Game.Feel.GamePause.Of(Game.World).InHitStop, 1f, "the hit-stop to end");
        RunFrames(2);
    }

    public void RunFrames(int frames) => Game.Host.RunFrames(frames);

    public void RunFor(float seconds) => Game.Host.RunFor(seconds);

    public void RunUntil(Func<bool> condition, float timeout, string what) => Game.Host.RunUntil(condition, timeout, what);

    public void Dispose()
    {
        EnemySounds.Played -= OnSound;
        Game.Dispose();
    }

    private void OnSound(string key, bool single) => _sounds.Add((key, single));

    /// <summary>The level owner's part the enemies use: the count, the win (counted) and the loss flag.</summary>
    internal sealed class StandInLevel : Behaviour, IEnemyLevel
    {
        public int NumEnemy { get; set; }

        public bool LoseThisLevel { get; set; }

        public int Wins { get; private set; }

        public void WinPanelOn() => Wins++;
    }
}
