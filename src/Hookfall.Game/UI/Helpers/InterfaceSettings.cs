/*
 * Holds the resource path of the shared button controller and resolves it through the current
 * world's resources. OverrideButtonAnimation reads it in Awake through Instance and
 * ButtonAnimator, both of which can give null.
 */
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Game.Core;

namespace Hookfall.Game.UI.Helpers;

/// <summary>Interface content shared by every scene (resource path "InterfaceSettings").</summary>
public sealed class InterfaceSettings : MySettingsAsset
{
    public const string ResourcePath = "InterfaceSettings";

    /// <summary>Resource path of the animator controller every animated button shares.</summary>
    public string buttonAnimator = "";

    public static InterfaceSettings? Instance => SettingsCache<InterfaceSettings>.Get(ResourcePath, "Interface Settings is not loaded");

    public AnimatorController? ButtonAnimator => World.CurrentOrNull?.Resources.Load<AnimatorController>(buttonAnimator);

    protected internal override void Validate(SettingsErrors errors)
    {
        var resources = World.CurrentOrNull?.Resources;
        // With no current world there is nowhere to look the path up, so the check passes.
        errors.Require(resources is null || resources.Load<AnimatorController>(buttonAnimator) is not null, nameof(buttonAnimator), $"\"{buttonAnimator}\" is not a registered animator controller");
    }
}
