namespace Pawland.Platform.Rendering;

/// <summary>Colours at positions 0-1, read in between by straight interpolation; outside the keys the end colour holds.</summary>
public sealed class ColorGradient
{
    private readonly (float At, Rgba Color)[] keys;

    /// <param name="keys">Positions in rising order, each with its colour; at least one.</param>
    public ColorGradient(params (float At, Rgba Color)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A gradient needs at least one colour.", nameof(keys));
        for (int i = 1; i < keys.Length; i++)
        {
            if (keys[i].At < keys[i - 1].At)
                throw new ArgumentException("Gradient positions must rise.", nameof(keys));
        }
        this.keys = keys;
    }

    public Rgba Evaluate(float at)
    {
        if (!float.IsFinite(at) || at <= keys[0].At)
            return keys[0].Color;
        for (int i = 1; i < keys.Length; i++)
        {
            if (at <= keys[i].At)
            {
                var (from, to) = (keys[i - 1], keys[i]);
                float span = to.At - from.At;
                return span <= 0f ? to.Color : Rgba.Lerp(from.Color, to.Color, (at - from.At) / span);
            }
        }
        return keys[^1].Color;
    }
}
