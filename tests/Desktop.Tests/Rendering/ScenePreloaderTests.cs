/*
 * Checks how ScenePreloader.Step hands the renderers of a scene under construction to a callback,
 * spread over frames by a time budget. The first test holds a scene in the building state with a
 * builder that never finishes, then counts how many renderers get prepared per step. The second
 * runs a step with no load started and a callback that throws if it is called.
 */
using Pawland.Desktop.Rendering;
using Pawland.Platform.Hosting;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;

namespace Pawland.Desktop.Tests.Rendering;

public sealed class ScenePreloaderTests : IDisposable
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void Step_ReachesEveryRendererOfTheSceneBeingBuilt_ASlowOneAFrame()
    {
        // Belongs to the running scene, so its name must not turn up in the prepared list.
        host.Engine.CreateObject("Running").AddComponent<MeshRenderer>().Set(Primitives.Box(), new Material("old", Rgba.White));
        host.Engine.Scenes.Register(new SceneDefinition("Next", 40, Build));
        host.Engine.Scenes.LoadAsync("Next");
        // The frames drive the builder past its first yield, where the tree is made. No frames run
        // later in the test, so all three renderers must exist by now.
        host.RunFrames(2);
        var building = host.Engine.Scenes.Building;
        Assert.NotNull(building);

        var ready = new List<string>();
        // Returns true when it did work and false when the renderer was ready before. The false
        // answer costs almost no time, so a step that asks again about a finished renderer can
        // still get on to the next one.
        bool Prepare(MeshRenderer renderer)
        {
            if (ready.Contains(renderer.GameObject.Name))
                return false;
            ready.Add(renderer.GameObject.Name);
            // each costs more than a frame's budget
            Thread.Sleep(4);
            return true;
        }
        var preloader = new ScenePreloader();
        for (int frame = 1; frame <= 3; frame++)
        {
            preloader.Step(building, Prepare);
            // The 4 ms sleep uses up the step's budget, so the count rises by exactly one a frame:
            // 1, 2, 3.
            Assert.Equal(frame, ready.Count);
        }
        // A further step finds nothing new, so the list below must hold no fourth entry. Its order
        // is the order in which the builder created the objects.
        preloader.Step(building, Prepare);

        Assert.Equal(["House", "Roof", "Tree"], ready);
    }

    [Fact]
    public void Step_WithoutASceneBeingBuilt_PreparesNothing()
    {
        host.Engine.CreateObject("Running").AddComponent<MeshRenderer>().Set(Primitives.Box(), new Material("old", Rgba.White));

        // A renderer exists in the running scene, so a step that fell back to that scene would
        // call the callback and throw.
        new ScenePreloader().Step(host.Engine.Scenes.Building, _ => throw new InvalidOperationException("nothing is being built"));
    }

    public void Dispose() => host.Dispose();

    private static IEnumerable<float> Build(SceneContext context)
    {
        var house = context.Create("House");
        house.AddComponent<MeshRenderer>().Set(Primitives.Box(), new Material("wall", Rgba.White));
        context.Create("Roof", house).AddComponent<MeshRenderer>().Set(Primitives.Box(), new Material("roof", Rgba.White));
        yield return 0.5f;
        context.Create("Tree").AddComponent<MeshRenderer>().Set(Primitives.Sphere(), new Material("leaves", Rgba.White));
        yield return 1f;
        // the scene waits here, still being built, while the test looks at it
        while (true)
            yield return 1f;
    }
}
