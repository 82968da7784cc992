using Pawland.Platform.Rendering;
using Raylib_cs;
using Texture = Pawland.Platform.Rendering.Texture;

namespace Pawland.Desktop.Rendering;

/// <summary>The GPU copies of the engine's textures, uploaded again when their pixels or sampling change.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly GpuCache<Texture, Stamp, Texture2D> cache;

    public TextureCache()
    {
        cache = new GpuCache<Texture, Stamp, Texture2D>(Upload, Raylib.UnloadTexture, Change);
        White = Solid(Rgba.White);
        Clear = Solid(Rgba.Clear);
    }

    /// <summary>Stands in for a missing main texture.</summary>
    public Texture2D White { get; }

    /// <summary>Stands in for a missing layer: fully transparent.</summary>
    public Texture2D Clear { get; }

    public Texture2D Get(Texture? texture, Texture2D fallback) =>
        texture is null ? fallback : cache.Get(texture, StampOf(texture));

    /// <summary>Whether the current pixels and sampling of <paramref name="texture"/> are on the GPU already.</summary>
    public bool IsReady(Texture texture) => cache.IsReady(texture, StampOf(texture));

    public void EndFrame() => cache.EndFrame();

    /// <summary>Copies made and copies changed so far.</summary>
    public (long Uploads, long Changes) Sent => (cache.Uploads, cache.Changes);

    public void Dispose()
    {
        cache.Clear();
        Raylib.UnloadTexture(White);
        Raylib.UnloadTexture(Clear);
    }

    private static unsafe Texture2D Upload(Texture texture)
    {
        Texture2D gpu;
        // mipmaps keep ground patterns from shimmering in the distance; they go up with the image
        var pixels = texture.Filtered ? MipChain.Build(texture.Pixels, texture.Width, texture.Height) : texture.Pixels;
        int levels = texture.Filtered ? MipChain.Levels(texture.Width, texture.Height) : 1;
        fixed (uint* data = pixels)
        {
            var image = new Image { Data = data, Width = texture.Width, Height = texture.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, texture.Filtered ? TextureFilter.Trilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }

    /// <summary>New pixels go into the texture that exists (a painted or animated one); new sampling needs a new one.</summary>
    private static unsafe Texture2D Change(Texture texture, Texture2D gpu, Stamp old)
    {
        if (old.Filtered != texture.Filtered || old.Repeat != texture.Repeat)
        {
            Raylib.UnloadTexture(gpu);
            return Upload(texture);
        }
        fixed (uint* pixels = texture.Pixels)
            Raylib.UpdateTexture(gpu, pixels);
        if (texture.Filtered)
            Raylib.GenTextureMipmaps(ref gpu);
        return gpu;
    }

    private static Texture2D Solid(Rgba color)
    {
        var texture = new Texture("solid", 1, 1) { Repeat = true, Filtered = false };
        texture.SetPixel(0, 0, color);
        return Upload(texture);
    }

    private static Stamp StampOf(Texture texture) => new(texture.Version, texture.Filtered, texture.Repeat);

    private readonly record struct Stamp(int Version, bool Filtered, bool Repeat);
}
