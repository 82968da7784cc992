using System.Numerics;

namespace Pawland.Platform.Rendering;

/// <summary>Collects vertices and triangles, then makes a <see cref="Mesh"/>.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Rgba> colors = new();
    private readonly List<List<int>> subMeshes = new() { new List<int>() };
    private readonly List<int> parts = new();
    private bool anyColor;
    private bool anyPart;
    private int part;

    public int VertexCount => vertices.Count;

    /// <summary>Sub-mesh that new triangles go to.</summary>
    public int CurrentSubMesh { get; private set; }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Rgba? color = null)
    {
        vertices.Add(position);
        normals.Add(normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY);
        uvs.Add(uv);
        colors.Add(color ?? Rgba.White);
        parts.Add(part);
        anyColor |= color is not null;
        return vertices.Count - 1;
    }

    /// <summary>Adds a triangle facing the side its vertex normals point to, whatever order it is given in.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        var normal = normals[a] + normals[b] + normals[c];
        var list = subMeshes[CurrentSubMesh];
        if (Vector3.Dot(face, normal) < 0f)
            list.AddRange(new[] { a, c, b });
        else
            list.AddRange(new[] { a, b, c });
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Starts a new sub-mesh (for a further material).</summary>
    public void NextSubMesh()
    {
        subMeshes.Add(new List<int>());
        CurrentSubMesh = subMeshes.Count - 1;
    }

    /// <summary>Appends a whole mesh moved by <paramref name="matrix"/>, tinted, each of its sub-meshes into the current one.</summary>
    public void Append(Mesh mesh, Matrix4x4 matrix, Rgba? tint = null)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        int offset = vertices.Count;
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            var color = mesh.Colors?[i] ?? Rgba.White;
            if (tint is { } t)
                color *= t;
            AddVertex(Vector3.Transform(mesh.Vertices[i], matrix), Vector3.TransformNormal(mesh.Normals[i], normalMatrix), mesh.Uvs[i],
                mesh.Colors is not null || tint is not null ? color : null);
        }
        bool mirrored = matrix.GetDeterminant() < 0f;
        var list = subMeshes[CurrentSubMesh];
        foreach (var indices in mesh.SubMeshes)
        {
            for (int i = 0; i < indices.Length; i += 3)
            {
                list.Add(offset + indices[i]);
                list.Add(offset + indices[mirrored ? i + 2 : i + 1]);
                list.Add(offset + indices[mirrored ? i + 1 : i + 2]);
            }
        }
    }

    /// <summary>Appends <paramref name="mesh"/> in its own space as part <paramref name="number"/> of the current sub-mesh (see <see cref="Mesh.Parts"/>).</summary>
    public void AppendPart(Mesh mesh, int number)
    {
        (part, anyPart) = (number, true);
        Append(mesh, Matrix4x4.Identity);
        part = 0;
    }

    public Mesh Build(string name) =>
        new(name, vertices.ToArray(), normals.ToArray(), uvs.ToArray(), anyColor ? colors.ToArray() : null,
            subMeshes.Select(s => s.ToArray()).ToArray(), anyPart ? parts.ToArray() : null);
}
