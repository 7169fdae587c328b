using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Game.Core;

namespace Hookfall.Game.UI.Cache;

/// <summary>The windows one scene offers, by name (resource path "ContainerWindows" followed by the scene name).</summary>
public sealed class ContainerWindows : MySettingsAsset
{
    public const string ResourcePathPrefix = "ContainerWindows";

    public WindowObject[] windows = [];

    public static string PathFor(string sceneName) => ResourcePathPrefix + sceneName;

    /// <summary>The template of the first entry whose key equals <paramref name="windowName"/> (case-sensitive), or none.</summary>
    public Template? GetWindow(string windowName)
    {
        foreach (var window in windows)
        {
            if (string.Equals(window.key, windowName, StringComparison.Ordinal))
            {
                return window.windowObject.Template;
            }
        }

        return null;
    }

    protected internal override void Validate(SettingsErrors errors)
    {
        var resources = World.CurrentOrNull?.Resources;
        for (var i = 0; i < windows.Length; i++)
        {
            var at = errors.At($"{nameof(windows)}[{i}]");
            var window = windows[i];
            at.Require(window.key.Length > 0, nameof(WindowObject.key), "must name the window");
            at.Require(resources is null || resources.Contains(window.windowObject.path), $"{nameof(WindowObject.windowObject)}.path", $"\"{window.windowObject.path}\" is not a registered template");
        }
    }

    public sealed class WindowObject
    {
        /// <summary>The window's name, as callers of the dialog manager give it.</summary>
        public string key = "";

        public TemplateRef windowObject = new();
    }
}
