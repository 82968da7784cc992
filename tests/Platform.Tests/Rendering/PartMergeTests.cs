using Pawland.Platform.Core;
using Pawland.Platform.Rendering;

namespace Pawland.Platform.Tests.Rendering;

public sealed class PartMergeTests : IDisposable
{
    private readonly TestEngine test = new();

    [Fact]
    public void BuildMesh_PutsEachGroupInItsOwnSubMesh_AndNumbersItsPartsInOrder()
    {
        var box = Primitives.Box();
        var ball = WithLow(Primitives.Sphere(12, 8), Primitives.Sphere(6, 4));
        var mesh = PartMerge.BuildMesh("model", [[box, ball], [ball]]);

        Assert.Equal(2, mesh.SubMeshes.Count);
        // The ball stands in both groups and its vertices are copied for each use, hence twice its
        // count.
        Assert.Equal(box.Vertices.Length + 2 * ball.Vertices.Length, mesh.Vertices.Length);
        int[] numbers = [.. Enumerable.Repeat(0, box.Vertices.Length), .. Enumerable.Repeat(1, ball.Vertices.Length)];
        // vertices follow in the order the parts were added: the first group's, then the second's
        Assert.Equal(numbers, mesh.Parts![..numbers.Length]);
        // Numbering restarts in each sub-mesh: the ball is part 1 in the first group and part 0 in
        // the second.
        Assert.All(mesh.Parts[numbers.Length..], p => Assert.Equal(0, p));
        // each part keeps its own space: the merged vertices are the parts' own
        Assert.Equal<System.Numerics.Vector3>(box.Vertices, mesh.Vertices[..box.Vertices.Length]);

        // the stand-in takes each part's own where it has one
        var low = mesh.LowDetail!;
        Assert.Equal(box.Vertices.Length + 2 * ball.LowDetail!.Vertices.Length, low.Vertices.Length);
        Assert.Equal(mesh.SubMeshes.Count, low.SubMeshes.Count);
        Assert.Null(PartMerge.BuildMesh("plain", [[box]]).LowDetail);
    }

    [Fact]
    public void BuildMesh_GivesASmallPartItsStandInFirst_WhileTheLargestStillNeedsItsFullMesh()
    {
        // a head and a leg a quarter its size, each with a stand-in below 48 pixels of its own radius
        var head = WithLow(Primitives.Sphere(16, 10), Primitives.Sphere(8, 5));
        var leg = Scaled(WithLow(Primitives.Sphere(16, 10), Primitives.Sphere(8, 5)), 0.25f);
        var mesh = PartMerge.BuildMesh("pet", [[head, leg]]);

        // the leg is 48 pixels when the head is 192: from there the leg is coarse, the head not yet
        Assert.Equal(192f, mesh.LowDetailBelowPixels, 0.5f);
        var legCoarse = mesh.LowDetail!;
        Assert.Equal(head.Vertices.Length + leg.LowDetail!.Vertices.Length, legCoarse.Vertices.Length);
        // The second step comes at the head's own limit of 48, after which both parts are coarse
        // and the chain ends.
        Assert.Equal(48f, legCoarse.LowDetailBelowPixels, 0.5f);
        var bothCoarse = legCoarse.LowDetail!;
        Assert.Equal(head.LowDetail!.Vertices.Length + leg.LowDetail.Vertices.Length, bothCoarse.Vertices.Length);
        Assert.Null(bothCoarse.LowDetail);
    }

    [Fact]
    public void BuildMesh_CutsAGroupLargerThanASubMeshHolds_IntoSeveral()
    {
        // Three parts too many: the first sub-mesh takes numbers 0 to MaxPartsPerSubMesh - 1, and
        // the rest start again as 0, 1 and 2 in a second one.
        var parts = Enumerable.Repeat(Primitives.Box(), PartMerge.MaxPartsPerSubMesh + 3).ToArray();
        var mesh = PartMerge.BuildMesh("tail", [parts]);

        Assert.Equal(2, mesh.SubMeshes.Count);
        Assert.Equal(PartMerge.MaxPartsPerSubMesh - 1, PartsOf(mesh, 0).Max());
        Assert.Equal(2, PartsOf(mesh, 1).Max());
    }

