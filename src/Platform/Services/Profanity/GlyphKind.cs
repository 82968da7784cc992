namespace Pawland.Platform.Services.Profanity;

/// <summary>What one character of player text is to the matchers.</summary>
internal enum GlyphKind : byte
{
    /// <summary>Combining marks and invisible format characters: they belong to the letter before them.</summary>
    Ignorable,

    /// <summary>Whitespace and controls: a word ends here.</summary>
    Space,

    /// <summary>Punctuation and symbols: a word ends here, but letters around it may be one word spelled apart.</summary>
    Joiner,

    Letter,

    /// <summary>A digit; 0-9 also stand for look-alike letters.</summary>
    Digit,

    /// <summary>A symbol that always stands for a letter: @ $ € ¢ ©.</summary>
    Leet,

    /// <summary>! | ¡: a letter between letters ("sh!t"), punctuation elsewhere ("wow!").</summary>
    InnerLeet,
}
