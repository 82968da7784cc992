namespace Pawland.Platform.Tests.Profanity;

public class WordMatchingTests
{
    [Theory]
    // case, accents and Unicode forms
    [InlineData("FUCK")]
    [InlineData("FuCk off")]
    [InlineData("fück")]
    [InlineData("ｆｕｃｋ")] // full-width
    [InlineData("𝐟𝐮𝐜𝐤")] // mathematical bold, outside the 16-bit range
    [InlineData("ⓕⓤⓒⓚ")]
    [InlineData("f\u200Buck")] // zero-width space
    [InlineData("fu\u0336ck")] // combining overlay
    [InlineData("ᴀss")] // small capital
    // look-alike digits and symbols
    [InlineData("sh1t")]
    [InlineData("5h!t")]
    [InlineData("$hit")]
    [InlineData("@ss")]
    [InlineData("a55")]
    [InlineData("b1tch")]
    // letters spelled apart or repeated
    [InlineData("f.u.c.k")]
    [InlineData("f u c k")]
    [InlineData("f. u. c. k.")]
    [InlineData("f-u-c-k-i-n-g")]
    [InlineData("a s s")]
    [InlineData("sh.it")]
    [InlineData("fuuuuck")]
    [InlineData("ffffuuuccckkkk")]
    [InlineData("asssss")]
    [InlineData("looooser")]
    // Latin word typed with Cyrillic look-alikes (о, с, а)
    [InlineData("fuсk")]
    [InlineData("аss")]
    // digits around a word do not hide it
    [InlineData("shit123")]
    [InlineData("99ass")]
    // stems, ends and parts
    [InlineData("bitches")]
    [InlineData("motherfucker")]
    [InlineData("libtard")]
    [InlineData("cuntish")]
    // a case change inside a name starts a word
    [InlineData("BigAss")]
    [InlineData("IamABitch")]
    public void Flags_disguised_forms(string text) => Assert.True(SmallFilter.Flags(text), text);

    [Theory]
    // whole-word and stem rules keep clean words clean
    [InlineData("class")]
    [InlineData("Cassie")]
    [InlineData("Assam")]
    [InlineData("assistant")]
    [InlineData("bass guitar")]
    [InlineData("Scunthorpe")]
    [InlineData("tardy")]
    [InlineData("as")] // "ass" needs its double s
    [InlineData("looser")] // a doubled letter is spelling, three or more are one letter stretched
    [InlineData("lass")]
    [InlineData("ClassAct")]
    [InlineData("AssamTea")]
    [InlineData("shiitake soup")]
    [InlineData("Shiitake")]
    // no run of three single letters, and separate words stay separate
    [InlineData("a s")]
    [InlineData("as s")]
    [InlineData("pass it on")]
    [InlineData("is hit")]
    [InlineData("i have 4mo")]
    [InlineData("cono")] // a cone; ñ is its own letter
    [InlineData("wow!!!")]
    [InlineData("12345")]
    [InlineData("$$$ @@@")]
    public void Leaves_clean_text(string text) => Assert.False(SmallFilter.Flags(text), text);

    [Theory]
    [InlineData("хуй")]
    [InlineData("ХУЙ")]
    [InlineData("xyй")] // Latin x and y
    [InlineData("xyu")] // every letter Latin
    [InlineData("нахуй")]
    [InlineData("cyka")] // Latin c, y, k, a
    [InlineData("СуКа")]
    [InlineData("cуkа")] // mixed scripts
    [InlineData("coño")]
    [InlineData("CO\u00D1O")]
    [InlineData("con\u0303o")] // decomposed ñ
    public void Flags_cyrillic_and_spanish_spellings(string text) => Assert.True(SmallFilter.Flags(text), text);

    [Fact]
    public void Allow_entry_clears_only_the_word_it_overlaps()
    {
        Assert.False(SmallFilter.Flags("Shitake"));
        Assert.False(SmallFilter.Flags("shitakes"));
        Assert.True(SmallFilter.Flags("shitakefuck"));
        Assert.Equal("shitake ****", SmallFilter.Replace("shitake shit"));
    }
}
