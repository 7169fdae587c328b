namespace Hookfall.Engine.Input;

/// <summary>Where a world's input comes from: the window backend or the headless host's script.</summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="frame"/> with the state at the start of this frame.</summary>
    void Poll(InputFrame frame);
}
