using Raylib_cs;
using EngineMesh = Pawland.Platform.Rendering.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace Pawland.Desktop.Rendering;

/// <summary>
/// The GPU copies of the engine's meshes, one list of pieces per sub-mesh. Uploaded on first use and again
/// when the mesh's version changes; released after a while unused.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private readonly GpuCache<EngineMesh, int, GpuMesh[][]> cache = new(Upload, Unload, (mesh, old, _) =>
    {
        Unload(old);
        return Upload(mesh);
    });

    /// <summary>The pieces of every sub-mesh of <paramref name="mesh"/>, ready to draw.</summary>
    public IReadOnlyList<GpuMesh[]> Get(EngineMesh mesh) => cache.Get(mesh, mesh.Version);

    /// <summary>Whether the current version of <paramref name="mesh"/> is on the GPU already.</summary>
    public bool IsReady(EngineMesh mesh) => cache.IsReady(mesh, mesh.Version);

    public void EndFrame() => cache.EndFrame();

    /// <summary>Copies made and copies changed so far.</summary>
    public (long Uploads, long Changes) Sent => (cache.Uploads, cache.Changes);

    public void Dispose() => cache.Clear();

    private static GpuMesh[][] Upload(EngineMesh mesh)
    {
        var result = new GpuMesh[mesh.SubMeshes.Count][];
        for (int s = 0; s < result.Length; s++)
            result[s] = MeshChunker.Split(mesh.SubMeshes[s]).Select(chunk => UploadChunk(mesh, chunk)).ToArray();
        return result;
    }

    /// <summary>Copies a piece into buffers from raylib's allocator, which UnloadMesh frees, and sends it to the GPU.</summary>
    private static unsafe GpuMesh UploadChunk(EngineMesh mesh, MeshChunk chunk)
    {
        int count = chunk.SourceVertices.Length;
        var gpu = new GpuMesh
        {
            VertexCount = count,
            TriangleCount = chunk.Indices.Length / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(count * 4)),
            Indices = (ushort*)Raylib.MemAlloc((uint)(chunk.Indices.Length * sizeof(ushort))),
            // a mesh of rigid parts: the part of each vertex rides in the second texture coordinate
            TexCoords2 = mesh.Parts is null ? null : (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float))),
        };
        for (int i = 0; i < count; i++)
        {
            int source = chunk.SourceVertices[i];
            var p = mesh.Vertices[source];
            var n = mesh.Normals[source];
            var uv = mesh.Uvs[source];
            gpu.Vertices[i * 3] = p.X;
            gpu.Vertices[i * 3 + 1] = p.Y;
            gpu.Vertices[i * 3 + 2] = p.Z;
            gpu.Normals[i * 3] = n.X;
            gpu.Normals[i * 3 + 1] = n.Y;
            gpu.Normals[i * 3 + 2] = n.Z;
            gpu.TexCoords[i * 2] = uv.X;
            gpu.TexCoords[i * 2 + 1] = uv.Y;
            var color = mesh.Colors is null ? Pawland.Platform.Rendering.Rgba.White : mesh.Colors[source];
            var bytes = color.ToColor();
            gpu.Colors[i * 4] = bytes.R;
            gpu.Colors[i * 4 + 1] = bytes.G;
            gpu.Colors[i * 4 + 2] = bytes.B;
            gpu.Colors[i * 4 + 3] = bytes.A;
            if (mesh.Parts is { } parts)
            {
                gpu.TexCoords2[i * 2] = parts[source];
                gpu.TexCoords2[i * 2 + 1] = 0f;
            }
        }
        for (int i = 0; i < chunk.Indices.Length; i++)
            gpu.Indices[i] = chunk.Indices[i];
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    private static void Unload(GpuMesh[][] subMeshes)
    {
        foreach (var pieces in subMeshes)
        {
            foreach (var piece in pieces)
                Raylib.UnloadMesh(piece);
        }
    }
}
