using Pawland.Platform.Core;

namespace Pawland.Platform.Rendering;

/// <summary>
/// What the renderer visits that the engine keeps for it: the live cameras, mesh renderers, world texts and
/// lights, so that a frame reads them from lists instead of walking every scene's tree.
/// </summary>
public sealed class RenderSystem(ObjectRegistry objects)
{
    /// <summary>The live cameras, in the order they became live.</summary>
    public ComponentSet<Camera> Cameras { get; } = objects.Track<Camera>();

    /// <summary>The live mesh renderers, hidden ones and those without a mesh included.</summary>
    public ComponentSet<MeshRenderer> Renderers { get; } = objects.Track<MeshRenderer>();

    /// <summary>The live world texts, hidden and empty ones included.</summary>
    public ComponentSet<WorldText> Texts { get; } = objects.Track<WorldText>();

    /// <summary>The live lights of every kind.</summary>
    public ComponentSet<Light> Lights { get; } = objects.Track<Light>();

    /// <summary>The live camera tagged as main, or else the live camera with the highest depth (the first of equals).</summary>
    public Camera? Main
    {
        get
        {
            Camera? best = null;
            foreach (var camera in Cameras.Items)
            {
                if (!camera.IsActiveAndEnabled)
                    continue;
                if (camera.GameObject.CompareTag(Tags.MainCamera))
                    return camera;
                if (best is null || camera.Depth > best.Depth)
                    best = camera;
            }
            return best;
        }
    }
}
