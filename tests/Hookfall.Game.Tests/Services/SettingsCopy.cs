using System.Text.Json.Nodes;
using Hookfall.Engine.Core;
using Hookfall.Game.Core;
using Hookfall.Game.Startup;

namespace Hookfall.Game.Tests.Services;

/// <summary>The shipped settings files copied to a temp folder, where a test changes the values it needs.</summary>
internal sealed class SettingsCopy : IDisposable
{
    private readonly TempFolder _folder = new();

    public SettingsCopy()
    {
        foreach (var file in Directory.GetFiles(SettingsLoader.DefaultDirectory, "*.json"))
        {
            File.Copy(file, System.IO.Path.Combine(_folder.Path, System.IO.Path.GetFileName(file)));
        }
    }

    public string Path => _folder.Path;

    /// <summary>Sets one value, addressed by dotted field names ("config.connectionServerEnabled").</summary>
    public SettingsCopy Set(string asset, string field, JsonNode? value)
    {
        var file = System.IO.Path.Combine(Path, asset + ".json");
        var root = JsonNode.Parse(File.ReadAllText(file))!;
        var names = field.Split('.');
        var node = root;
        foreach (var name in names[..^1])
        {
            node = node[name]!;
        }

        node[names[^1]] = value;
        File.WriteAllText(file, root.ToJsonString());
        return this;
    }

    /// <summary>Makes the world read its settings assets from this folder.</summary>
    public void Register(World world)
    {
        var loader = new SettingsLoader(Path, world.Log);
        SettingsAssets.Register(world, loader);
        StartupContent.Register(world, loader);
    }

    public void Dispose() => _folder.Dispose();
}
