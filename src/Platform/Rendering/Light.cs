using Pawland.Platform.Core;

namespace Pawland.Platform.Rendering;

/// <summary>
/// A light of the scene. A directional light (the sun, the moon) shines along its object's forward axis; a
/// point light (a lamp) shines from its object's position and fades to nothing at <see cref="Range"/>.
/// </summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Directional;

    public Rgba Color { get; set; } = new(1f, 0.96f, 0.88f);

    public float Intensity { get; set; } = 1f;

    /// <summary>Distance in units where a point light's reach ends; unused by directional lights.</summary>
    public float Range { get; set; } = 8f;
}
