using Hookfall.Engine.UI;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Startup;

/// <summary>The blocking update prompt: its button opens the store page and the window stays open.</summary>
public sealed class UpdateWindow : WindowBehaviour
{
    public Button? button;

    private Data? info;

    public override void Initialize(object? data)
    {
        base.Initialize(data);
        if (data is not Data given)
        {
            info = null;
            Corrupted();
            return;
        }

        info = given;
        if (button is not null)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(Click);
        }
    }

    public void Click() => info?.OnClick?.Invoke();

    public sealed class Data
    {
        public Action? OnClick { get; set; }
    }
}
