using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Data;
using Hookfall.Game.Shop;
using Hookfall.Game.Startup;
using Hookfall.Game.Tests.UI;

namespace Hookfall.Game.Tests.Shop;

/// <summary>The booted game on the real "Shop" scene, loaded through the scene loader over items and a level record the test sets up.</summary>
internal sealed class ShopFixture : IDisposable
{
    public ShopFixture(Action<IItems>? items = null, Action<LevelData>? record = null, string? dataDirectory = null)
    {
        Windows = new WindowFixture(dataDirectory);
        items?.Invoke(Items);
        record?.Invoke(Hookfall.Game.Game.Level!.GetLevelData());
        Windows.Load(SceneLoader.ShopSceneName);
        Host.RunFrames(2);
    }

    public WindowFixture Windows { get; }

    public Engine.Hosting.GameHost Host => Windows.Host;

    public World World => Windows.World;

    public IItems Items => Hookfall.Game.Game.Items!;

    public SkinsSettingsShop Shop => World.FindObjectOfType<SkinsSettingsShop>()!;

    public HideHooks Preview => World.FindObjectOfType<HideHooks>()!;

    public int Count(string name) => SlotItems.CountOf(Items, name);

    public SceneObject Find(string name) => World.Objects.Single(o => o.Name == name && o.IsAlive());

    /// <summary>A child of a card or slot ("Skin1", "HookSlot2") by its path.</summary>
    public SceneObject Part(string card, string path) => Find(card).Transform.Find(path)!.SceneObject;

    public bool Shows(string name) => Find(name).ActiveInHierarchy;

    public string Text(string name) => Find(name).GetComponentInChildren<Text>()!.Value;

    public void Tap(string name) => Windows.Tap(Find(name).GetComponent<RectTransform>()!);

    /// <summary>The preview model on show (a skin name, with "NotBought" when it is not bought).</summary>
    public string ShownModel() => Shop._skinsIsBaught.Concat(Shop._skinsNotBaught).Single(m => m.ActiveSelf).Name;

    public void Dispose() => Windows.Dispose();
}
