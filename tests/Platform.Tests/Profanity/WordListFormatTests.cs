/*
 * Tests the text format of word and domain lists and how a folder of them is loaded. Parse tests
 * pass text directly and check either the resulting matches or the position named in the error.
 * Load tests write real files into a TempFolder, which is deleted when the test ends.
 */
using Pawland.Platform.Services.Profanity;

namespace Pawland.Platform.Tests.Profanity;

public class WordListFormatTests
{
    [Fact]
    public void Parses_sections_comments_blank_lines_and_crlf()
    {
        var list = WordList.Parse("en", "# header\r\n\r\n[obscene]\r\nfoo*\r\n  *bar*  \r\n[allow]\r\nfoobar\r\n");
        Assert.Equal("en", list.Name);
        // Counts the two obscene entries and the allow entry; the header, blank line and section
        // names do not count.
        Assert.Equal(3, list.Count);

        var filter = new WordListProfanityFilter([list], [], DomainList.Empty);
        // "Food" matches the stem "foo*" and "crowbars" the open-ended "*bar*". "foobar" would
        // match both, but the allow entry clears it.
        Assert.True(filter.Contains("Food", ProfanityMask.Obscene, ProfanityOptions.Default));
        Assert.True(filter.Contains("crowbars", ProfanityMask.Obscene, ProfanityOptions.Default));
        Assert.False(filter.Contains("foobar", ProfanityMask.Obscene, ProfanityOptions.Default));
    }

    /// <summary>
    /// Errors start with the list name and a line number counted from 1. Where the expected text
    /// ends after the number, the wording is left open and only the position is fixed. The rejected
    /// entries include a single letter, a lone star, a digit, a star in the middle, a capital and
    /// mixed alphabets.
    /// </summary>
    [Theory]
    [InlineData("[obscene]\nfoo\n[rude]\nbar", "w:3: unknown section [rude]")]
    [InlineData("foo", "w:1: entry before the first section")]
    [InlineData("[mild]\nfo o", "w:2:")]
    [InlineData("[mild]\nf", "w:2:")]
    [InlineData("[mild]\n*", "w:2:")]
    [InlineData("[mild]\nfoo1", "w:2:")]
    [InlineData("[mild]\nf*o", "w:2:")]
    [InlineData("[mild]\nFoo", "w:2: 'Foo' is not lower case")]
    [InlineData("[mild]\nсaт", "w:2: 'сaт' mixes Latin and Cyrillic letters")]
    public void Rejects_bad_word_list_lines_naming_file_and_line(string text, string message)
    {
        var error = Assert.Throws<FormatException>(() => WordList.Parse("w", text));
        Assert.StartsWith(message, error.Message);
    }

    /// <summary>
    /// Domain lists report errors in the same form, but with their own section names, so "[tld]" is
    /// unknown where "[tlds]" is valid.
    /// </summary>
    [Theory]
    [InlineData("com", "d:1: entry before the first section")]
    [InlineData("[tld]\ncom", "d:1: unknown section [tld]")]
    [InlineData("[tlds]\nc0m", "d:2:")]
    [InlineData("[links]\nwww .", "d:2:")]
    public void Rejects_bad_domain_list_lines(string text, string message)
    {
        var error = Assert.Throws<FormatException>(() => DomainList.Parse("d", text));
        Assert.StartsWith(message, error.Message);
    }

    [Fact]
    public void Loads_languages_domains_and_extra_sources_from_a_folder()
    {
        using var folder = new TempFolder();
        folder.Write("en.txt", "# en\n[obscene]\nfoo\n");
        folder.Write("ru.txt", "# ru\n[insults]\nбар\n");
        folder.Write("domains.txt", "# d\n[tlds]\ncom\n");
        // The subfolder decides that this list is an extra source, and the file name without its
        // ending becomes the source name.
        folder.Write("extra/staff.txt", "# staff\n[reserved]\nboss\n");
        // Must be skipped: its text has no section, so parsing it as a list would throw.
        folder.Write("notes.md", "not a list");

        var filter = WordListProfanityFilter.Load(folder.Path);

        // domains.txt lies beside the language files but must not be counted as a word source.
        Assert.Equal(["en", "ru"], filter.WordSources);
        Assert.Equal(["staff"], filter.ExtraSources);
        Assert.True(filter.Contains("бар", ProfanityMask.Chat, ProfanityOptions.Default));
        // With no word category selected, only the domain list can cause this hit.
        Assert.True(filter.Contains("x.com", ProfanityMask.None, ProfanityOptions.Default));
        Assert.False(filter.Contains("boss", ProfanityMask.Full, ProfanityOptions.Default));
        Assert.True(filter.Contains("boss", ProfanityMask.Full, ProfanityOptions.AllSources));
    }

    [Fact]
    public void Folder_without_domain_list_has_a_silent_domain_check()
    {
        using var folder = new TempFolder();
        folder.Write("en.txt", "[obscene]\nfoo\n");
        var filter = WordListProfanityFilter.Load(folder.Path);
        Assert.False(filter.Contains("www.x.com", ProfanityMask.Full, ProfanityOptions.Default));
        Assert.True(filter.Contains("foo", ProfanityMask.Full, ProfanityOptions.Default));
    }

    [Fact]
    public void Loading_reports_a_missing_folder_and_a_bad_file()
    {
        Assert.Throws<DirectoryNotFoundException>(() => WordListProfanityFilter.Load("/nonexistent/words"));

        using var folder = new TempFolder();
        folder.Write("es.txt", "[obscene]\nfoo\nb4d\n");
        var error = Assert.Throws<FormatException>(() => WordListProfanityFilter.Load(folder.Path));
        // The third line is "b4d", whose digit is not allowed. The error carries the file's name,
        // so the faulty list can be found among many.
        Assert.StartsWith("es:3:", error.Message);
    }

    /// <summary>
    /// A fresh folder under the system's temp path for each test, so tests running side by side do
    /// not share files.
    /// </summary>
    private sealed class TempFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("pawland-words-").FullName;

        public void Write(string name, string text)
        {
            // System.IO.Path is written in full because the property Path hides the class name
            // here.
            var file = System.IO.Path.Combine(Path, name);
            // Creates the parent first, so a name like "extra/staff.txt" works; an existing folder
            // is left as it is.
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
