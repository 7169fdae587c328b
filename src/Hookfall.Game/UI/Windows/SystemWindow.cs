using Hookfall.Engine.UI;
using Hookfall.Game.Localization;

namespace Hookfall.Game.UI.Windows;

/// <summary>
/// A generic message with one button. Its texts come from the keys "str_system_window_" + type (and + "_button");
/// a blocking window's button no longer closes it but runs the caller's action.
/// </summary>
public sealed class SystemWindow : WindowBehaviour<SystemWindow.Data>
{
    public const string KeyPrefix = "str_system_window_";

    public Button? button;

    public TextInitializer? textButton;

    public TextInitializer? description;

    protected override void Detach()
    {
        button?.OnClick.RemoveListener(Click);
    }

    protected override void Apply(Data info)
    {
        Fill(textButton, KeyPrefix + info.Type + "_button");
        Fill(description, KeyPrefix + info.Type);
        if (info.IsBlockWindow && button is not null)
        {
            // Every run-time listener goes, the submit one too, so the button cannot close the window.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(Click);
        }
    }

    private static void Fill(TextInitializer? text, string key)
    {
        if (text is null)
        {
            return;
        }

        text.SetKey(key);
        text.Fill();
    }

    private void Click() => Info?.OnClick?.Invoke();

    public sealed class Data
    {
        /// <summary>Picks the texts: "no_internet", "no_video", "error", ….</summary>
        public string Type { get; set; } = "";

        public bool IsBlockWindow { get; set; }

        public Action? OnClick { get; set; }
    }
}
