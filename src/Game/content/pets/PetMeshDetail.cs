namespace Pawland.Game.Content;

/// <summary>Segments around and rings along each kind of pet part, for one level of detail.</summary>
internal sealed record PetMeshDetail(
    (int X, int Y) Body, (int X, int Y) Head, (int X, int Y) Snout, (int X, int Y) Nose, (int X, int Y) Ear, (int X, int Y) Leg, (int X, int Y) Tail)
{
    /// <summary>Drawn while a part is large on screen.</summary>
    public static readonly PetMeshDetail Full = new(Body: (20, 14), Head: (24, 16), Snout: (14, 9), Nose: (12, 8), Ear: (12, 8), Leg: (10, 6), Tail: (10, 8));

    /// <summary>Drawn while a part is small on screen.</summary>
    public static readonly PetMeshDetail Low = new(Body: (14, 9), Head: (16, 10), Snout: (10, 6), Nose: (8, 5), Ear: (8, 5), Leg: (8, 5), Tail: (8, 6));

    /// <summary>Drawn while a part is tiny on screen, below <see cref="FarBelowPixels"/> (a crowd, the far end of a race).</summary>
    public static readonly PetMeshDetail Far = new(Body: (12, 8), Head: (12, 8), Snout: (8, 5), Nose: (6, 4), Ear: (6, 4), Leg: (6, 4), Tail: (6, 4));

    /// <summary>
    /// The on-screen radius (window pixels) below which a part takes its far stand-in: twelve segments keep a
    /// round silhouette's facets within half a pixel up to about this size.
    /// </summary>
    public const float FarBelowPixels = 16f;
}
