/*
 * Tests the link and domain check on its own, using the small fixed lists from SmallFilter.
 * Replace turns the word check off, so any star in a result comes from the domain check.
 */
using Pawland.Platform.Services.Profanity;

namespace Pawland.Platform.Tests.Profanity;

public class DomainCheckTests
{
    private static readonly ProfanityOptions DomainsOnly = new(ProfanityChecks.Domains, extraSources: false);

    private static string Replace(string text) => SmallFilter.Filter.ReplaceAll(text, ProfanityMask.Full, DomainsOnly);

    [Theory]
    [InlineData("visit spam.com", "visit ********")]
    [InlineData("SPAM.COM/free?x=1, ok", "*****************, ok")]
    [InlineData("www.example", "***********")]
    [InlineData("see http://x.y/z now", "see ************ now")]
    [InlineData("HTTPS://thing", "*************")]
    [InlineData("mail me: bob@mail.ru.", "mail me: ***********.")]
    [InlineData("cool.site.com", "*************")]
    [InlineData("пример.рф", "*********")]
    [InlineData("spam.сом", "********")] // Cyrillic letters that look like "com"
    [InlineData("spam (dot) com", "**************")]
    [InlineData("spam[.]com", "**********")]
    [InlineData("ｓｐａｍ．ｃｏｍ", "********")]
    public void Flags_links_and_domains(string text, string expected) => Assert.Equal(expected, Replace(text));

    /// <summary>
    /// Assert.Same demands the very same string object, not just equal text. "file.txt" passes
    /// because txt is not in the small list, and "comfy.comet" because comet merely starts with
    /// com.
    /// </summary>
    [Theory]
    [InlineData("I like it. Com on")] // a sentence break is no domain
    [InlineData("e.g. this, i.e. that")]
    [InlineData("pi is 3.14")]
    [InlineData("file.txt")]
    [InlineData("comfy.comet")]
    [InlineData("the dot is red")]
    [InlineData("the dot com era")] // "dot" as a plain word is not a spelled-out dot
    [InlineData("www")]
    [InlineData(".com")]
    public void Leaves_ordinary_text(string text) => Assert.Same(text, Replace(text));
}
