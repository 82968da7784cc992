using Pawland.Platform.Physics;
using Pawland.Platform.Rendering;

namespace Pawland.Platform.Navigation;

/// <summary>
/// How a walkable grid is baked. <see cref="Bounds"/> gives the area (x and z) and the heights a walkable
/// floor may have (y): a surface above <c>Bounds.Max.Y</c> (a roof, a tree top) is not walked on.
/// </summary>
public sealed record NavBakeSettings(BoundingBox Bounds, float CellSize)
{
    /// <summary>Walkers keep this far (metres) from obstacles and edges.</summary>
    public float AgentRadius { get; init; } = 0.35f;

    /// <summary>Room a walker needs above the floor: anything in it but a low step is an obstacle.</summary>
    public float AgentHeight { get; init; } = 1f;

    /// <summary>The highest step between neighbouring cells that a walker climbs.</summary>
    public float MaxStep { get; init; } = 0.4f;

    /// <summary>Layers whose colliders count; all by default.</summary>
    public int LayerMask { get; init; } = PhysicsWorld.AllLayers;

    /// <summary>The number of cells along x and z; refused when not positive or too many.</summary>
    public (int X, int Z) CellCounts()
    {
        if (!(CellSize > 0f) || !float.IsFinite(CellSize))
            throw new ArgumentOutOfRangeException(nameof(CellSize), CellSize, "A cell size must be positive.");
        var size = Bounds.Size;
        if (!(size.X > 0f) || !(size.Z > 0f))
            throw new ArgumentException("The bake bounds need a positive width and depth.", nameof(Bounds));
        double x = Math.Ceiling(size.X / CellSize), z = Math.Ceiling(size.Z / CellSize);
        if (x * z > MaxCells)
            throw new ArgumentException($"{x} by {z} cells is more than the {MaxCells} a grid may have; take larger cells.", nameof(CellSize));
        return ((int)x, (int)z);
    }

    public const int MaxCells = 4_000_000;
}
