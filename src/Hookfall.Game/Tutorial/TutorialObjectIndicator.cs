using Hookfall.Engine.Core;

namespace Hookfall.Game.Tutorial;

/// <summary>Names a scene object for tutorials; a tap passed through the tutorial panel never reaches "Settings".</summary>
public sealed class TutorialObjectIndicator : Behaviour
{
    public const string SettingsId = "Settings";

    public string id = "";

    public string ID => id;
}
