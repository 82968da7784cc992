using Pawland.Platform.Core;

namespace Pawland.Platform.Rendering;

/// <summary>Draws a mesh at its object's transform; material i draws sub-mesh i (the last material repeats).</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public List<Material> Materials { get; } = new();

    /// <summary>The first material, created on demand so code can tint a renderer without checks.</summary>
    public Material Material
    {
        get
        {
            if (Materials.Count == 0)
                Materials.Add(new Material("default", Rgba.White));
            return Materials[0];
        }
        set
        {
            if (Materials.Count == 0)
                Materials.Add(value);
            else
                Materials[0] = value;
        }
    }

    /// <summary>Drawn at all; switched off to hide a model without deactivating its object.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Leaves a soft blob shadow on the ground below when shadows are on.</summary>
    public bool CastsShadow { get; set; }

    /// <summary>Drawn in screen space on top of the world (sprites of effects, overlays).</summary>
    public bool Overlay { get; set; }

    /// <summary>The rigid parts this renderer draws, per sub-mesh (see <see cref="PartMerge"/>); null for a plain renderer.</summary>
    public IReadOnlyList<MeshRenderer[]>? Parts { get; internal set; }

    /// <summary>The renderer that draws this part with the model's other parts; while set, this one is not drawn on its own.</summary>
    public MeshRenderer? DrawnBy { get; internal set; }

    /// <summary>The material that draws sub-mesh <paramref name="subMesh"/>: a merged group's first part's, or else material i (the last repeating); null when there is none.</summary>
    public Material? MaterialOf(int subMesh)
    {
        if (Parts is { } parts)
            return subMesh < parts.Count ? parts[subMesh][0].Material : null;
        return Materials.Count == 0 ? null : Materials[Math.Min(subMesh, Materials.Count - 1)];
    }

    public MeshRenderer Set(Mesh mesh, Material material)
    {
        Mesh = mesh;
        Materials.Clear();
        Materials.Add(material);
        return this;
    }
}
