using System.Numerics;
using Pawland.Platform.Rendering;
using Raylib_cs;

namespace Pawland.Desktop.Rendering;

internal sealed partial class WorldRenderer
{
    private static readonly Vector3 IconLight = Vector3.Normalize(new Vector3(0.45f, -0.75f, -0.5f));

    /// <summary>
    /// Draws only <paramref name="renderers"/> through <paramref name="view"/> into the current target (an item
    /// icon), under a warm key light from above the viewer's left and a cool ambient, with no fog and no shadows.
    /// </summary>
    public void DrawIsolated(IReadOnlyList<MeshRenderer> renderers, ViewProjection view)
    {
        shader.SetScene(IconLight, new Vector3(1.05f, 1f, 0.92f), new Vector3(0.52f, 0.54f, 0.62f), view.Position, Vector4.Zero, Vector2.One);
        shader.SetPointLights([]);
        Begin3D(view);
        // opaque first, then the glassy parts over them
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (var renderer in renderers)
            {
                // a merged part is drawn by its model's renderer
                if (renderer.DrawnBy is not null)
                    continue;
                var mesh = renderer.Mesh!;
                var world = renderer.Parts is { } parts ? parts[0][0].Transform.WorldMatrix : renderer.Transform.WorldMatrix;
                for (int s = 0; s < mesh.SubMeshes.Count; s++)
                {
                    var material = renderer.MaterialOf(s) ?? DefaultMaterial;
                    if (mesh.SubMeshes[s].Length > 0 && material.Transparent == (pass == 1))
                        DrawSurface(mesh, s, world, material, material.Color, parts: renderer.Parts?[s]);
                }
            }
        }
        Rlgl.SetCullFace(CullBack);
        End3D();
    }
}
