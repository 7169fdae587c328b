using System.Numerics;
using Hookfall.Engine.Audio;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Game.Audio;
using Hookfall.Game.Content.Scenes;
using Hookfall.Game.Data;
using Hookfall.Game.Level;
using Hookfall.TestSupport;

namespace Hookfall.Game.Tests.Level;

/// <summary>
/// The booted game with the real "Level" scene loaded on top of a level record set up by the test. The data folder
/// may outlive the fixture, so a second fixture on it is the next run of the game.
/// </summary>
internal sealed class LevelFixture : IDisposable
{
    /// <summary>Frames from the controller's first frame until a fresh build has placed and saved everything.</summary>
    public const int BuildFrames = ReadyGame.BuildFrames;

    public LevelFixture(string? dataDirectory = null, Action<LevelData>? record = null, int? seed = null, bool standIns = false, bool debug = false, Action<World>? configure = null)
    {
        Game = new GameFixture(dataDirectory, configure, debug: debug).Boot();
        if (seed is { } s)
        {
            World.Random.Reseed(s);
        }

        if (standIns)
        {
            AddStandIns();
        }

        record?.Invoke(Record);
        ReadyGame.LoadLevelScene(Host);
    }

    public GameFixture Game { get; }

    public GameHost Host => Game.Host;

    public World World => Game.World;

    public LevelController Controller => LevelController.Instance ?? throw new InvalidOperationException("No level controller.");

    public LevelData Record => Hookfall.Game.Game.Level!.GetLevelData();

    /// <summary>The record as the store holds it now.</summary>
    public string StoredRecord => Game.Store.GetString("level");

    /// <summary>What a win followed by the rebuild behind the curtain does to the build.</summary>
    public void WinAndRebuild()
    {
        Record.nextLvl = true;
        Controller.NewGenerating();
        Host.RunFrames(BuildFrames);
    }

    /// <summary>The key of the music track sounding now, as the sound table names it; none in silence.</summary>
    public string? PlayingMusic()
    {
        var audio = (AudioManager)AudioManager.Instance;
        var sources = World.Find(AudioManager.ObjectName)!.GetComponents<AudioSource>().Take(2);
        var clip = sources.FirstOrDefault(s => s.IsPlaying)?.Clip;
        return audio.AudioDB?.MusicList.FirstOrDefault(e => ReferenceEquals(e.Clip, clip))?.Key;
    }

    /// <summary>The live objects built from the template named <paramref name="name"/>.</summary>
    public SceneObject[] Named(string name) => World.Objects.Where(o => o.IsAlive() && o.Name == name).ToArray();

    /// <summary>The live roots whose name starts with the biome's prefix, by name and rounded position.</summary>
    public string[] Layout(string prefix) =>
        World.Objects
            .Where(o => o.IsAlive() && o.Transform.Parent is null && o.Name.StartsWith(prefix, StringComparison.Ordinal))
            .Select(o => $"{o.Name}@{Round(o.Transform.Position)}")
            .Order(StringComparer.Ordinal)
            .ToArray();

    public void Dispose() => Game.Dispose();

    private static string Round(Vector3 p) => $"({p.X:0.00},{p.Y:0.00},{p.Z:0.00})";

    /// <summary>The enemies and bosses come with their own pieces; until then markers stand in for each biome's.</summary>
    private void AddStandIns()
    {
        var biomes = BiomPrefabsSettings.Instance!.GetElements().biomePrefabs;
        for (var i = 0; i < biomes.Length; i++)
        {
            World.Resources.Register(new Template("StandInBoss" + i, _ => { }));
            biomes[i].bossPrefab.path = "StandInBoss" + i;
            World.Resources.Register(new Template("StandInMob" + i, _ => { }));
            biomes[i].PrefabMob.path = "StandInMob" + i;
        }
    }
}
