namespace Hookfall.Engine.Audio.Streaming;

/// <summary>What the game asks of the audio thread's mix.</summary>
internal enum AudioCommandKind : byte
{
    /// <summary>A source joins the mix, with the settings it carries.</summary>
    Attach,

    /// <summary>A source leaves the mix; its voices end.</summary>
    Detach,

    /// <summary>New volume, pitch, loop, mute or pause.</summary>
    Settings,

    /// <summary>The main clip starts at the given position.</summary>
    PlayMain,

    /// <summary>A one-shot starts at the given position with the given relative volume.</summary>
    PlayOneShot,

    /// <summary>The main clip ends; one-shots go on.</summary>
    StopMain,

    /// <summary>Every voice of the source ends.</summary>
    Stop,

    /// <summary>The main clip jumps to the given position.</summary>
    Seek,

    /// <summary>New master volume.</summary>
    MasterVolume,

    /// <summary>Every source leaves the mix (before the game sends the whole state again).</summary>
    DetachAll,
}
