using Pawland.Platform.Core;

namespace Pawland.Platform.Rendering;

/// <summary>What the renderer visits that the engine keeps for it: the live cameras.</summary>
public sealed class RenderSystem(ComponentSet<Camera> cameras)
{
    /// <summary>The live cameras, in the order they became live.</summary>
    public ComponentSet<Camera> Cameras => cameras;

    /// <summary>The live camera tagged as main, or else the live camera with the highest depth (the first of equals).</summary>
    public Camera? Main
    {
        get
        {
            Camera? best = null;
            foreach (var camera in cameras.Items)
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
