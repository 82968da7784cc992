namespace Pawland.Platform.Storage;

/// <summary>Makes texts safe to round-trip through the UTF-8 file.</summary>
internal static class UnicodeText
{
    /// <summary>
    /// Replaces each unpaired surrogate with U+FFFD. The JSON writer would do the same on save, so
    /// doing it on the way in keeps what a reader sees now equal to what it sees after a restart, and
    /// stops two keys that differ only in such a character from merging into one on disk.
    /// </summary>
    public static string ReplaceLoneSurrogates(string text)
    {
        var firstBad = FindLoneSurrogate(text, 0);
        if (firstBad < 0)
        {
            return text;
        }

        var chars = text.ToCharArray();
        for (var i = firstBad; i >= 0; i = FindLoneSurrogate(text, i + 1))
        {
            chars[i] = '\uFFFD';
        }

        return new string(chars);
    }

    private static int FindLoneSurrogate(string text, int start)
    {
        for (var i = start; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(c))
            {
                return i;
            }
        }

        return -1;
    }
}
