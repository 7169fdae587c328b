using Hookfall.Engine.UI;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Startup;

/// <summary>The blocking update prompt: its button opens the store page and the window stays open.</summary>
public sealed class UpdateWindow : WindowBehaviour<UpdateWindow.Data>
{
    public Button? button;

    protected override void Apply(Data given)
    {
        if (button is not null)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(Click);
        }
    }

    public void Click() => Info?.OnClick?.Invoke();

    public sealed class Data
    {
        public Action? OnClick { get; set; }
    }
}
