/*
 * Checks that MeshChunker.Split cuts a triangle list into pieces with their own small vertex lists
 * and 16-bit indices, without losing or reordering triangles.
 */
using Pawland.Desktop.Rendering;

namespace Pawland.Desktop.Tests.Rendering;

public class MeshChunkerTests
{
    [Fact]
    public void Split_KeepsEveryTriangle_WithinTheVertexLimit()
    {
        // a strip of 100 triangles over 102 vertices, split for at most 10 vertices a piece
        var triangles = Enumerable.Range(0, 100).SelectMany(i => new[] { i, i + 1, i + 2 }).ToArray();

        var chunks = MeshChunker.Split(triangles, maxVertices: 10);

        Assert.All(chunks, c => Assert.True(c.SourceVertices.Length <= 10));
        // Maps each piece's local indices back to source vertices and joins the pieces in order,
        // so a lost, moved or flipped triangle would show.
        var rebuilt = chunks.SelectMany(c => c.Indices.Select(i => c.SourceVertices[i])).ToArray();
        Assert.Equal(triangles, rebuilt);
    }

    [Fact]
    public void Split_SharesVertices_InsideAPiece()
    {
        var quad = new[] { 0, 1, 2, 0, 2, 3 };

        var chunk = Assert.Single(MeshChunker.Split(quad));

        Assert.Equal(new[] { 0, 1, 2, 3 }, chunk.SourceVertices);
        Assert.Equal(new ushort[] { 0, 1, 2, 0, 2, 3 }, chunk.Indices);
    }

    [Fact]
    public void Split_TakesOnlyTheVerticesTheSubMeshUses()
    {
        // These indices exceed 65535, the ushort limit, so they fit only once renumbered from 0
        // within the piece.
        var chunk = Assert.Single(MeshChunker.Split(new[] { 70000, 70001, 70002 }));

        Assert.Equal(new[] { 70000, 70001, 70002 }, chunk.SourceVertices);
        Assert.Equal(new ushort[] { 0, 1, 2 }, chunk.Indices);
    }

    [Fact]
    public void Split_GivesNothing_ForAnEmptySubMesh()
    {
        // An empty list gives no pieces, rather than one empty piece.
        Assert.Empty(MeshChunker.Split(Array.Empty<int>()));
    }
}
