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

    /// <summary>
    /// The merged mesh of groups of part meshes, with stand-ins made of the parts' own. The renderer picks a
    /// level by the size on screen of the model's largest part; each level gives every part the detail it
    /// would have on its own at the largest size of that level's range (never coarser), so a small part (a
    /// leg, the tail) takes its stand-in while the head still needs its full mesh.
    /// </summary>
    public static Mesh BuildMesh(string name, IReadOnlyList<IReadOnlyList<Mesh>> groups)
    {
        var meshes = groups.SelectMany(g => g).Distinct().ToArray();
        float largest = meshes.Max(Radius);
        // the largest part's sizes on screen at which some part would switch to a coarser stand-in
        var switches = new SortedSet<float>(Comparer<float>.Create((a, b) => b.CompareTo(a)));
        foreach (var mesh in meshes)
        {
            float share = Radius(mesh) / largest;
            for (var at = mesh; at.LowDetail is not null && share > 0f; at = at.LowDetail)
                switches.Add(at.LowDetailBelowPixels / share);
        }
        var full = Build(name, groups, _ => 0);
        var above = full;
        int level = 0;
        float last = float.PositiveInfinity;
        foreach (float below in switches)
        {
            // switches close together share one: the later parts switch a little late, never too early
            if (below > last * SwitchesApart)
                continue;
            last = below;
            // within the range under this switch, each part at its detail for the range's top
            var mesh = Build($"{name} (detail {++level})", groups, part => LevelFor(part, below * Radius(part) / largest));
            above.LowDetailBelowPixels = below;
            above.LowDetail = mesh;
            above = mesh;
        }
        return full;
    }

    /// <summary>How much smaller each level's switch is than the one before it, at the least: this keeps the levels few.</summary>
    private const float SwitchesApart = 0.8f;

    private static float Radius(Mesh mesh) => mesh.Bounds.Size.Length() * 0.5f;

    /// <summary>The level of detail <paramref name="mesh"/> takes on its own at <paramref name="pixels"/> of radius on screen.</summary>
    private static int LevelFor(Mesh mesh, float pixels)
    {
        int level = 0;
        for (var at = mesh; at.LowDetail is { } low && pixels <= at.LowDetailBelowPixels * 1.0001f; at = low)
            level++;
        return level;
    }

    /// <summary>The mesh's stand-in of <paramref name="level"/> (0: the mesh), or its last one.</summary>
    private static Mesh Level(Mesh mesh, int level)
    {
        for (int i = 0; i < level && mesh.LowDetail is { } low; i++)
            mesh = low;
        return mesh;
    }

    private static Mesh Build(string name, IReadOnlyList<IReadOnlyList<Mesh>> groups, Func<Mesh, int> level)
    {
        var builder = new MeshBuilder();
        var subMeshes = Split(groups);
        for (int s = 0; s < subMeshes.Count; s++)
        {
            if (s > 0)
                builder.NextSubMesh();
            for (int p = 0; p < subMeshes[s].Length; p++)
                builder.AppendPart(Level(subMeshes[s][p], level(subMeshes[s][p])), p);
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
