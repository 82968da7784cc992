namespace Pawland.Desktop.Rendering;

/// <summary>
/// Splits a sub-mesh into pieces that each use at most <see cref="MaxVertices"/> vertices, because the GPU
/// meshes take 16-bit indices. Each piece carries only the vertices its triangles use, so a sub-mesh of a
/// large shared vertex list uploads only its own part.
/// </summary>
internal static class MeshChunker
{
    public const int MaxVertices = ushort.MaxValue;

    public static List<MeshChunk> Split(int[] triangles, int maxVertices = MaxVertices)
    {
        if (maxVertices < 3)
            throw new ArgumentOutOfRangeException(nameof(maxVertices), "A piece needs room for one triangle.");
        var chunks = new List<MeshChunk>();
        var remap = new Dictionary<int, ushort>();
        var sources = new List<int>();
        var indices = new List<ushort>();
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int fresh = 0;
            for (int k = 0; k < 3; k++)
            {
                if (!remap.ContainsKey(triangles[t + k]))
                    fresh++;
            }
            if (sources.Count + fresh > maxVertices)
            {
                chunks.Add(new MeshChunk(sources.ToArray(), indices.ToArray()));
                remap.Clear();
                sources.Clear();
                indices.Clear();
            }
            for (int k = 0; k < 3; k++)
            {
                int source = triangles[t + k];
                if (!remap.TryGetValue(source, out var local))
                {
                    local = (ushort)sources.Count;
                    remap[source] = local;
                    sources.Add(source);
                }
                indices.Add(local);
            }
        }
        if (indices.Count > 0)
            chunks.Add(new MeshChunk(sources.ToArray(), indices.ToArray()));
        return chunks;
    }
}
