using System.Numerics;

namespace Pawland.Desktop.Text;

/// <summary>
/// Breaks text into lines that fit a box: at spaces, inside a word only when the word alone is wider than
/// the box, and at every line feed. When the lines do not fit, the size shrinks step by step down to the
/// smallest size allowed.
/// </summary>
internal static class TextLayout
{
    /// <summary>Line step as a multiple of the font size: the font's own ascent-to-descent height.</summary>
    public const float LineHeight = 1f;

    private const float ShrinkStep = 0.94f;

    /// <param name="advance">Width of a character at font size 1.</param>
    public static TextBlock Fit(string text, Func<int, float> advance, Vector2 box, float fontSize, float minFontSize, bool wrap)
    {
        var codepoints = ToCodepoints(text);
        float size = MathF.Max(1f, fontSize);
        float min = Math.Clamp(minFontSize, 1f, size);
        float longestWord = wrap ? LongestWord(codepoints, advance) : 0f;
        while (true)
        {
            var lines = Break(codepoints, advance, wrap && box.X > 0 ? box.X / size : float.PositiveInfinity);
            // shrinking comes before cutting a word in two
            bool wordsWhole = box.X <= 0 || longestWord * size <= box.X + 0.5f;
            bool fits = wordsWhole && lines.Count * size * LineHeight <= box.Y + 0.5f && lines.All(l => l.Width * size <= box.X + 0.5f);
            if (fits || size <= min)
                return new TextBlock(size, lines.Select(l => l with { Width = l.Width * size }).ToArray(), fits);
            size = MathF.Max(min, size * ShrinkStep);
        }
    }

    /// <summary>Lines no wider than <paramref name="maxWidth"/> (in units of font size 1), widths in the same units.</summary>
    public static List<TextLine> Break(int[] codepoints, Func<int, float> advance, float maxWidth)
    {
        var lines = new List<TextLine>();
        int paragraphStart = 0;
        for (int i = 0; i <= codepoints.Length; i++)
        {
            if (i == codepoints.Length || codepoints[i] == '\n')
            {
                BreakParagraph(codepoints, paragraphStart, i, advance, maxWidth, lines);
                paragraphStart = i + 1;
            }
        }
        return lines;
    }

    private static float LongestWord(int[] codepoints, Func<int, float> advance)
    {
        float longest = 0f;
        float current = 0f;
        foreach (int c in codepoints)
        {
            if (c is ' ' or '\n')
            {
                current = 0f;
                continue;
            }
            current += advance(c);
            longest = MathF.Max(longest, current);
        }
        return longest;
    }

    public static int[] ToCodepoints(string text)
    {
        var result = new List<int>(text.Length);
        foreach (var rune in text.Replace("\r\n", "\n", StringComparison.Ordinal).EnumerateRunes())
            result.Add(rune.Value == '\t' ? ' ' : rune.Value);
        return result.ToArray();
    }

    private static void BreakParagraph(int[] cp, int start, int end, Func<int, float> advance, float maxWidth, List<TextLine> lines)
    {
        int lineStart = start;
        float width = 0f;
        int lastSpace = -1;
        int i = start;
        while (i < end)
        {
            int c = cp[i];
            float w = advance(c);
            if (c == ' ')
                lastSpace = i;
            else if (width + w > maxWidth && i > lineStart)
            {
                int cut = lastSpace > lineStart ? lastSpace : i;
                lines.Add(Line(cp, lineStart, cut, advance));
                lineStart = cut;
                while (lineStart < end && cp[lineStart] == ' ')
                    lineStart++;
                lastSpace = -1;
                width = Measure(cp, lineStart, i, advance);
                continue;
            }
            width += w;
            i++;
        }
        lines.Add(Line(cp, lineStart, end, advance));
    }

    private static TextLine Line(int[] cp, int start, int end, Func<int, float> advance)
    {
        while (end > start && cp[end - 1] == ' ')
            end--;
        return new TextLine(cp[start..end], Measure(cp, start, end, advance));
    }

    private static float Measure(int[] cp, int start, int end, Func<int, float> advance)
    {
        float width = 0f;
        for (int i = start; i < end; i++)
            width += advance(cp[i]);
        return width;
    }
}
