/*
 * Tests what ReplaceAll writes back: stars over the flagged part, everything else untouched, and
 * the same length as before. Most cases go through SmallFilter, which uses the full mask and
 * default options. Very long inputs, texts with nothing to mask and null are covered as well.
 */
using Pawland.Platform.Services.Profanity;

namespace Pawland.Platform.Tests.Profanity;

public class ReplaceAllTests
{
    /// <summary>
    /// Separators inside a match are masked with it, so "f u c k you" gets 7 stars for 4 letters
    /// and 3 spaces. In "BigAss" the capital starts a new piece and "Big" survives.
    /// </summary>
    [Theory]
    [InlineData("you shit head", "you **** head")]
    [InlineData("Shit, that ASS!", "****, that ***!")]
    [InlineData("what the f.u.c.k man", "what the ******* man")]
    [InlineData("f u c k you", "******* you")]
    [InlineData("hello.fuck", "hello.****")] // a joined word masks only the pieces the match crosses
    [InlineData("BigAss", "Big***")]
    [InlineData("motherfucker", "************")] // the whole word, not just its middle
    [InlineData("class assistant Cassie", "class assistant Cassie")]
    [InlineData("сука, xyй!", "****, ***!")]
    [InlineData("f\u200Buck off", "***** off")] // the invisible character is masked with its word
    [InlineData("go to www.spam.com now", "go to ************ now")]
    [InlineData("my pet 🐶 is a bitch 😀", "my pet 🐶 is a ***** 😀")]
    public void Masks_flagged_words_and_keeps_the_rest(string text, string expected)
    {
        var result = SmallFilter.Replace(text);
        Assert.Equal(expected, result);
        // Equal length keeps positions in the text valid after masking.
        Assert.Equal(text.Length, result.Length);
    }

    [Fact]
    public void Masks_a_surrogate_pair_letter_with_one_star_per_unit()
    {
        const string text = "𝐬𝐡𝐢𝐭 ok";
        // Each of the four bold letters takes two UTF-16 units, so 4 letters become 8 stars.
        Assert.Equal(new string('*', 8) + " ok", SmallFilter.Replace(text));
    }

    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("\t\r\n  ")]
    [InlineData("\u200B\u0301")]
    [InlineData("Luna")]
    public void Returns_clean_and_empty_texts_unchanged(string text)
    {
        // With nothing to mask the input object itself comes back. Characters that are invisible
        // or only combine with others must not cause a hit or an error.
        Assert.Same(text, SmallFilter.Replace(text));
        Assert.False(SmallFilter.Flags(text));
    }

    [Fact]
    public void Handles_very_long_texts()
    {
        // The sentence has 35 characters, so each clean side is 140,000 long. It is full of words
        // containing "ass", a whole-word entry that must not match inside them.
        var clean = string.Concat(Enumerable.Repeat("the class assistant went to Assam. ", 4000));
        var text = clean + "fuuuuck " + clean;
        Assert.False(SmallFilter.Flags(clean));

        var result = SmallFilter.Replace(text);
        Assert.Equal(clean + "******* " + clean, result);
    }

    [Fact]
    public void Handles_one_very_long_word_and_long_repeats()
    {
        // Holds "ass" in the middle of one huge word, which must stay clean because the letters go
        // on after it.
        var word = new string('a', 50_000) + "sss" + new string('x', 50_000);
        Assert.False(SmallFilter.Flags(word));
        // Stretched letters count as one, so 20,000 f and 20,000 u followed by "ck" still read as
        // the listed word.
        Assert.True(SmallFilter.Flags(new string('f', 20_000) + new string('u', 20_000) + "ck"));
        // Since 1 can stand for i, these 60,000 characters can be read as one long run of a single
        // letter.
        Assert.False(SmallFilter.Flags(string.Concat(Enumerable.Repeat("1i", 30_000))));
    }

    [Fact]
    public void Rejects_a_null_text()
    {
        // Passing default for the options is valid, so the exception is about the text alone.
        Assert.Throws<ArgumentNullException>(() => SmallFilter.Filter.ReplaceAll(null!, ProfanityMask.Full, default));
        Assert.Throws<ArgumentNullException>(() => SmallFilter.Filter.Contains(null!, ProfanityMask.Full, default));
    }
}
