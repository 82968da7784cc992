using System.Numerics;
using Pawland.Platform.Core;

namespace Pawland.Platform.Rendering;

/// <summary>
/// Merges the meshes of an object's descendants into one renderer on the object, so a prop made of many parts
/// draws in one go. The merged parts are hidden (their renderers off, or their objects deactivated), never
/// destroyed.
/// </summary>
public sealed class MeshCombiner : Component
{
    /// <summary>One sub-mesh per distinct material; otherwise everything takes the first part's material.</summary>
    public bool MultiMaterial { get; set; } = true;

    /// <summary>Keep the merged parts' objects active and switch off only their renderers.</summary>
    public bool RenderersOnly { get; set; }

    public bool IsCombined { get; private set; }

    public void Combine()
    {
        var parts = new List<MeshRenderer>();
        foreach (var child in Transform.Children)
            parts.AddRange(child.GameObject.GetComponentsInChildren<MeshRenderer>());
        parts.RemoveAll(p => p.Mesh is null || !p.Visible);
        if (parts.Count == 0)
            return;

        Matrix4x4.Invert(Transform.WorldMatrix, out var toLocal);
        var groups = new List<(Material Material, List<MeshRenderer> Parts)>();
        foreach (var part in parts)
        {
            var material = part.Material;
            var group = MultiMaterial ? groups.FindIndex(g => g.Material == material) : (groups.Count > 0 ? 0 : -1);
            if (group < 0)
                groups.Add((material, new List<MeshRenderer> { part }));
            else
                groups[group].Parts.Add(part);
        }

        var builder = new MeshBuilder();
        for (int g = 0; g < groups.Count; g++)
        {
            if (g > 0)
                builder.NextSubMesh();
            foreach (var part in groups[g].Parts)
                builder.Append(part.Mesh!, part.Transform.WorldMatrix * toLocal);
        }

        var renderer = GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.Build(Name + " (combined)");
        renderer.Materials.Clear();
        renderer.Materials.AddRange(groups.Select(g => g.Material));
        renderer.CastsShadow = parts.Any(p => p.CastsShadow);

        foreach (var part in parts)
        {
            if (RenderersOnly)
                part.Visible = false;
            else
                part.GameObject.SetActive(false);
        }
        IsCombined = true;
    }
}
