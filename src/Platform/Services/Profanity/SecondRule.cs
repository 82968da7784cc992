namespace Pawland.Platform.Services.Profanity;

/// <summary>When a glyph's second reading may be used.</summary>
internal enum SecondRule : byte
{
    Always,

    /// <summary>Only in a word that has a Cyrillic letter: "4мо" is a Russian word, "4mo" is four months.</summary>
    InCyrillicWord,

    /// <summary>Also in a Latin word made only of letters that have Cyrillic twins ("xyu" for the Russian word).</summary>
    InLookAlikeWord,
}
