namespace Pawland.Platform.Scenes;

/// <summary>
/// A scene the game can load: its name, build index and the builder that fills it. A builder is one step
/// (an action) or a sequence of steps (a method that yields between them), so a large scene is built over
/// several frames while the current one keeps running.
/// </summary>
public sealed class SceneDefinition
{
    /// <summary>A scene built in one step.</summary>
    /// <param name="build">Creates the scene's objects; runs on the main thread in one frame's scene phase.</param>
    public SceneDefinition(string name, int buildIndex, Action<SceneContext> build)
        : this(name, buildIndex, context => OneStep(build, context))
    {
    }

    /// <summary>A scene built in steps, one step a frame.</summary>
    /// <param name="steps">
    /// Creates the scene's objects; each <c>yield return</c> ends a step and says how much of the building is
    /// done (0 to 1), which the load's progress shows. Locals carry over from step to step.
    /// </param>
    public SceneDefinition(string name, int buildIndex, Func<SceneContext, IEnumerable<float>> steps)
    {
        Name = name;
        BuildIndex = buildIndex;
        Steps = steps;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    /// <summary>The builder as a sequence of steps (a one-step builder is a sequence of one).</summary>
    public Func<SceneContext, IEnumerable<float>> Steps { get; }

    public override string ToString() => $"{Name} (#{BuildIndex})";

    private static IEnumerable<float> OneStep(Action<SceneContext> build, SceneContext context)
    {
        build(context);
        yield break;
    }
}
