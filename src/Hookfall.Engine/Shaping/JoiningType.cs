namespace Hookfall.Engine.Shaping;

/// <summary>How a character connects to its neighbours in cursive scripts.</summary>
internal enum JoiningType
{
    /// <summary>Joins neither side (hamza, spaces, Latin).</summary>
    NonJoining,

    /// <summary>Joins only the character before it (alef, dal, reh, waw…).</summary>
    Right,

    /// <summary>Joins both sides (beh, seen, lam…).</summary>
    Dual,

    /// <summary>Forces joining on both sides without forms of its own (tatweel, zero-width joiner).</summary>
    Causing,

    /// <summary>Skipped when neighbours are looked for (harakat and other marks).</summary>
    Transparent,
}
