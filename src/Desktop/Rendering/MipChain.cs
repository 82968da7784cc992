namespace Pawland.Desktop.Rendering;

/// <summary>
/// A texture's mipmap levels made on the processor, each the 2x2 average of the one above (an odd edge
/// averages what it has), packed one after another as the upload takes them. A software renderer makes them
/// far more slowly at its first frame than this does before the upload.
/// </summary>
internal static class MipChain
{
    /// <summary>How many levels a <paramref name="width"/> by <paramref name="height"/> image has, down to 1x1.</summary>
    public static int Levels(int width, int height)
    {
        int levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    /// <summary>Every level of the RGBA pixels (R | G&lt;&lt;8 | B&lt;&lt;16 | A&lt;&lt;24), the full image first.</summary>
    public static uint[] Build(uint[] pixels, int width, int height)
    {
        int total = 0;
        for (int w = width, h = height, l = Levels(width, height); l > 0; l--, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += w * h;
        var chain = new uint[total];
        pixels.AsSpan(0, width * height).CopyTo(chain);
        int from = 0, at = width * height;
        while (width > 1 || height > 1)
        {
            int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
            Halve(chain.AsSpan(from, width * height), width, height, chain.AsSpan(at, w * h), w, h);
            from = at;
            at += w * h;
            width = w;
            height = h;
        }
        return chain;
    }

    private static void Halve(ReadOnlySpan<uint> source, int width, int height, Span<uint> target, int w, int h)
    {
        for (int y = 0; y < h; y++)
        {
            int y0 = Math.Min(2 * y, height - 1), y1 = Math.Min(2 * y + 1, height - 1);
            for (int x = 0; x < w; x++)
            {
                int x0 = Math.Min(2 * x, width - 1), x1 = Math.Min(2 * x + 1, width - 1);
                uint a = source[y0 * width + x0], b = source[y0 * width + x1], c = source[y1 * width + x0], d = source[y1 * width + x1];
                uint packed = 0;
                for (int shift = 0; shift < 32; shift += 8)
                {
                    uint sum = ((a >> shift) & 0xff) + ((b >> shift) & 0xff) + ((c >> shift) & 0xff) + ((d >> shift) & 0xff);
                    packed |= ((sum + 2) / 4) << shift;
                }
                target[y * w + x] = packed;
            }
        }
    }
}
