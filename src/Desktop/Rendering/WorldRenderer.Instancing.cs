using System.Numerics;
using Raylib_cs;
using EngineMaterial = Pawland.Platform.Rendering.Material;
using EngineMesh = Pawland.Platform.Rendering.Mesh;

namespace Pawland.Desktop.Rendering;

internal sealed partial class WorldRenderer
{
    private readonly InstanceBuffer instances = new();
    private readonly CopyGroups<CopyKey> copies = new();
    private Matrix4x4[] copyWorlds = [];
    private int[] copyCounts = [];
    private int instanceBase;
    private Func<int, CopyKey?>? copyKeyOf;

    /// <summary>
    /// Draws the opaque list in order, except that copies of one mesh in one material (the same hat on many
    /// pets, a row of lamps) go in one instanced draw where the nearest of them comes: a software renderer
    /// pays for every draw call's state checks, however small the mesh.
    /// </summary>
    private void DrawOpaque()
    {
        copies.Find(opaque.Count, copyKeyOf ??= CopyKeyOf);
        if (copies.Total > 0)
            WriteCopies();
        for (int i = 0; i < opaque.Count; i++)
        {
            if (copies.SetOf(i) is not { } set)
                Draw(opaque[i]);
            else if (set.First == i)
                DrawCopies(opaque[i], set);
        }
    }

    /// <summary>An opaque entry's copy key; null for a mesh of parts, whose parts move apart.</summary>
    private CopyKey? CopyKeyOf(int entry)
    {
        var item = opaque[entry];
        if (item.Parts is not null || item.Particles is not null)
            return null;
        return new CopyKey(item.Mesh, item.SubMesh, item.Material, item.Lamps, item.World.GetDeterminant() < 0f);
    }

    /// <summary>Every copy's placing for the frame, each set's in a block from its start.</summary>
    private void WriteCopies()
    {
        if (copyWorlds.Length < copies.Total)
            copyWorlds = new Matrix4x4[copies.Total * 2];
        int[] filled = ClearedCounts(opaque.Count);
        for (int i = 0; i < opaque.Count; i++)
        {
            if (copies.SetOf(i) is { } set)
                copyWorlds[set.Start + filled[set.First]++] = opaque[i].World;
        }
        instances.BeginFrame(copies.Total);
        instanceBase = instances.Write(copyWorlds.AsSpan(0, copies.Total));
    }

    /// <summary>A cleared count for each entry (a set is counted at its first entry), reused from frame to frame.</summary>
    private int[] ClearedCounts(int count)
    {
        if (copyCounts.Length < count)
            copyCounts = new int[count * 2];
        Array.Clear(copyCounts, 0, count);
        return copyCounts;
    }

    private void DrawCopies(in DrawEntry first, CopyGroups<CopyKey>.Group group)
    {
        var pieces = meshes.Get(first.Mesh);
        if (first.SubMesh >= pieces.Count || pieces[first.SubMesh].Length == 0)
            return;
        var program = SetMaterial(first.Material, first.Material.Color, first.Lamps, instanced: true);
        Rlgl.SetCullFace(first.World.GetDeterminant() < 0f ? CullBack : CullFront);
        int offset = instanceBase + group.Start * InstanceBuffer.Stride;
        foreach (var piece in pieces[first.SubMesh])
            drawer.DrawInstanced(program, piece, instances.Buffer, offset, group.Count);
    }

    /// <summary>One copy of <paramref name="mesh"/> at the origin through the instanced program, for the warm-up.</summary>
    private void DrawOneCopy(EngineMesh mesh, EngineMaterial material)
    {
        instances.BeginFrame(1);
        instanceBase = instances.Write([Matrix4x4.Identity]);
        DrawCopies(new DrawEntry(mesh, 0, Matrix4x4.Identity, material, 0f, false), new CopyGroups<CopyKey>.Group(0, 1, 0));
    }

    /// <summary>What makes draws copies of one another: the same piece of the same mesh, drawn alike, turned the same way round.</summary>
    private readonly record struct CopyKey(EngineMesh Mesh, int SubMesh, EngineMaterial Material, bool Lamps, bool Mirrored);
}
