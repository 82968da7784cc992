using Pawland.Platform.Core;

namespace Pawland.Platform.Scenes;

/// <summary>One load under way: the scene being filled, its builder's steps and the objects it keeps across loads.</summary>
internal sealed class SceneBuild(LoadOperation operation, SceneContext context, IEnumerator<float> steps)
{
    public LoadOperation Operation { get; } = operation;

    public SceneContext Context { get; } = context;

    public Scene Scene => Context.Scene;

    /// <summary>The builder's steps; null once the builder has finished.</summary>
    public IEnumerator<float>? Steps { get; set; } = steps;

    /// <summary>How much of the builder is done, 0-1, as it last said.</summary>
    public float BuilderDone { get; set; }

    public int BakesRun { get; set; }

    /// <summary>Set once every step and bake has run: the scene is ready to switch in.</summary>
    public bool IsReady { get; set; }

    /// <summary>Roots the builder kept across loads: they move to the persistent scene at the switch.</summary>
    public List<GameObject> Kept { get; } = new();
}
