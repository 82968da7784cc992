using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Raylib_cs;
using Camera = Pawland.Platform.Rendering.Camera;
using EngineMaterial = Pawland.Platform.Rendering.Material;

namespace Pawland.Desktop.Rendering;

/// <summary>
/// Draws the 3D world through the main camera: opaque surfaces, then the sky where none of them was drawn,
/// then blob shadows, then transparent surfaces and particle batches back to front, then overlays on top of
/// everything.
/// </summary>
internal sealed partial class WorldRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private static readonly Vector3 DefaultSunDirection = Vector3.Normalize(new Vector3(0.35f, -0.85f, 0.45f));
    private static readonly EngineMaterial DefaultMaterial = new("default", Rgba.White);
    private static readonly EngineMaterial WarmUpGlass = new("warm-up glass", new Rgba(1f, 1f, 1f, 0.5f)) { Transparent = true };

    private readonly LitShader shader = new();
    private readonly MeshCache meshes = new();
    private readonly TextureCache textures;
    private readonly FrameCounts counts;
    private readonly SceneGather gather = new();
    private readonly ParticlePainter particles = new();
    private readonly List<DrawEntry> opaque = new();
    private readonly List<DrawEntry> transparent = new();
    private readonly List<DrawEntry> overlay = new();
    private readonly (Vector3 Position, float Range, Vector3 Color)[] lamps = new (Vector3, float, Vector3)[LitShader.MaxPointLights];
    private readonly float[] lampDistances = new float[LitShader.MaxPointLights];
    private readonly Texture[] layerTextures = new Texture[LitShader.MaxLayers];
    private readonly ScenePreloader preloader = new();
    private readonly List<(EngineMaterial Material, bool Parts, bool Copies)> warming = new();
    private readonly SurfaceDrawer drawer;
    private readonly uint[] slotTextures = new uint[1 + LitShader.MaxLayers];
    private readonly Matrix4x4[] partModels = new Matrix4x4[PartMerge.MaxPartsPerSubMesh];
    private readonly Matrix4x4[] partNormals = new Matrix4x4[PartMerge.MaxPartsPerSubMesh];
    private Func<MeshRenderer, bool>? prepareRenderer;
    private int lampCount;

    public WorldRenderer(TextureCache textures, FrameCounts counts)
    {
        this.textures = textures;
        this.counts = counts;
        drawer = new SurfaceDrawer(counts);
    }

    /// <summary>What was gathered last frame; the world text painter reads the texts from it.</summary>
    public SceneGather Gathered => gather;

    /// <summary>Meshes sent to the driver so far, and sent again after they changed.</summary>
    public (long Uploads, long Changes) MeshesSent => meshes.Sent;

    /// <summary>
    /// Draws the world, and <paramref name="sky"/> once the opaque surfaces are drawn (it then fills only what
    /// they left empty); returns the camera's view, or null when no camera is enabled (and nothing was drawn).
    /// </summary>
    public ViewProjection? Draw(Engine engine, Vector2 window, SkyPainter sky)
    {
        var camera = Camera.Main(engine);
        gather.Collect(engine, engine.Services.Quality.Shadows);
        if (camera is null)
        {
            meshes.EndFrame();
            return null;
        }

        var view = ViewProjection.Create(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, camera.Near, camera.Far, window);
        particles.Fill(gather.Emitters, view, camera.Transform.Rotation);
        shader.SetPointLights(NearestLamps(view.Position));
        SortItems(view);

        var look = engine.Scenes.Active.Look;
        var sun = gather.Sun;
        var sunDirection = sun is null ? DefaultSunDirection : SafeNormal(sun.Transform.Forward);
        var sunColor = sun is null ? new Vector3(1f, 0.96f, 0.88f) : sun.Color.ToVector3() * sun.Intensity;
        var fog = look.FogEnabled ? look.FogColor.ToVector3() : Vector3.Zero;
        shader.SetScene(sunDirection, sunColor, look.Ambient.ToVector3() * look.AmbientIntensity, view.Position, new Vector4(fog, look.FogEnabled ? 1f : 0f), look.FogRange);

        Begin3D(view);
        DrawOpaque();
        End3D();
        sky.Draw(engine, window);
        Begin3D(view);

        Rlgl.DisableDepthMask();
        foreach (var box in gather.Shadows)
        {
            var (world, alpha) = BlobShadow.Place(box);
            if (view.Sees(world.Translation, MathF.Max(world.M11, world.M33)))
                DrawSurface(Primitives.Plane(), 0, world, BlobShadow.Material, new Rgba(0, 0, 0, alpha));
        }
        foreach (var item in transparent)
            Draw(item);
        Rlgl.EnableDepthMask();

        if (overlay.Count > 0)
        {
            Rlgl.DisableDepthTest();
            shader.SetFog(Vector4.Zero, Vector2.One);
            foreach (var item in overlay)
                Draw(item);
        }

        Rlgl.SetCullFace(CullBack);
        End3D();
        meshes.EndFrame();
        return view;
    }

    public void Dispose()
    {
        instances.Dispose();
        particles.Dispose();
        meshes.Dispose();
        shader.Dispose();
    }

    /// <summary>Enters 3D drawing through <paramref name="view"/> (any camera would do for raylib: its matrices are replaced at once).</summary>
    private void Begin3D(ViewProjection view)
    {
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        Rlgl.EnableBackfaceCulling();
        drawer.Begin(view.View * view.Projection);
    }

    private void End3D()
    {
        drawer.End();
        Raylib.EndMode3D();
    }

    private void SortItems(ViewProjection view)
    {
        opaque.Clear();
        transparent.Clear();
        overlay.Clear();
        foreach (var renderer in gather.Renderers)
        {
            if (renderer.Parts is not null)
            {
                AddParts(renderer, view);
                continue;
            }
            var mesh = renderer.Mesh!;
            var world = renderer.Transform.WorldMatrix;
            var bounds = mesh.Bounds.Transformed(world);
            float radius = bounds.Size.Length() * 0.5f;
            if (!renderer.Overlay && !view.Sees(bounds.Center, radius))
                continue;
            float depth = view.Depth(bounds.Center);
            Add(renderer, Detail(mesh, radius, depth, view), world, null, bounds, depth, radius);
        }
        foreach (var batch in particles.Filled)
            transparent.Add(new DrawEntry(null!, 0, Matrix4x4.Identity, batch.Material, view.Depth(batch.Center), false, batch));
        // near first for opaque (the depth test skips hidden pixels early), far first for blending
        opaque.Sort(OpaqueOrder);
        transparent.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        overlay.Sort((a, b) => b.Depth.CompareTo(a.Depth));
    }

    /// <summary>
    /// A model of merged rigid parts: seen, and at which detail, by the parts that show (the largest part
    /// decides the detail, as it would on its own); drawn placed by the first part that shows.
    /// </summary>
    private void AddParts(MeshRenderer renderer, ViewProjection view)
    {
        Pawland.Platform.Rendering.BoundingBox? all = null;
        float largest = 0f;
        Matrix4x4 first = default;
        foreach (var group in renderer.Parts!)
        {
            foreach (var part in group)
            {
                if (!Shows(part))
                    continue;
                var world = part.Transform.WorldMatrix;
                var box = part.Mesh!.Bounds.Transformed(world);
                largest = MathF.Max(largest, box.Size.Length() * 0.5f);
                if (all is null)
                    first = world;
                all = all?.Union(box) ?? box;
            }
        }
        if (all is not { } bounds)
            return;
        float radius = bounds.Size.Length() * 0.5f;
        if (!renderer.Overlay && !view.Sees(bounds.Center, radius))
            return;
        float depth = view.Depth(bounds.Center);
        Add(renderer, Detail(renderer.Mesh!, largest, depth, view), first, renderer.Parts, bounds, depth, radius);
    }

    /// <summary>The mesh, or the stand-in of it that its size on screen (bounds of <paramref name="radius"/> at <paramref name="depth"/>) calls for.</summary>
    private static Pawland.Platform.Rendering.Mesh Detail(Pawland.Platform.Rendering.Mesh mesh, float radius, float depth, ViewProjection view)
    {
        float pixels = radius * view.FocalPixels / MathF.Max(depth, view.Near);
        while (mesh.LowDetail is { } low && pixels < mesh.LowDetailBelowPixels)
            mesh = low;
        return mesh;
    }

    /// <summary>Sorts each sub-mesh of <paramref name="mesh"/> into the opaque, transparent or overlay list.</summary>
    private void Add(MeshRenderer renderer, Pawland.Platform.Rendering.Mesh mesh, Matrix4x4 world, IReadOnlyList<MeshRenderer[]>? parts, Pawland.Platform.Rendering.BoundingBox bounds, float depth, float radius)
    {
        bool lamps = Reached(bounds.Center, radius);
        for (int s = 0; s < mesh.SubMeshes.Count; s++)
        {
            if (mesh.SubMeshes[s].Length == 0)
                continue;
            var material = renderer.MaterialOf(s) ?? DefaultMaterial;
            var group = parts?[s];
            if (renderer.Overlay)
                overlay.Add(new DrawEntry(mesh, s, world, material, depth, lamps, Parts: group));
            else if (material.Transparent)
                transparent.Add(new DrawEntry(mesh, s, world, material, depth, lamps, Parts: group));
            else
                // by the far side: a wide ground sorts after what stands on it, which then hides its pixels
                opaque.Add(new DrawEntry(mesh, s, world, material, depth + radius, lamps, State: StateOf(material, lamps, group is not null), Parts: group));
        }
    }

    /// <summary>Whether a merged part is drawn: switched on, visible and in the live tree, as it would be on its own.</summary>
    private static bool Shows(MeshRenderer part) => part.IsActiveAndEnabled && part.Visible;

    private void Draw(in DrawEntry item)
    {
        if (item.Particles is { } batch)
            DrawParticles(batch);
        else
            DrawSurface(item.Mesh, item.SubMesh, item.World, item.Material, item.Material.Color, item.Lamps, item.Parts);
    }

    /// <summary>One frame's quads of a particle material, already in world space and facing the camera.</summary>
    private void DrawParticles(ParticleBatch batch)
    {
        var program = SetMaterial(batch.Material, batch.Material.Color, false);
        // either side of a camera-facing quad may show
        Rlgl.DisableBackfaceCulling();
        drawer.Draw(program, batch.Upload(), Matrix4x4.Identity);
        Rlgl.EnableBackfaceCulling();
    }

    /// <param name="parts">For a mesh of merged parts, the parts of this sub-mesh (<paramref name="world"/> is then the first shown part's, for the winding).</param>
    private unsafe void DrawSurface(Pawland.Platform.Rendering.Mesh mesh, int subMesh, Matrix4x4 world, EngineMaterial material, Rgba color, bool lamps = false, MeshRenderer[]? parts = null)
    {
        var pieces = meshes.Get(mesh);
        if (subMesh >= pieces.Count || pieces[subMesh].Length == 0)
            return;
        var program = SetMaterial(material, color, lamps, parts is not null);

        // a mirrored transform turns its triangles the other way round on screen
        Rlgl.SetCullFace(world.GetDeterminant() < 0f ? CullBack : CullFront);
        if (parts is not null)
        {
            int count = PlaceParts(parts, world);
            foreach (var piece in pieces[subMesh])
                drawer.DrawParts(program, piece, partModels, partNormals, count);
            return;
        }
        foreach (var piece in pieces[subMesh])
            drawer.Draw(program, piece, world);
    }

    /// <summary>
    /// Each part's matrices as the shader takes them; a part that does not show shrinks to a point, which
    /// draws nothing. With no parts, the mesh is one part placed by <paramref name="world"/> (the warm-up's).
    /// Returns how many parts were placed.
    /// </summary>
    private int PlaceParts(MeshRenderer[] parts, Matrix4x4 world)
    {
        if (parts.Length == 0)
        {
            Place(0, world);
            return 1;
        }
        for (int i = 0; i < parts.Length; i++)
        {
            if (Shows(parts[i]))
            {
                Place(i, parts[i].Transform.WorldMatrix);
            }
            else
            {
                partModels[i] = default;
                partNormals[i] = default;
            }
        }
        return parts.Length;
    }

    private void Place(int part, Matrix4x4 world)
    {
        Matrix4x4.Invert(world, out var inverse);
        // transposed for the shader's column vectors; the normal matrix (the inverse transpose) is then the plain inverse
        partModels[part] = Matrix4x4.Transpose(world);
        partNormals[part] = inverse;
    }

    /// <summary>Binds the shader variant for the material's surface, with its settings, and the textures it samples; returns the program.</summary>
    private Shader SetMaterial(EngineMaterial material, Rgba color, bool lamps, bool parts = false, bool instanced = false)
    {
        var main = material.MainTexture;
        var sent = textures.Sent;
        slotTextures[0] = textures.Get(main, textures.White).Id;
        int layers = material.LayerTextures(layerTextures);
        for (int i = 0; i < layers; i++)
            slotTextures[i + 1] = textures.Get(layerTextures[i], textures.Clear).Id;
        // sending a texture rebinds the active slot behind the drawer's back
        if (textures.Sent != sent)
            drawer.Forget();

        var uv = new Vector4(material.TextureOffset, material.TextureScale.X, material.TextureScale.Y);
        var kind = new LitShader.SurfaceKind(main is not null, layers, material.Unlit, lamps, parts, instanced);
        var program = shader.Use(kind, !material.Transparent, material.Emission.ToVector3(), uv, AsSent(color));
        drawer.Use(program, slotTextures.AsSpan(0, main is null && layers == 0 ? 0 : 1 + layers));
        return program;
    }

    /// <summary>A material colour as the shader has always had it: in steps of 1/255.</summary>
    private static Vector4 AsSent(Rgba color)
    {
        var bytes = color.ToColor();
        return new Vector4(bytes.R, bytes.G, bytes.B, bytes.A) / 255f;
    }

    /// <summary>Whether any of the frame's lamps reaches into the sphere at <paramref name="center"/>.</summary>
    private bool Reached(Vector3 center, float radius)
    {
        for (int i = 0; i < lampCount; i++)
        {
            float reach = lamps[i].Range + radius;
            if (Vector3.DistanceSquared(lamps[i].Position, center) < reach * reach)
                return true;
        }
        return false;
    }

    /// <summary>The point lights nearest the camera whose reach could touch what it sees, nearest first.</summary>
    private ReadOnlySpan<(Vector3 Position, float Range, Vector3 Color)> NearestLamps(Vector3 camera)
    {
        int count = 0;
        foreach (var light in gather.PointLights)
        {
            if (light.Range <= 0f || light.Intensity <= 0f)
                continue;
            var position = light.Transform.Position;
            float distance = Vector3.Distance(position, camera) - light.Range;
            if (count == lamps.Length && distance >= lampDistances[count - 1])
                continue;
            // insertion into the short list kept sorted by distance
            int at = count < lamps.Length ? count++ : count - 1;
            while (at > 0 && lampDistances[at - 1] > distance)
            {
                lamps[at] = lamps[at - 1];
                lampDistances[at] = lampDistances[at - 1];
                at--;
            }
            lamps[at] = (position, light.Range, light.Color.ToVector3() * light.Intensity);
            lampDistances[at] = distance;
        }
        lampCount = count;
        return lamps.AsSpan(0, count);
    }

    /// <summary>
    /// Opaque surfaces by program and material first, so that runs of draws share their settings and
    /// textures, and near to far within a run. The programs with more texture lookups come first: those are
    /// the pets and things that stand on the plain ground, whose pixels they then spare.
    /// </summary>
    private static int OpaqueOrder(DrawEntry a, DrawEntry b)
    {
        int state = b.State.CompareTo(a.State);
        return state != 0 ? state : a.Depth.CompareTo(b.Depth);
    }

    private long StateOf(EngineMaterial material, bool lamps, bool parts)
    {
        int layers = material.LayerTextures(layerTextures);
        long program = (material.MainTexture is null ? 0 : 32) + layers * 8 + (parts ? 4 : 0) + (lamps ? 2 : 0) + (material.Unlit ? 0 : 1);
        return (program << 32) | (uint)System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(material);
    }

    private static Vector3 SafeNormal(Vector3 v) => v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : DefaultSunDirection;

    /// <summary>A sub-mesh to draw, or (with <see cref="Particles"/>) a frame's batch of particle quads.</summary>
    private readonly record struct DrawEntry(Pawland.Platform.Rendering.Mesh Mesh, int SubMesh, Matrix4x4 World, EngineMaterial Material, float Depth, bool Lamps, ParticleBatch? Particles = null, long State = 0, MeshRenderer[]? Parts = null);
}
