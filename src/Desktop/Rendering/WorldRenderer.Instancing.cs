using System.Numerics;
using Raylib_cs;
using EngineMaterial = Pawland.Platform.Rendering.Material;
using EngineMesh = Pawland.Platform.Rendering.Mesh;

namespace Pawland.Desktop.Rendering;

internal sealed partial class WorldRenderer
{
    private readonly InstanceBuffer instances = new();
    private readonly Dictionary<CopyKey, int> copiesOf = new();
    private readonly List<(int First, int Count, int Start)> copyGroups = new();
    private int[] groupOfEntry = [];
    private Matrix4x4[] copyWorlds = [];
    private int instanceBase;

    /// <summary>
    /// Draws the opaque list in order, except that copies of one mesh in one material (the same hat on many
    /// pets, a row of lamps) go in one instanced draw where the nearest of them comes: a software renderer
    /// pays for every draw call's state checks, however small the mesh.
    /// </summary>
    private void DrawOpaque()
    {
        GroupCopies();
        for (int i = 0; i < opaque.Count; i++)
        {
            int group = groupOfEntry[i];
            if (group < 0 || copyGroups[group].Count < 2)
                Draw(opaque[i]);
            else if (copyGroups[group].First == i)
                DrawCopies(opaque[i], copyGroups[group]);
        }
    }

    /// <summary>Finds the opaque entries that are copies of one another, and writes every copy's placing for the frame.</summary>
    private void GroupCopies()
    {
        copiesOf.Clear();
        copyGroups.Clear();
        if (groupOfEntry.Length < opaque.Count)
            groupOfEntry = new int[opaque.Count * 2];
        for (int i = 0; i < opaque.Count; i++)
        {
            var item = opaque[i];
            if (item.Parts is not null || item.Particles is not null)
            {
                groupOfEntry[i] = -1;
                continue;
            }
            var key = new CopyKey(item.Mesh, item.SubMesh, item.Material, item.Lamps, item.World.GetDeterminant() < 0f);
            if (!copiesOf.TryGetValue(key, out int group))
            {
                group = copyGroups.Count;
                copiesOf[key] = group;
                copyGroups.Add((i, 0, 0));
            }
            copyGroups[group] = copyGroups[group] with { Count = copyGroups[group].Count + 1 };
            groupOfEntry[i] = group;
        }

        int total = 0;
        for (int g = 0; g < copyGroups.Count; g++)
        {
            if (copyGroups[g].Count < 2)
                continue;
            copyGroups[g] = copyGroups[g] with { Start = total };
            total += copyGroups[g].Count;
        }
        if (total == 0)
            return;
        if (copyWorlds.Length < total)
            copyWorlds = new Matrix4x4[total * 2];
        Span<int> filled = copyGroups.Count <= 256 ? stackalloc int[copyGroups.Count] : new int[copyGroups.Count];
        for (int i = 0; i < opaque.Count; i++)
        {
            int group = groupOfEntry[i];
            if (group < 0 || copyGroups[group].Count < 2)
                continue;
            copyWorlds[copyGroups[group].Start + filled[group]++] = opaque[i].World;
        }
        instances.BeginFrame(total);
        instanceBase = instances.Write(copyWorlds.AsSpan(0, total));
    }

    private void DrawCopies(in DrawEntry first, (int First, int Count, int Start) group)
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
        DrawCopies(new DrawEntry(mesh, 0, Matrix4x4.Identity, material, 0f, false), (0, 1, 0));
    }

    /// <summary>What makes draws copies of one another: the same piece of the same mesh, drawn alike, turned the same way round.</summary>
    private readonly record struct CopyKey(EngineMesh Mesh, int SubMesh, EngineMaterial Material, bool Lamps, bool Mirrored);
}
