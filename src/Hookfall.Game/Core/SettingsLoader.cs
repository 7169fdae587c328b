using System.Text.Json;
using Hookfall.Engine.Content;
using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Storage;

namespace Hookfall.Game.Core;

/// <summary>
/// Reads settings assets from their JSON files. A file that is missing, does not parse, names a field the asset
/// does not have or holds a bad value gives no asset and one error line per fault, naming the file and field.
/// </summary>
public sealed class SettingsLoader
{
    /// <summary>More entries than any list of the game's settings needs; a longer list is a damaged file.</summary>
    public const int MaxListEntries = 256;

    private readonly Logger _log;
    private readonly ResourceRegistry? _templates;

    /// <param name="templates">Where the game's templates are registered: each template path of a file must name one.</param>
    public SettingsLoader(string directory, Logger log, ResourceRegistry? templates = null)
    {
        Directory = directory;
        _log = log;
        _templates = templates;
    }

    /// <summary>The settings folder next to the game's assemblies (the build copies Content there).</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "Content", "Settings");

    public string Directory { get; }

    /// <summary>The asset authored in <c>&lt;resourcePath&gt;.json</c>, or none after logging what is wrong.</summary>
    public T? Load<T>(string resourcePath) where T : MySettingsAsset, new()
    {
        var fileName = resourcePath + ".json";
        var errors = new SettingsErrors();
        var asset = Read<T>(Path.Combine(Directory, fileName), errors);
        if (asset is not null)
        {
            asset.Validate(errors);
            ReportMissingTemplates(asset, _templates, errors);
        }

        if (!errors.Any)
        {
            return asset;
        }

        foreach (var line in errors.Lines)
        {
            _log.Error($"Settings file {fileName}: {line}");
        }

        return null;
    }

    private static T? Read<T>(string path, SettingsErrors errors) where T : MySettingsAsset, new()
    {
        if (ContentText.Read(path, out var fault) is not { } text)
        {
            errors.Add("", fault!);
            return null;
        }

        // Fields the file leaves out keep the values the asset's constructor gives them.
        var asset = new T();
        if (!RecordSerializer.TryRead(text, asset, out var error))
        {
            errors.Add("", error ?? "does not fit the asset");
            return null;
        }

        // The serializer skips keys it does not know; here they are typos, so they are faults.
        using var authored = JsonDocument.Parse(text);
        using var known = JsonDocument.Parse(RecordSerializer.Write(asset));
        ReportUnknownKeys(authored.RootElement, known.RootElement, "", errors);
        return errors.Any ? null : asset;
    }

    /// <summary>A template path that names no template would leave a level that never becomes playable.</summary>
    private static void ReportMissingTemplates(MySettingsAsset asset, ResourceRegistry? resources, SettingsErrors errors)
    {
        if (resources is null)
        {
            return;
        }

        foreach (var (field, template) in TemplatePaths.Of(asset))
        {
            errors.Require(template.IsEmpty || resources.Contains(template.path), $"{field}.{nameof(TemplateRef.path)}", $"names no template (\"{template.path}\")");
        }
    }

    /// <summary>Walks the file beside the asset written back: a key the written text lacks is not a field.</summary>
    private static void ReportUnknownKeys(JsonElement authored, JsonElement known, string path, SettingsErrors errors)
    {
        if (authored.ValueKind == JsonValueKind.Object && known.ValueKind == JsonValueKind.Object)
        {
            foreach (var property in authored.EnumerateObject())
            {
                var field = path.Length == 0 ? property.Name : $"{path}.{property.Name}";
                if (known.TryGetProperty(property.Name, out var knownValue))
                {
                    ReportUnknownKeys(property.Value, knownValue, field, errors);
                }
                else
                {
                    errors.Add(field, "is not a field of this asset");
                }
            }
        }
        else if (authored.ValueKind == JsonValueKind.Array && known.ValueKind == JsonValueKind.Array)
        {
            if (authored.GetArrayLength() > MaxListEntries)
            {
                errors.Add(path, $"has {authored.GetArrayLength()} entries, at most {MaxListEntries}");
                return;
            }

            var index = 0;
            using var knownItems = known.EnumerateArray();
            foreach (var item in authored.EnumerateArray())
            {
                if (!knownItems.MoveNext())
                {
                    break;
                }

                ReportUnknownKeys(item, knownItems.Current, $"{path}[{index++}]", errors);
            }
        }
    }
}
