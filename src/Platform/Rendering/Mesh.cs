using System.Numerics;

namespace Pawland.Platform.Rendering;

/// <summary>
/// Triangles with per-vertex normals, texture coordinates and colours, in one or more sub-meshes (one per
/// material). The front of a triangle (a, b, c) is the side that Cross(b - a, c - a) points to.
/// Bump <see cref="Version"/> after editing so the renderer uploads it again.
/// </summary>
public sealed class Mesh
{
    /// <param name="parts">Per vertex, the part (within its sub-mesh) that moves it; see <see cref="Parts"/>.</param>
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, Rgba[]? colors, IReadOnlyList<int[]> subMeshes, int[]? parts = null)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length || (colors is not null && colors.Length != vertices.Length))
            throw new ArgumentException($"Mesh '{name}': every vertex needs a normal, a texture coordinate and (if any) a colour.");
        if (parts is not null && (parts.Length != vertices.Length || parts.Any(p => (uint)p >= PartMerge.MaxPartsPerSubMesh)))
            throw new ArgumentException($"Mesh '{name}': every vertex needs a part number below {PartMerge.MaxPartsPerSubMesh}.");
        foreach (var indices in subMeshes)
        {
            if (indices.Length % 3 != 0)
                throw new ArgumentException($"Mesh '{name}': a sub-mesh's index count must be a multiple of 3.");
            foreach (var index in indices)
            {
                if ((uint)index >= (uint)vertices.Length)
                    throw new ArgumentException($"Mesh '{name}': index {index} is outside its {vertices.Length} vertices.");
            }
        }
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Colors = colors;
        SubMeshes = subMeshes;
        Parts = parts;
        Bounds = BoundingBox.Of(vertices);
    }

    public string Name { get; }

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    /// <summary>Per-vertex colour multiplied into the material colour; null means white.</summary>
    public Rgba[]? Colors { get; }

    public IReadOnlyList<int[]> SubMeshes { get; }

    /// <summary>
    /// Null for a mesh that moves as one. Otherwise each vertex's part number within its sub-mesh: the mesh
    /// holds several rigid parts, each in its own space, that a renderer with <see cref="MeshRenderer.Parts"/>
    /// places one by one.
    /// </summary>
    public int[]? Parts { get; }

    public BoundingBox Bounds { get; private set; }

    /// <summary>
    /// A coarser stand-in with the same sub-meshes, texture mapping and space, that the renderer draws while
    /// this mesh is small on screen; null when the mesh has none.
    /// </summary>
    public Mesh? LowDetail { get; set; }

    /// <summary>The on-screen radius (window pixels) of this mesh's bounds below which the renderer draws <see cref="LowDetail"/>, which may have a stand-in of its own.</summary>
    public float LowDetailBelowPixels { get; set; } = DefaultLowDetailBelowPixels;

    public const float DefaultLowDetailBelowPixels = 48f;

    public int Version { get; private set; }

    public int TriangleCount => SubMeshes.Sum(s => s.Length) / 3;

    public void Touch()
    {
        Bounds = BoundingBox.Of(Vertices);
        Version++;
    }
}
