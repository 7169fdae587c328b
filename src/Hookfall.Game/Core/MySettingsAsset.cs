using Hookfall.Engine.Content;
using Hookfall.Engine.Storage;

namespace Hookfall.Game.Core;

/// <summary>
/// Base of the game's settings assets. Their authored values live in Content/Settings/&lt;path&gt;.json and are read
/// by <see cref="SettingsLoader"/>, which then asks the asset to <see cref="Validate"/> them.
/// </summary>
public abstract class MySettingsAsset
{
    /// <summary>A template tagged with an id, for assets that list templates by id.</summary>
    public sealed class SceneObjectData
    {
        [Serialized]
        internal string id = "";

        [Serialized]
        internal TemplateRef template = new();

        public string Id => id;

        public Template? Template => template.Template;
    }

    /// <summary>The template of the first element whose id equals <paramref name="id"/> (ordinal), or none.</summary>
    public static Template? GetSceneObjectFromCollection(string id, SceneObjectData[]? collection)
    {
        if (collection is null)
        {
            return null;
        }

        foreach (var data in collection)
        {
            if (string.Equals(data.id, id, StringComparison.Ordinal))
            {
                return data.Template;
            }
        }

        return null;
    }

    /// <summary>Reports every authored value that is out of range, by its field path.</summary>
    protected internal virtual void Validate(SettingsErrors errors)
    {
    }
}
