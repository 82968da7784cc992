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

    private readonly List<Transform> hiddenTrees = new();

    /// <summary>
    /// Keeps an object and everything under it, also what is added to it later, out of the picture until
    /// <see cref="Reveal"/>: its renderers, texts and effects are not drawn, while it goes on running.
    /// </summary>
    public void HideUntilReady(GameObject root)
    {
        if (!hiddenTrees.Contains(root.Transform))
            hiddenTrees.Add(root.Transform);
    }

    /// <summary>Draws a tree that <see cref="HideUntilReady"/> kept back; nothing happens for one that is not hidden.</summary>
    public void Reveal(GameObject root) => hiddenTrees.Remove(root.Transform);

    /// <summary>Whether the transform lies in a tree kept out of the picture. Free while nothing is hidden.</summary>
    public bool IsHidden(Transform transform)
    {
        if (hiddenTrees.Count == 0)
            return false;
        for (int i = hiddenTrees.Count - 1; i >= 0; i--)
        {
            var root = hiddenTrees[i];
            // a tree destroyed while hidden is forgotten
            if (root.GameObject.IsDestroyed)
                hiddenTrees.RemoveAt(i);
            else if (transform.IsChildOf(root))
                return true;
        }
        return false;
    }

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
