/*
 * Builds a hilly test mesh from a height formula. Grid first adds the vertices row by row, then
 * joins them into quads by index, so the index arithmetic relies on that row order.
 */
using System.Numerics;
using Pawland.Platform.Rendering;

namespace Pawland.Platform.Tests.Physics;

/// <summary>A square grid of rolling hills facing up, as a terrain mesh.</summary>
internal static class Terrain
{
    /// <summary>
    /// Stays between -0.5 and 0.5, and is 0 wherever x is 0.
    /// </summary>
    public static float Height(float x, float z) => 0.5f * MathF.Sin(x * 0.3f) * MathF.Cos(z * 0.3f);

    /// <summary>
    /// Needs at least one cell, since the size is divided by the count. The mesh is centred on the
    /// origin, and each normal points straight up, even on slopes.
    /// </summary>
    public static Mesh Grid(int cells, float size)
    {
        var builder = new MeshBuilder();
        float cell = size / cells;
        for (int j = 0; j <= cells; j++)
        {
            for (int i = 0; i <= cells; i++)
            {
                float x = -size / 2 + i * cell, z = -size / 2 + j * cell;
                builder.AddVertex(new Vector3(x, Height(x, z), z), Vector3.UnitY, new Vector2(i, j));
            }
        }
        for (int j = 0; j < cells; j++)
        {
            for (int i = 0; i < cells; i++)
            {
                // A row holds cells + 1 vertices. With 2 cells, j = 1 and i = 0 give a = 3 and the
                // quad 3, 4, 7, 6.
                int a = j * (cells + 1) + i;
                builder.AddQuad(a, a + 1, a + cells + 2, a + cells + 1);
            }
        }
        return builder.Build("terrain");
    }
}
