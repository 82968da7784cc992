using Pawland.Platform.Core;

namespace Pawland.Platform.Scenes;

/// <summary>
/// Handed to a scene builder: the engine and the scene being filled. While a step of the builder runs, the
/// scene being filled is the engine's active scene, so objects created without a parent land in it; they stay
/// dormant (no callbacks but Awake, not drawn, not found by the running scene's lookups) until the switch.
/// </summary>
public sealed class SceneContext(Engine engine, Scene scene)
{
    private readonly List<(Action<SceneContext> Step, int Order)> bakes = new();

    public Engine Engine { get; } = engine;

    public Scene Scene { get; } = scene;

    /// <summary>Bake steps still to run, in the order they will run.</summary>
    internal IReadOnlyList<(Action<SceneContext> Step, int Order)> BakeSteps => bakes;

    public GameObject Create(string name, GameObject? parent = null) => Engine.CreateObject(name, parent?.Transform);

    /// <summary>
    /// Adds a step that runs after the builder's last step (colliders, navigation), one a frame, by
    /// <paramref name="order"/> (see <see cref="BakeOrder"/>); steps of one order run in the order added.
    /// </summary>
    public void AddBakeStep(Action<SceneContext> bake, int order = 0)
    {
        int at = bakes.Count;
        while (at > 0 && bakes[at - 1].Order > order)
            at--;
        bakes.Insert(at, (bake, order));
    }

    internal Action<SceneContext> TakeBakeStep()
    {
        var step = bakes[0].Step;
        bakes.RemoveAt(0);
        return step;
    }
}
