/*
 * Derives centre, far corner, point tests and overlaps from Position and Size alone.
 */
using System.Numerics;

namespace Pawland.Platform.Ui;

/// <summary>An axis-aligned rectangle: top-left corner and size.</summary>
public readonly record struct UiBox(Vector2 Position, Vector2 Size)
{
    public Vector2 Center => Position + Size * 0.5f;

    public Vector2 End => Position + Size;

    /// <summary>
    /// All four edges count as inside, so a zero-size box still contains its corner.
    /// </summary>
    public bool Contains(Vector2 point) =>
        point.X >= Position.X && point.Y >= Position.Y && point.X <= Position.X + Size.X && point.Y <= Position.Y + Size.Y;

    public UiBox Intersect(UiBox other)
    {
        var start = Vector2.Max(Position, other.Position);
        var end = Vector2.Min(End, other.End);
        // Boxes apart would give a negative size: spans 0-10 and 20-30 give 10 - 20 = -10, raised
        // to 0.
        return new UiBox(start, Vector2.Max(Vector2.Zero, end - start));
    }
}
