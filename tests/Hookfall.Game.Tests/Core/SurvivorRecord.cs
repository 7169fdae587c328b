using Hookfall.Game.Core;

namespace Hookfall.Game.Tests.Core;

public sealed class SurvivorState
{
    public bool Switch = true;
}

/// <summary>
/// Stands in for the components that live outside the registry and survive a restart (the audio manager's
/// "audio", the strings' "strings"): initialised once, never registered as dependents.
/// </summary>
internal sealed class SurvivorRecord : SaveController<SurvivorState>
{
    private readonly string _name;

    public SurvivorRecord(string name)
    {
        _name = name;
        Initialize();
    }

    public bool Switch
    {
        get => State.Switch;
        set => State.Switch = value;
    }

    protected override string ComponentName => _name;

    protected override SurvivorState CreateDefaultState() => new();
}
