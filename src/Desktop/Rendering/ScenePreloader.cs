using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;

namespace Pawland.Desktop.Rendering;

/// <summary>
/// While a scene is being built (the old one still drawing), finds what its renderers will need and has it
/// made ready a little each frame: meshes and textures sent to the driver, the shader variants of its
/// materials built. The scene's first frame then pays only for what its last steps added.
/// </summary>
/// <remarks>
/// Each frame walks the scene's tree again from its roots, since every load step adds to it; what is ready
/// already costs a lookup. A frame stops after <see cref="BudgetMs"/> of work or at the end of the tree.
/// </remarks>
internal sealed class ScenePreloader
{
    /// <summary>Milliseconds a frame may spend making things ready.</summary>
    public const double BudgetMs = 3.0;

    private readonly Stack<Transform> walk = new();

    /// <summary>Makes ready what the building scene needs, within the budget; <paramref name="prepare"/> says whether it did any work.</summary>
    public void Step(Scene? building, Func<MeshRenderer, bool> prepare)
    {
        if (building is null)
            return;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        walk.Clear();
        var roots = building.RootObjects;
        for (int i = roots.Count - 1; i >= 0; i--)
            walk.Push(roots[i].Transform);
        while (walk.TryPop(out var at))
        {
            var components = at.GameObject.Components;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is MeshRenderer { Mesh: not null } renderer && prepare(renderer)
                    && System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds >= BudgetMs)
                {
                    walk.Clear();
                    return;
                }
            }
            for (int c = at.ChildCount - 1; c >= 0; c--)
                walk.Push(at.GetChild(c));
        }
    }
}
