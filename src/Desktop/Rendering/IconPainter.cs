using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Rendering;
using Raylib_cs;
using BoundingBox = Pawland.Platform.Rendering.BoundingBox;
using Texture = Pawland.Platform.Rendering.Texture;

namespace Pawland.Desktop.Rendering;

/// <summary>
/// Paints the game's waiting item icons: each model is built, photographed off screen from in front so
/// that it fills the picture, copied into its icon texture and destroyed again. Before the frame is drawn, as
/// many as fit in a few milliseconds (at least one, at most <see cref="MostPerFrame"/>): each copy waits for the
/// renderer to finish its picture, so a shop full of icons spreads over frames instead of stalling them.
/// </summary>
internal sealed class IconPainter : IDisposable
{
    public const int MostPerFrame = 6;

    /// <summary>Milliseconds of a frame that icons may take once the first of the frame is painted.</summary>
    public const double BudgetMs = 3.0;

    private const float FieldOfView = 30f;

    private readonly List<MeshRenderer> renderers = new();
    private RenderTexture2D target;
    private int targetSize;

    public void PaintPending(Engine engine, WorldRenderer world)
    {
        var icons = engine.Services.Icons;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        for (int i = 0; i < MostPerFrame; i++)
        {
            if (i > 0 && System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds >= BudgetMs)
                break;
            if (!icons.TryTake(out var request))
                break;
            try
            {
                Paint(engine, world, request);
            }
            catch (Exception error)
            {
                // a model that fails to build keeps its placeholder; the rest still paint
                engine.Services.Log.Warn("An icon could not be painted: " + error.Message);
            }
            request.Done = true;
        }
    }

    private void Paint(Engine engine, WorldRenderer world, IconRequest request)
    {
        var obj = request.Build(engine);
        if (obj is null)
            return;
        try
        {
            renderers.Clear();
            foreach (var renderer in obj.GetComponentsInChildren<MeshRenderer>())
            {
                if (renderer.Mesh is not null && renderer.Visible)
                    renderers.Add(renderer);
            }
            if (renderers.Count == 0)
                return;
            BoundingBox? all = null;
            foreach (var renderer in renderers)
            {
                // merged parts are framed by their own bounds, not by their model's mesh of parts
                if (renderer.Parts is not null)
                    continue;
                var box = renderer.Mesh!.Bounds.Transformed(renderer.Transform.WorldMatrix);
                all = all?.Union(box) ?? box;
            }
            if (all is not { } bounds)
                return;
            var texture = request.Target;
            var view = Frame(bounds, request.Yaw, request.Pitch, texture.Width);
            EnsureTarget(texture.Width);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            world.DrawIsolated(renderers, view);
            Raylib.EndTextureMode();
            CopyInto(texture);
        }
        finally
        {
            engine.DestroyImmediate(obj);
        }
    }

    /// <summary>A camera in front of the bounds, turned by yaw and raised by pitch, just far enough to see all of them.</summary>
    private static ViewProjection Frame(BoundingBox bounds, float yaw, float pitch, int size)
    {
        float radius = MathF.Max(bounds.Size.Length() * 0.5f, 0.01f);
        float distance = radius / MathF.Sin(FieldOfView * MathF.PI / 360f) * 1.02f;
        float y = yaw * MathF.PI / 180f, p = pitch * MathF.PI / 180f;
        var direction = new Vector3(MathF.Sin(y) * MathF.Cos(p), MathF.Sin(p), MathF.Cos(y) * MathF.Cos(p));
        var position = bounds.Center + direction * distance;
        var rotation = Rotation.LookRotation(-direction, Vector3.UnitY);
        return ViewProjection.Create(position, rotation, FieldOfView, distance * 0.05f, distance * 4f, new Vector2(size, size));
    }

    private void EnsureTarget(int size)
    {
        if (targetSize == size)
            return;
        if (targetSize != 0)
            Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(size, size);
        targetSize = size;
    }

    /// <summary>Reads the picture back (rows come bottom first off the GPU) into the icon's pixels.</summary>
    private unsafe void CopyInto(Texture texture)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var source = (uint*)image.Data;
            int count = Math.Min(texture.Pixels.Length, image.Width * image.Height);
            for (int i = 0; i < count; i++)
                texture.Pixels[i] = source[i];
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        texture.Touch();
    }

    public void Dispose()
    {
        if (targetSize != 0)
            Raylib.UnloadRenderTexture(target);
        targetSize = 0;
    }
}
