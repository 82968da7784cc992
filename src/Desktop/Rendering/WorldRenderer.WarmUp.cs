using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Raylib_cs;
using EngineMaterial = Pawland.Platform.Rendering.Material;

namespace Pawland.Desktop.Rendering;

internal sealed partial class WorldRenderer
{
    /// <summary>Whether materials of a scene being built wait for <see cref="WarmUp"/>.</summary>
    public bool HasWarmUps => warming.Count > 0;

    /// <summary>
    /// Draws a sphere once opaque and once blended with the plain material (with <paramref name="plain"/>) and
    /// with each material that <see cref="Preload"/> found a new kind of surface in, so that the driver builds
    /// those pipelines now (a software renderer builds them at their first use) instead of in the first frame
    /// that needs them. The caller clears the picture afterwards.
    /// </summary>
    public void WarmUp(Vector2 window, bool plain)
    {
        var view = ViewProjection.Create(new Vector3(0, 0, -3f), Quaternion.Identity, 60f, 0.1f, 10f, window);
        shader.SetPointLights(default);
        shader.SetScene(DefaultSunDirection, Vector3.One, new Vector3(0.5f), view.Position, new Vector4(1f, 1f, 1f, 1f), new Vector2(1f, 10f));
        Begin3D(view);
        var sphere = Primitives.Sphere(8, 6);
        if (plain)
        {
            warming.Add((DefaultMaterial, false, false));
            warming.Add((DefaultMaterial, false, true));
            warming.Add((WarmUpGlass, false, false));
        }
        foreach (var (material, parts, copies) in warming)
        {
            for (int pass = 0; pass < 2; pass++)
            {
                // drawn opaque, then blended over without depth writes
                if (pass == 1)
                    Rlgl.DisableDepthMask();
                if (copies)
                    DrawOneCopy(sphere, material);
                else
                    // for a mesh of parts, the sphere is its one part (its vertices name none: part 0)
                    DrawSurface(sphere, 0, Matrix4x4.Identity, material, material.Color, parts: parts ? [] : null);
            }
            Rlgl.EnableDepthMask();
        }
        warming.Clear();
        Rlgl.SetCullFace(CullBack);
        End3D();
    }

    /// <summary>
    /// While a scene is being built, sends a little of what its renderers need to the driver each frame and
    /// builds the shader variants of its materials, queueing each new one for <see cref="WarmUp"/>. Call
    /// before the frame is drawn.
    /// </summary>
    public void Preload(Engine engine) => preloader.Step(engine.Scenes.Building, prepareRenderer ??= Prepare);

    /// <summary>Makes one renderer's meshes, textures and shader variants ready; true when anything was made.</summary>
    private bool Prepare(MeshRenderer renderer)
    {
        // a merged part is made ready with the renderer that draws it
        if (renderer.DrawnBy is not null)
            return false;
        bool made = false;
        bool parts = renderer.Parts is not null;
        for (var mesh = renderer.Mesh; mesh is not null; mesh = mesh.LowDetail)
        {
            if (!meshes.IsReady(mesh))
            {
                meshes.Get(mesh);
                made = true;
            }
        }
        for (int s = 0; s < renderer.Mesh!.SubMeshes.Count; s++)
        {
            if (renderer.MaterialOf(s) is not { } material)
                break;
            int layers = material.LayerTextures(layerTextures);
            var main = material.MainTexture;
            if (main is not null && !textures.IsReady(main))
            {
                textures.Get(main, textures.White);
                made = true;
            }
            for (int i = 0; i < layers; i++)
            {
                if (!textures.IsReady(layerTextures[i]))
                {
                    textures.Get(layerTextures[i], textures.Clear);
                    made = true;
                }
            }
            var kind = new LitShader.SurfaceKind(main is not null, layers, material.Unlit, false, parts);
            if (shader.Prepare(kind))
            {
                warming.Add((material, parts, false));
                made = true;
            }
            // copies of opaque plain meshes may be drawn instanced
            if (!parts && !material.Transparent && shader.Prepare(kind with { Instanced = true }))
            {
                warming.Add((material, false, true));
                made = true;
            }
        }
        return made;
    }
}
