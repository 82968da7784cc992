namespace Pawland.Platform.Rendering;

/// <summary>
/// An RGBA image made in code. Pixels are packed as R | G&lt;&lt;8 | B&lt;&lt;16 | A&lt;&lt;24, row 0 at the top.
/// Bump <see cref="Version"/> after changing pixels so the renderer uploads them again.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
        Pixels = new uint[width * height];
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public uint[] Pixels { get; }

    public int Version { get; private set; }

    /// <summary>Smooth sampling; off for crisp pixel patterns.</summary>
    public bool Filtered { get; set; } = true;

    /// <summary>Repeat beyond 0-1 texture coordinates (for scrolling and tiling).</summary>
    public bool Repeat { get; set; } = true;

    public void SetPixel(int x, int y, Rgba color) => Pixels[y * Width + x] = color.ToPacked();

    public void Fill(Func<int, int, Rgba> shader)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
                Pixels[y * Width + x] = shader(x, y).ToPacked();
        }
        Touch();
    }

    public void Touch() => Version++;
}
