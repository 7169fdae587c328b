namespace Hookfall.Engine.Shaping;

/// <summary>The bidirectional character types that matter for one plain paragraph (no embeddings or isolates).</summary>
internal enum BidiClass : byte
{
    /// <summary>Left-to-right letter.</summary>
    L,

    /// <summary>Right-to-left letter (Hebrew).</summary>
    R,

    /// <summary>Arabic letter: right-to-left, and turns the digits after it into Arabic numbers.</summary>
    AL,

    /// <summary>European digit.</summary>
    EN,

    /// <summary>Arabic-Indic digit.</summary>
    AN,

    /// <summary>Plus and minus.</summary>
    ES,

    /// <summary>Percent, currency and degree signs.</summary>
    ET,

    /// <summary>Comma, full stop, colon, slash between numbers.</summary>
    CS,

    /// <summary>Combining mark: takes the type of its base.</summary>
    NSM,

    /// <summary>Whitespace.</summary>
    WS,

    /// <summary>Other neutral punctuation and symbols.</summary>
    ON,
}
