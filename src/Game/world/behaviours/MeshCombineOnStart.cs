using System.Collections;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Routines;

namespace Pawland.Game.World;

/// <summary>Merges its children's meshes two frame-ends after it starts, once everything placed at start has settled.</summary>
public sealed class MeshCombineOnStart : Component
{
    public bool multiMaterial = true;
    public bool renderersOnly;

    protected override void Start() => StartRoutine(CombineLater());

    private IEnumerator CombineLater()
    {
        var combiner = GetComponent<MeshCombiner>() ?? GameObject.AddComponent<MeshCombiner>();
        yield return Wait.EndOfFrame;
        combiner.MultiMaterial = multiMaterial;
        combiner.RenderersOnly = renderersOnly;
        yield return null;
        yield return Wait.EndOfFrame;
        combiner.Combine();
    }
}
