using System.Globalization;

namespace Pawland.Game.World;

/// <summary>
/// A version such as "1.10.2": whole numbers joined by dots, compared piece by piece as numbers (so 1.10 is
/// after 1.9, and 2.0 after 1.10); a missing piece counts as 0, so 1.0 equals 1.
/// </summary>
public sealed class VersionNumber : IComparable<VersionNumber>
{
    public const char Separator = '.';
    private const int MaxPieces = 8;
    private readonly int[] pieces;

    private VersionNumber(int[] pieces)
    {
        this.pieces = pieces;
    }

    /// <summary>The version before any is known.</summary>
    public static VersionNumber Zero { get; } = new([0]);

    /// <summary>Reads a version text; null when it is not one (empty pieces, signs, letters, too many pieces).</summary>
    public static VersionNumber? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        var parts = text.Trim().Split(Separator);
        if (parts.Length > MaxPieces)
            return null;
        var pieces = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i].Length is 0 or > 9 || !int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out pieces[i]))
                return null;
        }
        return new VersionNumber(pieces);
    }

    public int CompareTo(VersionNumber? other)
    {
        if (other is null)
            return 1;
        for (int i = 0; i < Math.Max(pieces.Length, other.pieces.Length); i++)
        {
            int a = i < pieces.Length ? pieces[i] : 0, b = i < other.pieces.Length ? other.pieces[i] : 0;
            if (a != b)
                return a.CompareTo(b);
        }
        return 0;
    }

    public override string ToString() => string.Join(Separator, pieces);
}
