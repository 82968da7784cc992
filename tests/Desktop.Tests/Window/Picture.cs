/*
 * Loads an image file into a managed colour array and offers simple measures on it: the number of
 * colours, the brightest channel, and the count and mean position of matching pixels. Load is the
 * way in, as the constructor is private, and it refuses an image without pixels, so the measures
 * have at least one pixel to work on. Pixels are stored row by row, so (x, y) is at y * Width + x.
 */
using Raylib_cs;

namespace Pawland.Desktop.Tests.Window;

/// <summary>A PNG's pixels, read with raylib's image loader (which needs no window).</summary>
internal sealed class Picture
{
    private Picture(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public Color[] Pixels { get; }

    public static unsafe Picture Load(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            // LoadImage reports a failed read through an empty image and not an exception, so the
            // size has to be checked here.
            if (image.Width <= 0 || image.Height <= 0)
                throw new InvalidDataException($"'{path}' is not a readable image");
            var colors = Raylib.LoadImageColors(image);
            // The colours lie in native memory that is released just below, so they are copied to
            // an array that outlives it.
            var pixels = new Color[image.Width * image.Height];
            for (int i = 0; i < pixels.Length; i++)
                pixels[i] = colors[i];
            Raylib.UnloadImageColors(colors);
            return new Picture(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Alpha is left out: two pixels that differ only in transparency count as one colour.
    /// </summary>
    public int DistinctColors => Pixels.Select(p => (p.R, p.G, p.B)).Distinct().Count();

    /// <summary>
    /// The highest single channel of any pixel, so pure blue at 255 counts as bright as white.
    /// </summary>
    public int Brightest => Pixels.Max(p => Math.Max(p.R, Math.Max(p.G, p.B)));

    /// <summary>How many pixels match, and their mean x as a fraction of the width.</summary>
    public (int Count, float MeanX) Where(Func<Color, bool> match, float fromX = 0f)
    {
        // A long, because the sum of x can pass the int range: a 2560 by 1440 picture that matches
        // everywhere gives about 4.7 billion.
        long sum = 0;
        int count = 0;
        for (int y = 0; y < Height; y++)
        {
            for (int x = (int)(fromX * Width); x < Width; x++)
            {
                if (!match(Pixels[y * Width + x]))
                    continue;
                sum += x;
                count++;
            }
        }
        return (count, count == 0 ? float.NaN : sum / (float)count / Width);
    }
}
