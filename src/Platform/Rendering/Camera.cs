using Pawland.Platform.Core;

namespace Pawland.Platform.Rendering;

/// <summary>A view into the world. The renderer draws through the enabled camera with the highest depth.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 500f;

    /// <summary>Among enabled cameras the highest depth is the one drawn.</summary>
    public int Depth { get; set; }

    /// <summary>The camera tagged as main that is enabled, or else any enabled camera with the highest depth.</summary>
    public static Camera? Main(Engine engine) => engine.Rendering.Main;
}
