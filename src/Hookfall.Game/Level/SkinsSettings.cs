using Hookfall.Engine.Storage;
using Hookfall.Game.Core;

namespace Hookfall.Game.Level;

/// <summary>The character skins with their prices and the hooks (resource path "Skins").</summary>
public sealed class SkinsSettings : MySettingsAsset
{
    public const string ResourcePath = "Skins";

    [Serialized]
    private SkinElements _elements = new();

    public static SkinsSettings? Instance => SettingsCache<SkinsSettings>.Get(ResourcePath, "Skins Settings is not loaded");

    public SkinElements GetElements() => _elements;

    protected internal override void Validate(SettingsErrors errors)
    {
        var at = errors.At(nameof(_elements));
        at.Require(_elements.playerSkins.Length > 0, nameof(SkinElements.playerSkins), "needs at least the skin every player owns");
        at.Require(_elements.hooksSkins.Length > 0, nameof(SkinElements.hooksSkins), "needs at least the hook every player owns");
        for (var i = 0; i < _elements.playerSkins.Length; i++)
        {
            var skin = _elements.playerSkins[i];
            var field = $"{nameof(SkinElements.playerSkins)}[{i}]";
            at.Defined(skin.skinName, $"{field}.{nameof(PlayerSkins.skinName)}");
            at.Require(skin.price >= 0, $"{field}.{nameof(PlayerSkins.price)}", $"must be 0 or more (found {skin.price})");
        }

        for (var i = 0; i < _elements.hooksSkins.Length; i++)
        {
            at.Defined(_elements.hooksSkins[i].skinName, $"{nameof(SkinElements.hooksSkins)}[{i}].{nameof(HookSkins.skinName)}");
        }
    }

    public sealed class SkinElements
    {
        /// <summary>Entry i is owned through the item "skin" + i.</summary>
        public PlayerSkins[] playerSkins = [];

        /// <summary>Entry i is unlocked through the item "hook" + i; the last one is the last the win progress unlocks.</summary>
        public HookSkins[] hooksSkins = [];
    }
}
