/*
 * Gives access to the settings asset through SettingsCache and resolves its reference to the
 * tutorial panel's template; Validate reports an error when that reference is empty and checks
 * nothing more about the template.
 */
using Hookfall.Game.Core;

namespace Hookfall.Game.Tutorial;

/// <summary>The tutorial's authored values (resource path "TutorialSettings"): the template of its panel.</summary>
public sealed class TutorialSettings : MySettingsAsset
{
    public const string ResourcePath = "TutorialSettings";

    public TemplateRef tutorialPanel = new();

    public static TutorialSettings? Instance => SettingsCache<TutorialSettings>.Get(ResourcePath, "Tutorial Settings is not loaded");

    public Engine.Content.Template? TutorialPanel => tutorialPanel.Template;

    protected internal override void Validate(SettingsErrors errors) =>
        errors.Require(!tutorialPanel.IsEmpty, nameof(tutorialPanel), "must name the panel's template");
}