    [Fact]
    public void Merge_DrawsThePartsThroughOneRenderer_WithEachGroupsFirstPartsMaterialOfTheMoment()
    {
        var model = test.Create("model");
        var (head, snout, leg) = (Part(model, "head"), Part(model, "snout"), Part(model, "leg"));
        var merged = model.AddComponent<MeshRenderer>();

        PartMerge.Merge(merged, [[head, snout], [leg]]);

        Assert.All(new[] { head, snout, leg }, p => Assert.Same(merged, p.DrawnBy));
        Assert.Null(merged.DrawnBy);
        Assert.Equal(2, merged.Parts!.Count);
        Assert.Equal<MeshRenderer>([head, snout], merged.Parts[0]);
        Assert.Equal<MeshRenderer>([leg], merged.Parts[1]);
        Assert.Same(head.Material, merged.MaterialOf(0));
        Assert.Same(leg.Material, merged.MaterialOf(1));
        // There are only two groups, so index 2 gives null rather than an exception.
        Assert.Null(merged.MaterialOf(2));
        // a part dressed anew after the merge draws its group in the new material
        var painted = new Material("painted", Rgba.White);
        // The merged renderer keeps no copy of the material: it asks the group's first part each
        // time, so a change on the head shows at once.
        head.Material = painted;
        Assert.Same(painted, merged.MaterialOf(0));
    }

    [Fact]
    public void Merge_RefusesAPartWithoutAMesh_TheRendererItself_AndAMeshOfOtherGroups()
    {
        var model = test.Create("model");
        var part = Part(model, "part");
        var bare = test.Create("bare").AddComponent<MeshRenderer>();
        var merged = model.AddComponent<MeshRenderer>();

        Assert.Throws<ArgumentException>(() => PartMerge.Merge(merged, [[part, bare]]));
        Assert.Throws<ArgumentException>(() => PartMerge.Merge(merged, [[part, merged]]));
        // The ready-made mesh has two sub-meshes for a single group, so groups and sub-meshes
        // would no longer match by index.
        Assert.Throws<ArgumentException>(() => PartMerge.Merge(merged, [[part]], PartMerge.BuildMesh("two", [[part.Mesh!], [part.Mesh!]])));
        // The part was named in all three refused calls and must still draw itself, otherwise a
        // failed merge would make it vanish.
        Assert.Null(part.DrawnBy);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(PartMerge.MaxPartsPerSubMesh)]
    public void Mesh_RefusesAPartNumberOutsideASubMeshsRange(int part)
    {
        var box = Primitives.Box();
        var parts = new int[box.Vertices.Length];
        // Only the last vertex gets the bad number, so a check that stops early would miss it. The
        // two cases are the nearest values outside the range 0 to MaxPartsPerSubMesh - 1.
        parts[^1] = part;

        Assert.Throws<ArgumentException>(() => new Mesh("bad", box.Vertices, box.Normals, box.Uvs, null, box.SubMeshes, parts));
        // Three part numbers are fewer than the box has vertices, and each vertex needs one.
        Assert.Throws<ArgumentException>(() => new Mesh("short", box.Vertices, box.Normals, box.Uvs, null, box.SubMeshes, new int[3]));
    }

    public void Dispose() => test.Dispose();

    private static Mesh WithLow(Mesh full, Mesh low)
    {
        var copy = new Mesh(full.Name + " copy", full.Vertices, full.Normals, full.Uvs, full.Colors, full.SubMeshes) { LowDetail = low };
        return copy;
    }

    private static Mesh Scaled(Mesh mesh, float scale)
    {
        var builder = new MeshBuilder();
        builder.Append(mesh, System.Numerics.Matrix4x4.CreateScale(scale));
        var low = new MeshBuilder();
        low.Append(mesh.LowDetail!, System.Numerics.Matrix4x4.CreateScale(scale));
        var result = builder.Build(mesh.Name + " scaled");
        result.LowDetail = low.Build(mesh.Name + " scaled low");
        return result;
    }

    /// <summary>The part numbers of the vertices that sub-mesh <paramref name="subMesh"/> uses, in vertex order.</summary>
    private static int[] PartsOf(Mesh mesh, int subMesh) =>
        mesh.SubMeshes[subMesh].Distinct().Order().Select(v => mesh.Parts![v]).ToArray();

    /// <summary>
    /// Makes a child of the model with a box and a material of its own, so that Assert.Same can
    /// tell whose material a group draws with.
    /// </summary>
    private MeshRenderer Part(GameObject model, string name) =>
        test.Engine.CreateObject(name, model.Transform).AddComponent<MeshRenderer>().Set(Primitives.Box(), new Material(name, Rgba.White));
}
