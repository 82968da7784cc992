/*
 * Checks TextLayout's line breaking, its search for a font size that fits a box, and its split of
 * strings into code points. A fixed-width measure stands in for a font, so expected widths can be
 * counted by hand as characters * 0.5 * size. Break works in widths at size 1, while Fit takes and
 * returns pixels.
 */
using System.Numerics;
using Pawland.Desktop.Text;

namespace Pawland.Desktop.Tests.Text;

/// <summary>Every character is 0.5 wide at size 1, so at size 10 a character is 5 pixels.</summary>
public class TextLayoutTests
{
    private static readonly Func<int, float> Half = _ => 0.5f;

    /// <summary>
    /// At size 10, a width of 30 holds 6 characters, so "one two" with 7 must break, while 45 holds
    /// 9 and keeps it together. A line that fills the width exactly still fits, as the six-letter
    /// Cyrillic word shows. Spaces at a break are dropped, and empty text gives one empty line
    /// rather than none.
    /// </summary>
    [Theory]
    [InlineData("one two three", 30f, new[] { "one", "two", "three" })]
    [InlineData("one two three", 45f, new[] { "one two", "three" })]
    [InlineData("alpha\nbeta gamma", 1000f, new[] { "alpha", "beta gamma" })]
    [InlineData("abcdefghij", 20f, new[] { "abcd", "efgh", "ij" })]
    [InlineData("hi   there", 25f, new[] { "hi", "there" })]
    [InlineData("", 100f, new[] { "" })]
    [InlineData("Привет мир", 30f, new[] { "Привет", "мир" })]
    public void Break_WrapsAtSpaces_AndInsideWordsOnlyWhenTheyAreTooLong(string text, float width, string[] lines)
    {
        // Break measures at size 1, so the pixel width is divided by the size of 10: 30 becomes 3.
        var broken = TextLayout.Break(TextLayout.ToCodepoints(text), Half, width / 10f);

        Assert.Equal(lines, broken.Select(Text));
        Assert.All(broken, line => Assert.True(line.Width * 10f <= width + 1e-3f, $"'{Text(line)}' is {line.Width * 10f} wide"));
    }

    [Fact]
    public void Fit_ShrinksUntilTheLinesFitTheBox()
    {
        // 20 characters: at size 40 that is 400 pixels, and two lines of 40 would need 80 of the 50 in height
        var block = TextLayout.Fit("aaaaaaaaaa bbbbbbbbb", Half, new Vector2(260, 50), 40f, 10f, wrap: true);

        Assert.True(block.Fits);
        // A size of 26 would do, for instance: the 20 characters then take 20 * 13 = 260 on one
        // line.
        Assert.True(block.FontSize < 40f && block.FontSize >= 10f);
        Assert.True(block.Height <= 50.5f);
        Assert.All(block.Lines, l => Assert.True(l.Width <= 260.5f));
    }

    [Fact]
    public void Fit_StopsAtTheSmallestSize_AndSaysItDoesNotFit()
    {
        // At the smallest size, 14, a character is 7 pixels wide, so 14 fit on a line and 400 need
        // 29 lines, far more than a height of 20 can hold.
        var block = TextLayout.Fit(new string('x', 400), Half, new Vector2(100, 20), 40f, 14f, wrap: true);

        Assert.False(block.Fits);
        Assert.Equal(14f, block.FontSize);
    }

    [Fact]
    public void Fit_WithoutWrapping_ShrinksOneLineToTheWidth()
    {
        // 17 characters take 340 pixels at size 40 and reach the 170 allowed at size 20. The
        // height is no limit here.
        var block = TextLayout.Fit("Settings and more", Half, new Vector2(170, 100), 40f, 5f, wrap: false);

        var line = Assert.Single(block.Lines);
        Assert.True(block.Fits);
        Assert.True(line.Width <= 170.5f);
        Assert.True(block.FontSize < 40f);
    }

    [Fact]
    public void Fit_KeepsTheSize_WhenTheTextFits()
    {
        var block = TextLayout.Fit("Play", Half, new Vector2(300, 100), 40f, 14f, wrap: true);

        Assert.Equal(40f, block.FontSize);
        // Four characters at size 40 are 4 * 20 = 80 wide, so the box's spare room does not
        // enlarge the text.
        Assert.Equal(80f, Assert.Single(block.Lines).Width);
    }

    [Fact]
    public void ToCodepoints_JoinsSurrogatePairs()
    {
        // The string has four UTF-16 units, but the dog face takes two of them and must come out
        // as one number.
        Assert.Equal(new[] { 'a', 0x1F436, 'b' }, TextLayout.ToCodepoints("a\U0001F436b"));
    }

    private static string Text(TextLine line) => string.Concat(line.Codepoints.Select(char.ConvertFromUtf32));
}
