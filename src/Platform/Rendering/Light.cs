using Pawland.Platform.Core;

namespace Pawland.Platform.Rendering;

/// <summary>A directional light shining along its object's forward axis (the sun).</summary>
public sealed class Light : Component
{
    public Rgba Color { get; set; } = new(1f, 0.96f, 0.88f);

    public float Intensity { get; set; } = 1f;
}
