namespace Pawland.Platform.Rendering;

/// <summary>The quality level the renderer draws at: 0 plain, 1 with soft shadows under things that cast them.</summary>
public sealed class RenderQuality
{
    public int Level { get; set; } = 1;

    public bool Shadows => Level >= 1;
}
