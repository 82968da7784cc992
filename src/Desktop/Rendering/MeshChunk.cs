namespace Pawland.Desktop.Rendering;

/// <summary>Part of a sub-mesh small enough for 16-bit indices: the source vertices it uses and its triangles.</summary>
internal sealed record MeshChunk(int[] SourceVertices, ushort[] Indices);
