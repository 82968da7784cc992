using System.Numerics;
using Pawland.Platform.Rendering;

namespace Pawland.Platform.Navigation;

/// <summary>Square cells over the x-z plane from a corner: cell (x, z) has index z × Width + x.</summary>
public readonly record struct GridLayout(float OriginX, float OriginZ, float CellSize, int Width, int Depth)
{
    public int Count => Width * Depth;

    public int Index(int x, int z) => z * Width + x;

    public (int X, int Z) Coordinates(int index) => (index % Width, index / Width);

    /// <summary>The cell centre as (x, z).</summary>
    public Vector2 CellCenter(int x, int z) => new(OriginX + (x + 0.5f) * CellSize, OriginZ + (z + 0.5f) * CellSize);

    public Vector2 CellCenter(int index) => CellCenter(index % Width, index / Width);

    /// <summary>The cell under a point, or false when the point lies outside the grid.</summary>
    public bool TryCell(Vector3 point, out int x, out int z)
    {
        x = (int)MathF.Floor((point.X - OriginX) / CellSize);
        z = (int)MathF.Floor((point.Z - OriginZ) / CellSize);
        return x >= 0 && z >= 0 && x < Width && z < Depth && float.IsFinite(point.X) && float.IsFinite(point.Z);
    }

    /// <summary>The cell under a point, clamped onto the grid.</summary>
    public (int X, int Z) ClampedCell(Vector3 point)
    {
        float fx = float.IsFinite(point.X) ? (point.X - OriginX) / CellSize : 0f;
        float fz = float.IsFinite(point.Z) ? (point.Z - OriginZ) / CellSize : 0f;
        return (Math.Clamp((int)MathF.Floor(fx), 0, Width - 1), Math.Clamp((int)MathF.Floor(fz), 0, Depth - 1));
    }

    /// <summary>The cells whose centres lie within the box's x-z extent; false when none do.</summary>
    public bool CellRange(BoundingBox box, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Math.Max(0, (int)MathF.Ceiling((box.Min.X - OriginX) / CellSize - 0.5f));
        z0 = Math.Max(0, (int)MathF.Ceiling((box.Min.Z - OriginZ) / CellSize - 0.5f));
        x1 = Math.Min(Width - 1, (int)MathF.Floor((box.Max.X - OriginX) / CellSize - 0.5f));
        z1 = Math.Min(Depth - 1, (int)MathF.Floor((box.Max.Z - OriginZ) / CellSize - 0.5f));
        return x0 <= x1 && z0 <= z1 && float.IsFinite(box.Min.X) && float.IsFinite(box.Max.X);
    }
}
