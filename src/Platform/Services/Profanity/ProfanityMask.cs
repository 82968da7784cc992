namespace Pawland.Platform.Services.Profanity;

/// <summary>
/// Which word categories a check flags. Every word-list entry belongs to one category; a mask is a set of them.
/// The game passes mask 1 where a name must be fully clean and mask 6 for chat lines and chat names.
/// </summary>
[Flags]
public enum ProfanityMask
{
    /// <summary>No word is flagged; only the domain check can still flag.</summary>
    None = 0,

    /// <summary>Mask 1: every category, including any added later. The strictest mask.</summary>
    Full = 1,

    /// <summary>Sexual words and strong swearing (the "fuck"/"shit" family and their equivalents).</summary>
    Obscene = 2,

    /// <summary>Insults and slurs aimed at a person.</summary>
    Insults = 4,

    /// <summary>Mild swearing and rude words ("damn", "crap", "idiot"), tolerated in chat.</summary>
    Mild = 8,

    /// <summary>Names reserved for staff and the game itself ("admin", "moderator").</summary>
    Reserved = 16,

    /// <summary>Mask 6: obscenities and insults, the chat level; lets mild words and reserved names through.</summary>
    Chat = Obscene | Insults,
}
