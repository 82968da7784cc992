namespace Pawland.Platform.Services.Profanity;

/// <summary>
/// One character of text after folding. <see cref="Base"/> is the character lower-cased with its accents removed;
/// <see cref="First"/> is the letter it reads as (look-alikes folded to one letter), <see cref="Second"/> another
/// reading or '\0'. Word lists are folded to <see cref="First"/> only.
/// </summary>
internal readonly record struct Glyph(GlyphKind Kind, char Base, char First, char Second, SecondRule Rule)
{
    public bool IsWordPart => Kind is GlyphKind.Letter or GlyphKind.Digit or GlyphKind.Leet or GlyphKind.InnerLeet;

    public static Glyph Of(GlyphKind kind, char c) => new(kind, c, c, '\0', SecondRule.Always);
}
