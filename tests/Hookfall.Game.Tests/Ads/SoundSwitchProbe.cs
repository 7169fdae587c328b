using Hookfall.Game.Data;

namespace Hookfall.Game.Tests.Ads;

/// <summary>Stands in for the audio manager's switch and remembers every change.</summary>
internal sealed class SoundSwitchProbe(bool enabled) : ISoundSwitch
{
    public bool SoundsEnabled { get; private set; } = enabled;

    public List<bool> Changes { get; } = new();

    public void SetStateEnabled(bool state)
    {
        SoundsEnabled = state;
        Changes.Add(state);
    }
}
