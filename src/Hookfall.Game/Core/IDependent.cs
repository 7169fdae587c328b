namespace Hookfall.Game.Core;

/// <summary>A component that a restart tears down: first every one is prepared, then every one is cleared.</summary>
public interface IDependent
{
    void PrepareClear();

    void Clear();
}
