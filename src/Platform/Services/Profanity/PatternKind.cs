namespace Pawland.Platform.Services.Profanity;

/// <summary>Where an entry may sit in a word; written in the lists with '*' on the open side.</summary>
internal enum PatternKind : byte
{
    /// <summary><c>word</c>: the whole word, so "ass" leaves "class" and "Cassie" alone.</summary>
    Whole,

    /// <summary><c>stem*</c>: the start of a word ("bitch*" also takes "bitches").</summary>
    Prefix,

    /// <summary><c>*end</c>: the end of a word.</summary>
    Suffix,

    /// <summary><c>*part*</c>: anywhere in a word, for parts no clean word holds ("*fuck*").</summary>
    Infix,
}
