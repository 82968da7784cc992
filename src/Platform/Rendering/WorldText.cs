using Pawland.Platform.Core;

namespace Pawland.Platform.Rendering;

/// <summary>Text shown at its object's position in the world (signs, name tags), facing the camera, outlined.</summary>
public sealed class WorldText : Component
{
    public string Text { get; set; } = "";

    public Rgba Color { get; set; } = Rgba.White;

    public Rgba OutlineColor { get; set; } = new(0.1f, 0.1f, 0.15f, 0.9f);

    /// <summary>Height of a line in world units at the object's scale 1.</summary>
    public float Size { get; set; } = 0.5f;

    public bool Visible { get; set; } = true;
}
