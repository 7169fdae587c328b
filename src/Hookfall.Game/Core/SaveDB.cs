using Hookfall.Engine.Core;
using Hookfall.Engine.Storage;

namespace Hookfall.Game.Core;

/// <summary>
/// The persisted components' way to the preferences store: one key per component, its record's JSON as the value.
/// </summary>
public static class SaveDB
{
    public const string CorruptSuffix = ".corrupt";

    private static PreferencesStore Store => World.Current.Services.Require<PreferencesStore>();

    /// <summary>Whether the store holds a record for the component (saved on this or an earlier run).</summary>
    public static bool Has(string componentName) => Store.HasKey(componentName);

    /// <summary>The stored record, or none when the key is missing or its text cannot be read.</summary>
    public static T? Load<T>(string componentName) where T : class, new() => Load(componentName, new T());

    /// <summary>
    /// Reads the stored record into <paramref name="defaults"/>, so keys the text lacks keep those values.
    /// Text that does not parse or fit is logged and kept under the name plus ".corrupt" rather than lost,
    /// and none is returned so the component starts from its default record.
    /// </summary>
    public static T? Load<T>(string componentName, T defaults) where T : class
    {
        var store = Store;
        if (!store.HasKey(componentName))
        {
            return null;
        }

        var text = store.GetString(componentName);
        if (RecordSerializer.TryRead(text, defaults, out var error))
        {
            return defaults;
        }

        var aside = KeepText(store, componentName);
        World.Current.Log.Error($"Saved data \"{componentName}\" cannot be read ({error}); kept as \"{aside}\", starting from the defaults.");
        return null;
    }

    /// <summary>Keeps the stored text of a record that had to be repaired under the name plus ".corrupt".</summary>
    public static void KeepAside(string componentName, string fault)
    {
        var aside = KeepText(Store, componentName);
        World.Current.Log.Warning($"Saved data \"{componentName}\" is out of range ({fault}); kept as \"{aside}\", going on with it repaired.");
    }

    private static string KeepText(PreferencesStore store, string componentName)
    {
        var aside = componentName + CorruptSuffix;
        store.SetString(aside, store.GetString(componentName));
        return aside;
    }

    /// <summary>Writes the record's JSON into the store's memory; it reaches the disk with the next flush.</summary>
    public static void Save<T>(string componentName, T data) where T : class => Store.SetString(componentName, RecordSerializer.Write(data));

    public static void WriteToDB() => Store.Flush();

    internal static void DeleteAll()
    {
        Store.DeleteAll();
        Store.Flush();
    }
}
