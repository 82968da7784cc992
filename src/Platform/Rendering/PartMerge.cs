namespace Pawland.Platform.Rendering;

/// <summary>
/// Draws the rigid parts of a moving model (a pet's head, legs, ears and tail) in one draw per material
/// instead of one per part. The parts' meshes go into one mesh, each part in its own space, a sub-mesh for
/// each group of parts that draw alike; a renderer on the model then places every part by its own transform
/// in each frame. A software renderer pays for every draw call, and a model of a dozen parts is a dozen calls.
/// </summary>
/// <remarks>
/// The parts keep their objects, transforms, materials and switches: a part switched off, hidden or inactive
/// is left out of the merged draw. Their meshes must not change once merged. A group's parts are drawn with
/// its first part's material, read at each drawing.
/// </remarks>
public static class PartMerge
{
    /// <summary>Parts one sub-mesh can hold; a larger group takes several sub-meshes.</summary>
    public const int MaxPartsPerSubMesh = 16;

    /// <summary>
    /// Makes <paramref name="target"/> draw <paramref name="groups"/> of parts, each group's parts alike, and
    /// the parts no longer draw on their own. <paramref name="mesh"/> is one that <see cref="BuildMesh"/> made
    /// from the same groups' meshes (models of one kind share it), or null to build one.
    /// </summary>
    public static void Merge(MeshRenderer target, IReadOnlyList<IReadOnlyList<MeshRenderer>> groups, Mesh? mesh = null)
    {
        var subMeshes = Split(groups);
        foreach (var part in subMeshes.SelectMany(p => p))
        {
            if (part.Mesh is null || part == target || part.Parts is not null)
                throw new ArgumentException($"'{part.GameObject.Name}' cannot be merged: a part has a mesh of its own and draws nothing else.", nameof(groups));
        }
        mesh ??= BuildMesh(target.GameObject.Name + " (parts)", groups.Select(g => g.Select(p => p.Mesh!).ToArray()).ToArray());
        if (mesh.Parts is null || mesh.SubMeshes.Count != subMeshes.Count)
            throw new ArgumentException("The merged mesh was not made from these groups.", nameof(mesh));
        foreach (var part in subMeshes.SelectMany(p => p))
            part.DrawnBy = target;
        target.Mesh = mesh;
        target.Parts = subMeshes;
        target.Materials.Clear();
        target.CastsShadow = false;
    }

    /// <summary>The merged mesh of groups of part meshes, with a low-detail stand-in made of the parts' own where any has one.</summary>
    public static Mesh BuildMesh(string name, IReadOnlyList<IReadOnlyList<Mesh>> groups)
    {
        var full = Build(name, groups, low: false);
        if (groups.Any(g => g.Any(m => m.LowDetail is not null)))
            full.LowDetail = Build(name + " (low)", groups, low: true);
        return full;
    }

    private static Mesh Build(string name, IReadOnlyList<IReadOnlyList<Mesh>> groups, bool low)
    {
        var builder = new MeshBuilder();
        var subMeshes = Split(groups);
        for (int s = 0; s < subMeshes.Count; s++)
        {
            if (s > 0)
                builder.NextSubMesh();
            for (int p = 0; p < subMeshes[s].Length; p++)
            {
                var mesh = subMeshes[s][p];
                builder.AppendPart(low ? mesh.LowDetail ?? mesh : mesh, p);
            }
        }
        return builder.Build(name);
    }

    /// <summary>The groups cut into sub-meshes of at most <see cref="MaxPartsPerSubMesh"/> parts, empty groups left out.</summary>
    private static List<T[]> Split<T>(IReadOnlyList<IReadOnlyList<T>> groups)
    {
        var result = new List<T[]>();
        foreach (var group in groups)
        {
            for (int from = 0; from < group.Count; from += MaxPartsPerSubMesh)
                result.Add(group.Skip(from).Take(MaxPartsPerSubMesh).ToArray());
        }
        return result;
    }
}
